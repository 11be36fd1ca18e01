/*
 * Paints in screen pixels from the clock and each bubble's index alone, so no state carries over
 * between frames. The plain fill is added to the list before the bubbles.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Showcase;

/// <summary>A blush background over the whole window with soft bubbles rising through it.</summary>
public sealed class ShowcaseBackdrop : Renderer
{
    const int BubbleCount = 18;

    public ShowcaseAtlas Atlas { get; set; } = null!;

    protected override void Emit(DrawList list, Camera camera)
    {
        var screen = Engine.Input.ScreenSize;
        QuadShapes.Rect(list, Atlas.Texture, Atlas.Solid, new RectF(0, 0, screen.X, screen.Y), ShowcasePalette.Blush);
        var time = (float)Engine.Clock.Time;
        var unit = MathF.Min(screen.X, screen.Y);
        for (var i = 0; i < BubbleCount; i++)
        {
            // Each bubble has its own lane, size and speed, fixed by its index.
            var lane = (i * 0.618034f) % 1f;
            // The index steps through 0, 2, 4, 1, 3, so neighbouring bubbles differ: 0.06, 0.16,
            // 0.26, 0.11, then 0.21 of the shorter side.
            var size = unit * (0.06f + 0.05f * ((i * 7) % 5));
            var speed = 0.025f + 0.01f * (i % 4);
            var rise = (lane * 3.1f + time * speed) % 1f;
            // Height runs from one size below the window to one above, so the jump when rise wraps
            // happens out of sight.
            var centre = new Vector2(
                lane * screen.X + MathF.Sin(time * 0.7f + i) * unit * 0.02f,
                -size + rise * (screen.Y + 2 * size));
            var colour = ShowcasePalette.Bubbles[i % ShowcasePalette.Bubbles.Length].WithAlpha(0.45f);
            QuadShapes.Sprite(list, Atlas.Texture, Atlas.Disc, centre, new Vector2(size, size), 0f, colour);
        }
    }
}
