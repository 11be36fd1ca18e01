using System.Numerics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// The commands of a draw list that can change a pixel of the screen, in the list's order: a clear
/// tint, a strip of no width, a picture whose art is not there yet (the library's clear stand-in) and
/// anything wholly outside the screen are left out, so they neither cost a draw nor bind a texture
/// (the rest of a girl below a face close-up, a side panel slid away). Reuses its array: allocates
/// nothing once grown.
/// </summary>
public sealed class VisibleDraws
{
    int[] order = new int[1024];

    /// <summary>Indices into the list, in drawing order; valid until the next call.</summary>
    public ReadOnlySpan<int> Select(ReadOnlySpan<DrawCommand> commands, Vector2 screen)
    {
        if (order.Length < commands.Length) order = new int[Math.Max(commands.Length, order.Length * 2)];
        var n = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (!DrawsNothing(in c) && OnScreen(in c, screen)) order[n++] = i;
        }
        return order.AsSpan(0, n);
    }

    static bool DrawsNothing(in DrawCommand c)
    {
        if (c.Tint.A <= 0f) return true;
        if (c.Kind == DrawKind.Text) return string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f;
        if (ReferenceEquals(c.Texture, SpriteLibrary.Pending)) return true;
        // Twice the area of the quad's two triangles (the second is empty for a triangle drawn as a quad).
        var first = Cross(c.P1 - c.P0, c.P2 - c.P0);
        var second = Cross(c.P2 - c.P0, c.P3 - c.P0);
        return MathF.Abs(first) + MathF.Abs(second) < MinimumArea;
    }

    const float MinimumArea = 0.01f;

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static bool OnScreen(in DrawCommand c, Vector2 screen)
    {
        if (c.Kind == DrawKind.Text)
        {
            // A text may draw past its box (glyph padding, a line taller than the box, a word wider than it,
            // a turn): what lies within a box's size of the screen is kept.
            var reach = new Vector2(MathF.Max(c.Box.Width, c.Box.Height) + TextMargin);
            return Overlaps(c.Box.Min - reach, c.Box.Max + reach, screen);
        }
        var min = Vector2.Min(Vector2.Min(c.P0, c.P1), Vector2.Min(c.P2, c.P3));
        var max = Vector2.Max(Vector2.Max(c.P0, c.P1), Vector2.Max(c.P2, c.P3));
        return Overlaps(min, max, screen);
    }

    const float TextMargin = 8f;

    static bool Overlaps(Vector2 min, Vector2 max, Vector2 screen) => max.X > 0f && max.Y > 0f && min.X < screen.X && min.Y < screen.Y;
}
