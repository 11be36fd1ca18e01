using System.Numerics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Character.Rig;

/// <summary>
/// Where each drawing of the girl sits on the figure canvas: the point its pivot marks (its joint or
/// placement point). A drawing missing from the table is drawn with its pivot on its bone's joint,
/// which is how garment and accessory parts are drawn.
/// </summary>
public static partial class RigPlacements
{
    /// <summary>The figure-canvas point of a drawing; a "#colourway" suffix is ignored.</summary>
    public static Vector2 Of(string artId, string bone)
    {
        var hash = artId.IndexOf('#');
        var path = hash < 0 ? artId : artId[..hash];
        return Drawn.TryGetValue(path, out var p) ? p : RigBones.JointOf(bone);
    }

    /// <summary>A mesh asset for a part hanging on <paramref name="bone"/>, its pivot at the drawing's placement.</summary>
    public static SpriteMesh Mesh(string artId, string bone) =>
        new(artId, Platform.Engine.Current.Sprites.Get(artId), FigureSpace.Between(RigBones.JointOf(bone), Of(artId, bone)));

    /// <summary>Whether the table knows the drawing (the rest sit on their bone's joint).</summary>
    public static bool Knows(string artPath) => Drawn.ContainsKey(artPath);
}
