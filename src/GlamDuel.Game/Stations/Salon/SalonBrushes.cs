using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Stations.Salon;

/// <summary>
/// The salon's circular brushes on the face-mask layer. Every one replaces the pixels it covers (holding
/// still changes nothing), skips a stamp centred on opaque black, and uses neither lock masks nor brush
/// alpha. They ease out over their radius, so a stroke has soft, round ends and edges like cream and
/// water, never a hard cut: the creams move the layer towards their pattern, which lies fixed on the
/// layer (so cream over cream stays as it is), and the erasers towards fully transparent white, so the
/// water washes the cream away where it lands and thins it around that. Easing out from the middle
/// keeps an edge soft even where the stamps of a stroke overlap it several times.
/// </summary>
public static class SalonBrushes
{
    public const int CleansingRadius = 22;
    public const int ScrubRadius = 22;
    public const int GreenMaskRadius = 11;
    public const int ShowerRadius = 33;
    public const int MassageRadius = 16;

    public static readonly Color Eraser = new(1f, 1f, 1f, 0f);

    /// <summary>The outer share of a cream's radius over which it thins out: all of it, from the middle.</summary>
    public const float CreamSoftness = 1f;

    /// <summary>The erasers' fringe is narrower: the middle of the spray washes clean at once.</summary>
    public const float EraserSoftness = 0.6f;

    /// <summary>Where each tool's tip lies from the drag holder's centre, in world units.</summary>
    public static readonly Vector3 GreenMaskTip = new(-0.7f, 0.7f, 0f);
    public static readonly Vector3 ShowerTip = new(-1f, 0f, 0f);
    public static readonly Vector3 MassageTip = new(-0.95f, 0.3f, 0f);
    public static readonly Vector3 TweezersTip = new(-0.52f, 0.38f, 0f);

    public static VectorBrush Cream(int radius, Texture? pattern) => Brush(radius, Color.White, pattern, CreamSoftness);

    public static VectorBrush Erase(int radius) => Brush(radius, Eraser, null, EraserSoftness);

    static VectorBrush Brush(int radius, Color color, Texture? pattern, float softness) => new()
    {
        Size = radius,
        Color = color,
        Pattern = pattern,
        Additive = false,
        CanDrawOnBlack = false,
        UseLockMasks = false,
        UseBrushAlpha = false,
        Softness = softness,
    };
}
