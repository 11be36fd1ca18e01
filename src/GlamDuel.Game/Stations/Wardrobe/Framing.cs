using System.Numerics;

namespace GlamDuel.Game.Stations.Wardrobe;

/// <summary>Where the girl and the backdrop stand, and how large, for one view of the wardrobe.</summary>
public readonly record struct Framing(Vector3 GirlPosition, float GirlScale, Vector3 BackgroundPosition, float BackgroundScale)
{
    /// <summary>The whole girl in view; also the zoomed view of the dress and the bag, which dress all of her.</summary>
    public static readonly Framing Unzoomed = new(new(-0.22f, 0.18f, 0f), 0.6f, Vector3.Zero, 1f);

    static readonly Framing UpperBody = new(new(-0.22f, -2.2f, 0f), 1.1f, new(0f, -460f, 0f), 1.85f);
    static readonly Framing Legs = new(new(-0.22f, 1.5f, 0f), 1f, new(0f, 252f, 0f), 1.77f);
    static readonly Framing Hips = new(new(-0.32f, 1.2f, 0f), 0.87f, new(-10f, 190f, 0f), 1.54f);
    static readonly Framing Feet = new(new(-0.38f, 3f, 0f), 1.14f, new(-21f, 538f, 0f), 2.02f);

    /// <summary>Backdrop (canvas) units per world unit: the girl and the room move by these amounts together, so her feet stay on its floor.</summary>
    const float CanvasPerWorld = 540f / DressUpScene.ViewSize;

    /// <summary>The same view with the girl and the room raised by <paramref name="world"/> units (lowered when negative).</summary>
    public Framing Raised(float world) => this with
    {
        GirlPosition = GirlPosition + new Vector3(0f, world, 0f),
        BackgroundPosition = BackgroundPosition + new Vector3(0f, world * CanvasPerWorld, 0f),
    };

    /// <summary>The zoomed view of category panel <paramref name="category"/> (0 to 10).</summary>
    public static Framing Zoomed(int category) => category switch
    {
        1 or 4 or 6 => UpperBody,
        2 or 5 or 8 => Legs,
        3 => Hips,
        7 => Feet,
        _ => Unzoomed,
    };
}
