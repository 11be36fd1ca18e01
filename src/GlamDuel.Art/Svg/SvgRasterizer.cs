using System.Numerics;
using GlamDuel.Art.Atlas;

namespace GlamDuel.Art.Svg;

/// <summary>
/// Turns drawings into pixels. Drawings are made at <see cref="ArtPixelsPerUnit"/> art pixels per world
/// unit; a scale of 2 makes twice as many pixels for a window that shows the world twice as large.
/// No Skia object is shared between threads, so calls may run on many threads at once.
/// </summary>
public static class SvgRasterizer
{
    public const float ArtPixelsPerUnit = 100f;

    /// <summary>No side of one image grows past this; a larger request is drawn at the largest scale that fits.</summary>
    public const int MaxSide = 8192;

    /// <summary>One drawing as an image of its own (tools and tests; the game draws straight into atlas pages).</summary>
    /// <exception cref="FormatException">The text is not a usable drawing.</exception>
    public static ArtImage Rasterize(string svgText, float scale)
    {
        var art = SvgArt.Parse(svgText);
        var plan = RasterPlan.For(art.Header, scale);
        var job = new RasterJob("image", plan, c => art.Draw(c, plan.Scale), art);
        using var page = new AtlasPage(plan.Width, plan.Height, readable: true, "image");
        using var canvas = new BandCanvas();
        for (var band = 0; band < plan.BandCount; band++) job.Paint(band, page, padding: 0, canvas);
        if (!job.Succeeded) throw new FormatException("the drawing could not be drawn");
        return new ArtImage(plan.Width, plan.Height, page.Texture.Pixels, plan.Pivot, plan.PixelsPerUnit);
    }

    /// <summary>The scale actually used: the requested one, lowered when it would pass <paramref name="maxSide"/>.</summary>
    public static float FitScale(Vector2 artSize, float scale, int maxSide = MaxSide)
    {
        if (!(scale > 0f) || !float.IsFinite(scale)) throw new ArgumentOutOfRangeException(nameof(scale), $"A scale must be positive, not {scale}.");
        var largest = MathF.Max(artSize.X, artSize.Y);
        return largest * scale > maxSide ? maxSide / largest : scale;
    }

    /// <summary>Whole pixels covering a length, at least one; a hair over a whole number is not a new pixel.</summary>
    internal static int PixelCount(float length, int maxSide = MaxSide) => Math.Clamp((int)MathF.Ceiling(length - 0.001f), 1, maxSide);

    internal static void CopyUnpremultiplied(ReadOnlySpan<byte> source, Span<byte> destination)
    {
        for (var i = 0; i < source.Length; i += 4)
        {
            var a = source[i + 3];
            if (a == 0)
            {
                destination.Slice(i, 4).Clear();
                continue;
            }
            if (a == 255)
            {
                source.Slice(i, 4).CopyTo(destination[i..]);
                continue;
            }
            destination[i] = Unpremultiply(source[i], a);
            destination[i + 1] = Unpremultiply(source[i + 1], a);
            destination[i + 2] = Unpremultiply(source[i + 2], a);
            destination[i + 3] = a;
        }
    }

    static byte Unpremultiply(byte c, byte a) => (byte)Math.Min(255, (c * 255 + a / 2) / a);
}
