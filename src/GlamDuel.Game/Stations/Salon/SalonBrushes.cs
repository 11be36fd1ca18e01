using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Stations.Salon;

/// <summary>
/// The salon's circular brushes on the face-mask layer. Each skips a stamp centred on opaque black and
/// uses no lock masks. They ease out over the outer part of their radius, so a stroke has soft, round
/// ends and edges like cream and water, never a hard cut: a cream moves the layer towards its pattern
/// by the pattern's own alpha (over cream already there it changes nothing, for the pattern lies fixed
/// on the layer), and an eraser moves it towards fully transparent white, so the water wipes the cream
/// away where it lands and thins it around that.
/// </summary>
public static class SalonBrushes
{
    public const int CleansingRadius = 22;
    public const int ScrubRadius = 22;
    public const int GreenMaskRadius = 11;
    public const int ShowerRadius = 33;
    public const int MassageRadius = 16;

    public static readonly Color Eraser = new(1f, 1f, 1f, 0f);

    /// <summary>The outer share of a cream's radius over which it thins out.</summary>
    public const float CreamSoftness = 0.5f;

    /// <summary>The erasers' fringe is narrower: the middle of the spray washes clean at once.</summary>
    public const float EraserSoftness = 0.35f;

    /// <summary>Where each tool's tip lies from the drag holder's centre, in world units.</summary>
    public static readonly Vector3 GreenMaskTip = new(-0.7f, 0.7f, 0f);
    public static readonly Vector3 ShowerTip = new(-1f, 0f, 0f);
    public static readonly Vector3 MassageTip = new(-0.95f, 0.3f, 0f);
    public static readonly Vector3 TweezersTip = new(-0.52f, 0.38f, 0f);

    public static VectorBrush Cream(int radius, Texture? pattern) => Brush(radius, Color.White, pattern, byAlpha: true, CreamSoftness);

    public static VectorBrush Erase(int radius) => Brush(radius, Eraser, null, byAlpha: false, EraserSoftness);

    static VectorBrush Brush(int radius, Color color, Texture? pattern, bool byAlpha, float softness) => new()
    {
        Size = radius,
        Color = color,
        Pattern = pattern,
        Additive = true,
        CanDrawOnBlack = false,
        UseLockMasks = false,
        UseBrushAlpha = byAlpha,
        Softness = softness,
    };
}
