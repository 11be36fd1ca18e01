using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// The order the draw list is drawn in, with fewer texture switches than the list's own: a command may
/// move back to join an earlier run of its own GPU texture when it overlaps nothing drawn between that run
/// and itself, so whatever overlaps still draws in the list's order and the picture is the same. A run
/// that spans much of the screen (a girl's parts, a panel's texts) is tested command by command, so a
/// command passes it through the gaps between what the run drew. An untextured quad (given as the texture
/// <see cref="AnyWhite"/>) joins a run of any texture that holds a white block, or the run after it when
/// that is the next to come; the texture it was drawn from is then written back. What
/// cannot change a pixel is left out, so it neither splits a run nor binds a texture: a clear tint, a
/// strip of no width, a clear picture (given as the texture <see cref="Nothing"/>: art not there yet, a
/// paint surface not painted yet), and anything wholly off the screen (the rest of a girl below a face close-up, a side panel slid away). Reuses its
/// arrays: allocates nothing once grown.
/// </summary>
public sealed class DrawOrder
{
    /// <summary>The texture of a command whose picture is clear.</summary>
    public const uint Nothing = 0;

    /// <summary>The texture of an untextured quad: any texture with a white block draws it.</summary>
    public const uint AnyWhite = uint.MaxValue;

    /// <summary>How many runs back a command looks for one of its own texture.</summary>
    public const int Lookback = 24;

    uint[] runKeys = new uint[256];
    RectF[] runBounds = new RectF[256];
    int[] runHeads = new int[256];
    int[] runTails = new int[256];
    int[] next = new int[1024];
    int[] order = new int[1024];
    RectF[] bounds = new RectF[1024];

    /// <summary>
    /// Indices into the list, in drawing order, for a screen of <paramref name="screen"/> pixels; each
    /// command's GPU texture is given in <paramref name="textures"/>, where an untextured quad's
    /// <see cref="AnyWhite"/> is replaced by the texture of the run it joined (one of <paramref name="withWhite"/>,
    /// or <paramref name="white"/> when it joined none). Valid until the next call.
    /// </summary>
    public ReadOnlySpan<int> Arrange(ReadOnlySpan<DrawCommand> commands, Span<uint> textures, Vector2 screen, uint white, ReadOnlySpan<uint> withWhite)
    {
        Grow(commands.Length);
        var runs = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            next[i] = -1;
            // What draws nothing (a clear tint, a strip of no width) takes no place and switches nothing.
            var key = textures[i];
            if (key == Nothing || DrawsNothing(in c)) continue;
            var box = bounds[i] = BoundsOf(in c);
            if (!OnScreen(in c, box, screen)) continue;
            var target = -1;
            var hasWhite = key == AnyWhite || key == white || withWhite.Contains(key);
            // The earliest run it can join: moved as far back as it may go, it stands in the way of fewer of the commands after it.
            for (var r = runs - 1; r >= 0 && r >= runs - Lookback; r--)
            {
                var runKey = runKeys[r];
                if (runKey == key || (hasWhite && (runKey == AnyWhite || key == AnyWhite && (runKey == white || withWhite.Contains(runKey))))) target = r;
                if (Overlaps(runBounds[r], box) && RunOverlaps(r, box)) break;
            }
            // Untextured quads waiting for a texture take the first that can draw them.
            if (target >= 0 && runKeys[target] == AnyWhite) runKeys[target] = key;
            if (target < 0)
            {
                if (runs == runKeys.Length) GrowRuns();
                target = runs++;
                runKeys[target] = key;
                runBounds[target] = box;
                runHeads[target] = i;
            }
            else
            {
                next[runTails[target]] = i;
                runBounds[target] = Union(runBounds[target], box);
            }
            runTails[target] = i;
        }
        var n = 0;
        for (var r = 0; r < runs; r++)
        {
            var key = runKeys[r] == AnyWhite ? white : runKeys[r];
            for (var i = runHeads[r]; i >= 0; i = next[i])
            {
                order[n++] = i;
                textures[i] = key;
            }
        }
        return order.AsSpan(0, n);
    }

    /// <summary>
    /// Whether any command of a run overlaps the box (the run's bounds, the union of theirs, already do). A
    /// run longer than <see cref="TestedPerRun"/> counts as overlapping, so a frame's work stays small.
    /// </summary>
    bool RunOverlaps(int run, RectF box)
    {
        var tested = 0;
        for (var i = runHeads[run]; i >= 0; i = next[i])
            if (++tested > TestedPerRun || Overlaps(bounds[i], box)) return true;
        return false;
    }

    /// <summary>How many commands of a run a command is tested against, one by one.</summary>
    const int TestedPerRun = 64;

    static bool DrawsNothing(in DrawCommand c)
    {
        if (c.Tint.A <= 0f) return true;
        if (c.Kind == DrawKind.Text) return string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f;
        // Twice the area of the quad's two triangles (the second is empty for a triangle drawn as a quad).
        var first = Cross(c.P1 - c.P0, c.P2 - c.P0);
        var second = Cross(c.P2 - c.P0, c.P3 - c.P0);
        return MathF.Abs(first) + MathF.Abs(second) < MinimumArea;
    }

    const float MinimumArea = 0.01f;

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static RectF BoundsOf(in DrawCommand c)
    {
        if (c.Kind == DrawKind.Text)
        {
            if (c.Rotation == 0f) return c.Box;
            // A turned text stays inside the circle round its box.
            var radius = new Vector2(c.Box.Width, c.Box.Height).Length() * 0.5f;
            return RectF.FromMinMax(c.Box.Center - new Vector2(radius), c.Box.Center + new Vector2(radius));
        }
        var min = Vector2.Min(Vector2.Min(c.P0, c.P1), Vector2.Min(c.P2, c.P3));
        var max = Vector2.Max(Vector2.Max(c.P0, c.P1), Vector2.Max(c.P2, c.P3));
        return RectF.FromMinMax(min, max);
    }

    /// <summary>
    /// A quad is on screen when its bounds overlap it. A text may draw past its box (glyph padding, a line
    /// taller than the box, a word wider than it): what lies within a box's size of the screen is kept.
    /// </summary>
    static bool OnScreen(in DrawCommand c, RectF bounds, Vector2 screen)
    {
        var reach = c.Kind == DrawKind.Text ? MathF.Max(bounds.Width, bounds.Height) + TextReach : 0f;
        return bounds.XMax + reach > 0f && bounds.YMax + reach > 0f && bounds.X - reach < screen.X && bounds.Y - reach < screen.Y;
    }

    const float TextReach = 8f;

    // Texts may draw a little past their box (glyph padding, a line taller than the box): a margin keeps them apart.
    const float Margin = 2f;

    static bool Overlaps(RectF a, RectF b) =>
        a.X < b.XMax + Margin && b.X < a.XMax + Margin && a.Y < b.YMax + Margin && b.Y < a.YMax + Margin;

    static RectF Union(RectF a, RectF b) => RectF.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    void Grow(int count)
    {
        if (next.Length >= count) return;
        var size = Math.Max(count, next.Length * 2);
        next = new int[size];
        order = new int[size];
        bounds = new RectF[size];
    }

    void GrowRuns()
    {
        var size = runKeys.Length * 2;
        Array.Resize(ref runKeys, size);
        Array.Resize(ref runBounds, size);
        Array.Resize(ref runHeads, size);
        Array.Resize(ref runTails, size);
    }
}
