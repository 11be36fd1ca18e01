using System.Numerics;
using GlamDuel.Desktop.Rendering;
using GlamDuel.Game.Flow;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Screens;

/// <summary>
/// Every shown text stands out from what is really drawn behind it: the quads drawn before the text
/// are composited from their textures' pixels at points spread over the text's lines, and the
/// contrast ratio of the text's colour with that background (the relative-luminance measure of the
/// web's accessibility guidelines) must reach 4.5:1, or 3:1 for titles, over nine tenths of the text.
/// </summary>
static class ContrastCheck
{
    const float Needed = 4.5f, NeededForTitles = 3f;

    /// <summary>The share of a text's area that may sit on a poorer background (an outline, a sparkle).</summary>
    const float Tolerated = 0.1f;

    public static void Run(ScreenView view, IReadOnlyList<ShownText> texts)
    {
        var lines = new List<TextLine>();
        var behind = new List<int>();
        var samples = new List<(float Ratio, Color Back)>();
        foreach (var shown in texts)
        {
            ref readonly var c = ref view.DrawList[shown.Command];
            if (c.Tint.A < 0.5f) continue;
            TextBlock.Break(c, lines);
            QuadsBehind(view.DrawList, shown.Command, c.Box, behind);
            samples.Clear();
            foreach (var point in SamplePoints(c, lines))
            {
                var back = Background(view.DrawList, behind, point);
                var ink = Blend(back, c.Tint);
                samples.Add((Ratio(ink, back), back));
            }
            if (samples.Count == 0) continue;
            samples.Sort((a, b) => a.Ratio.CompareTo(b.Ratio));
            var (ratio, backColour) = samples[(int)(samples.Count * Tolerated)];
            var needed = c.FontSize / view.ReferenceScale >= GameFonts.HeadingSize - 0.5f ? NeededForTitles : Needed;
            if (ratio < needed)
                view.Report(shown.Text.Object, $"text \"{TextFitCheck.Short(c.Text!)}\" has contrast {ratio:0.00}:1 (needs {needed}:1): {c.Tint.ToHtmlRgba()} on {backColour.ToHtmlRgba()}");
        }
    }

    /// <summary>Quads drawn before the text whose bounds meet its box, in drawing order.</summary>
    static void QuadsBehind(DrawList list, int textIndex, RectF box, List<int> into)
    {
        into.Clear();
        for (var i = 0; i < textIndex; i++)
        {
            ref readonly var q = ref list[i];
            if (q.Kind != DrawKind.Quad || q.Tint.A <= 0f) continue;
            var min = Vector2.Min(Vector2.Min(q.P0, q.P1), Vector2.Min(q.P2, q.P3));
            var max = Vector2.Max(Vector2.Max(q.P0, q.P1), Vector2.Max(q.P2, q.P3));
            if (max.X < box.X || min.X > box.XMax || max.Y < box.Y || min.Y > box.YMax) continue;
            into.Add(i);
        }
    }

    /// <summary>Points over the glyphs' bodies (the middle three fifths of each line), about a quarter of a font size apart.</summary>
    static IEnumerable<Vector2> SamplePoints(DrawCommand c, List<TextLine> lines)
    {
        var step = MathF.Max(c.FontSize * 0.25f, 1f);
        foreach (var line in TextBlock.LineRects(c, lines))
            for (var y = line.YMax - c.FontSize * 0.2f; y >= line.Y + c.FontSize * 0.2f; y -= step)
                for (var x = line.X + step * 0.5f; x < line.XMax; x += step)
                    yield return new Vector2(x, y);
    }

    static Color Background(DrawList list, List<int> quads, Vector2 p)
    {
        var colour = list.Background.WithAlpha(1f);
        foreach (var i in quads)
        {
            ref readonly var q = ref list[i];
            if (!TryTextureCoordinate(q, p, out var uv)) continue;
            var texel = q.Texture is null ? Color.White : Sample(q.Texture, uv);
            colour = Blend(colour, texel * q.Tint);
        }
        return colour;
    }

    /// <summary>Where a point falls on a quad's texture, by the two triangles it is drawn as.</summary>
    static bool TryTextureCoordinate(in DrawCommand q, Vector2 p, out Vector2 uv) =>
        InTriangle(p, q.P0, q.P1, q.P2, q.Uv0, q.Uv1, q.Uv2, out uv) || InTriangle(p, q.P0, q.P2, q.P3, q.Uv0, q.Uv2, q.Uv3, out uv);

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c, Vector2 ua, Vector2 ub, Vector2 uc, out Vector2 uv)
    {
        uv = default;
        var d = (b.Y - c.Y) * (a.X - c.X) + (c.X - b.X) * (a.Y - c.Y);
        if (MathF.Abs(d) < 1e-6f) return false;
        var wa = ((b.Y - c.Y) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Y)) / d;
        var wb = ((c.Y - a.Y) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Y)) / d;
        var wc = 1f - wa - wb;
        if (wa < 0f || wb < 0f || wc < 0f) return false;
        uv = ua * wa + ub * wb + uc * wc;
        return true;
    }

    static Color Sample(Texture texture, Vector2 uv) =>
        texture.GetPixel((int)(uv.X * texture.Width), (int)(uv.Y * texture.Height));

    /// <summary>Source over, straight alpha, as the window blends.</summary>
    static Color Blend(Color under, Color over)
    {
        var a = Math.Clamp(over.A, 0f, 1f);
        return new Color(under.R + (over.R - under.R) * a, under.G + (over.G - under.G) * a, under.B + (over.B - under.B) * a, 1f);
    }

    static float Ratio(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    static float Linear(float channel)
    {
        channel = Math.Clamp(channel, 0f, 1f);
        return channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
    }
}
