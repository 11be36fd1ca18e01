using System.Numerics;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// Station parts a child must see and reach (the tool card, the step dots, the girl's face) are laid
/// out by the window's shorter side rather than by the 16:9 box the canvas fits: in a window taller
/// than 16:9 the canvas shrinks everything to fit the reference width, and these parts win back up to
/// <c>max</c> times that size, so at 1080 x 1920 they are as large as at 1920 x 1080 as far as room allows.
/// </summary>
public static class ShorterSide
{
    /// <summary>The UI's reference resolution.</summary>
    public static readonly Vector2 Reference = new(1920f, 1080f);

    /// <summary>The growth that gives a part laid out for 16:9 the same size by the shorter side in a 9:16 window.</summary>
    public const float Upright = 1920f / 1080f;

    /// <summary>1 at 16:9 and wider; up to <paramref name="max"/> as the window gets taller.</summary>
    public static float Boost(Vector2 screen, float max)
    {
        if (screen.X <= 0f || screen.Y <= 0f) return 1f;
        var canvasScale = MathF.Min(screen.X / Reference.X, screen.Y / Reference.Y);
        var byShorterSide = MathF.Min(screen.X, screen.Y) / Reference.Y;
        return Math.Clamp(byShorterSide / canvasScale, 1f, max);
    }

    /// <summary>A window at most this wide against its height has room for a station's tools below her face; a wider one keeps them beside it.</summary>
    public const float ToolsBelowAspect = 0.6f;

    /// <summary>
    /// As <see cref="Boost(Vector2, float)"/>, but no more than <paramref name="besideMax"/> while the window keeps the
    /// tools beside her face: the face and the tool card grow towards each other, and must stay apart.
    /// </summary>
    public static float Boost(Vector2 screen, float max, float besideMax) =>
        Boost(screen, screen.X > ToolsBelowAspect * screen.Y ? MathF.Min(max, besideMax) : max);
}
