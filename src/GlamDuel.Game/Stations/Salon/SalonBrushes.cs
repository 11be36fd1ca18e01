using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Stations.Salon;

/// <summary>
/// The salon's circular brushes on the face-mask layer. Every one replaces the pixels it covers,
/// skips a stamp centred on opaque black, and uses neither lock masks nor brush alpha. The creams copy
/// their pattern; the erasers paint fully transparent white and so wipe the cream away.
/// </summary>
public static class SalonBrushes
{
    public const int CleansingRadius = 22;
    public const int ScrubRadius = 22;
    public const int GreenMaskRadius = 11;
    public const int ShowerRadius = 33;
    public const int MassageRadius = 16;

    public static readonly Color Eraser = new(1f, 1f, 1f, 0f);

    /// <summary>Where each tool's tip lies from the drag holder's centre, in world units.</summary>
    public static readonly Vector3 GreenMaskTip = new(-0.7f, 0.7f, 0f);
    public static readonly Vector3 ShowerTip = new(-1f, 0f, 0f);
    public static readonly Vector3 MassageTip = new(-0.95f, 0.3f, 0f);
    public static readonly Vector3 TweezersTip = new(-0.52f, 0.38f, 0f);

    public static VectorBrush Cream(int radius, Texture? pattern) => Brush(radius, Color.White, pattern);

    public static VectorBrush Erase(int radius) => Brush(radius, Eraser, null);

    static VectorBrush Brush(int radius, Color color, Texture? pattern) => new()
    {
        Size = radius,
        Color = color,
        Pattern = pattern,
        Additive = false,
        CanDrawOnBlack = false,
        UseLockMasks = false,
        UseBrushAlpha = false,
    };
}
