using System.Numerics;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;

namespace GlamDuel.Game.Stations.Salon;

/// <summary>
/// Rides on the dragged shower and turns its head towards her face: held left of her face it sprays to
/// the right, held right of it to the left, and the point that washes (where the water lands, in front
/// of the head) turns with it, so the water always falls on her face and washes where it is seen.
/// </summary>
public sealed class ShowerAim : Behaviour
{
    /// <summary>How far past the middle of her face (world units) the shower goes before it turns, so it does not flap over her nose.</summary>
    public const float TurnMargin = 0.3f;

    SceneObject? face;
    SceneObject? point;

    /// <summary>Whether the head points right, the drawing mirrored; it is drawn pointing left.</summary>
    public bool FacingRight { get; private set; }

    protected override void OnStart()
    {
        face = SceneObject.Find(BeautySalonLogic.ObjectName, includeHidden: true)?.GetComponent<BeautySalonLogic>()?.faceWorkSpace;
        point = Object.Parent?.Find(ToolBuilder.PointOfActionName);
    }

    protected override void OnUpdate()
    {
        if (!face.IsAlive() || !point.IsAlive()) return;
        var offset = Transform.Position.X - face!.Transform.Position.X;
        var right = offset < (FacingRight ? TurnMargin : -TurnMargin);
        if (right == FacingRight) return;
        FacingRight = right;
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = right ? -MathF.Abs(scale.X) : MathF.Abs(scale.X) };
        var tip = SalonBrushes.ShowerTip;
        point!.Transform.LocalPosition = Vector3.Zero;
        point.Transform.Position += right ? tip with { X = -tip.X } : tip;
    }
}
