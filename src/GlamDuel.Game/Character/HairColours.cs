using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Character;

/// <summary>
/// Hair on the rig is drawn once in light greys (<see cref="BaseColourway"/>) and takes its colour from
/// the hair piece's tint, so every length and cut can wear every colour and colours blend softly. A
/// hair item keeps its own colour as the tint of its template's meshes.
/// </summary>
public static class HairColours
{
    public const string BaseColourway = "hair_base";

    /// <summary>How light the base drawing's main fill is: a tint shows at this share on most of the hair, fully on its sheen.</summary>
    public const float BaseMain = 0.9f;

    /// <summary>The tint that shows a hair colourway's main colour on the base drawing.</summary>
    public static Color OfColourway(string colourway)
    {
        foreach (var (name, main, _, _) in CharacterColourways.All)
            if (name == colourway)
                return new Color(MathF.Min(1f, main.R / BaseMain), MathF.Min(1f, main.G / BaseMain), MathF.Min(1f, main.B / BaseMain), 1f);
        throw new ArgumentException($"There is no colourway '{colourway}'.", nameof(colourway));
    }

    /// <summary>A hair item's own colour: the tint of its template's first mesh; white for none.</summary>
    public static Color Of(Platform.ObjectTemplate? template)
    {
        var root = template?.Prototype.Transform;
        return root is { ChildCount: > 0 } && root.Child(0).Object.GetComponent<SkinnedSpriteMesh>() is { } mesh ? mesh.Tint : Color.White;
    }
}
