using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// The order the draw list is drawn in, with fewer texture switches than the list's own: a command may
/// move back to join an earlier run of its own texture (texts: of their own font) when it overlaps
/// nothing drawn between that run and itself, so whatever overlaps still draws in the list's order and
/// the picture is the same. Reuses its arrays: allocates nothing once grown.
/// </summary>
public sealed class DrawOrder
{
    /// <summary>How many runs back a command looks for one of its own texture.</summary>
    public const int Lookback = 24;

    object?[] runKeys = new object?[256];
    RectF[] runBounds = new RectF[256];
    int[] runHeads = new int[256];
    int[] runTails = new int[256];
    int[] next = new int[1024];
    int[] order = new int[1024];

    /// <summary>Indices into the list, in drawing order; valid until the next call.</summary>
    public ReadOnlySpan<int> Arrange(ReadOnlySpan<DrawCommand> commands)
    {
        Grow(commands.Length);
        var runs = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            var key = KeyOf(in c);
            var bounds = BoundsOf(in c);
            var target = -1;
            for (var r = runs - 1; r >= 0 && r >= runs - Lookback; r--)
            {
                if (ReferenceEquals(runKeys[r], key))
                {
                    target = r;
                    break;
                }
                if (Overlaps(runBounds[r], bounds)) break;
            }
            next[i] = -1;
            if (target < 0)
            {
                if (runs == runKeys.Length) GrowRuns();
                target = runs++;
                runKeys[target] = key;
                runBounds[target] = bounds;
                runHeads[target] = i;
            }
            else
            {
                next[runTails[target]] = i;
                runBounds[target] = Union(runBounds[target], bounds);
            }
            runTails[target] = i;
        }
        var n = 0;
        for (var r = 0; r < runs; r++)
            for (var i = runHeads[r]; i >= 0; i = next[i]) order[n++] = i;
        Array.Clear(runKeys, 0, runs);
        return order.AsSpan(0, n);
    }

    // Untextured quads share raylib's white texture; texts group by font.
    static readonly object White = new();

    static object KeyOf(in DrawCommand c) => c.Kind == DrawKind.Text ? c.FontId ?? "" : c.Texture ?? White;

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
