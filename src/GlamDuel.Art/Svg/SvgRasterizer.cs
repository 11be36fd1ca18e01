using System.Numerics;
using SkiaSharp;

namespace GlamDuel.Art.Svg;

/// <summary>
/// Turns drawings into pixels. Drawings are made at <see cref="ArtPixelsPerUnit"/> art pixels per world
/// unit; a scale of 2 makes twice as many pixels for a window that shows the world twice as large.
/// Every call makes its own Skia objects, so calls may run on many threads at once.
/// </summary>
public static class SvgRasterizer
{
    public const float ArtPixelsPerUnit = 100f;

    /// <summary>No side of one image grows past this; a larger request is drawn at the largest scale that fits.</summary>
    public const int MaxSide = 8192;

    /// <exception cref="FormatException">The text is not a usable drawing.</exception>
    public static ArtImage Rasterize(string svgText, float scale)
    {
        using var art = SvgArt.Parse(svgText);
        return Rasterize(art, scale);
    }

    internal static ArtImage Rasterize(SvgArt art, float scale)
    {
        var plan = RasterPlan.For(art.Header, scale);
        var canvas = new BandCanvas(plan.Width, plan.Height);
        for (var band = 0; band < plan.BandCount; band++) DrawBand(art, plan, canvas, band);
        return plan.ToImage(canvas.Pixels);
    }

    /// <summary>Draws one band of a planned image; the loader gives each band of a large drawing its own job.</summary>
    internal static void DrawBand(SvgArt art, RasterPlan plan, BandCanvas canvas, int band)
    {
        var (top, rows) = plan.Band(band);
        canvas.Draw(top, rows, c => art.Draw(c, plan.Scale));
    }

    /// <summary>The scale actually used: the requested one, lowered when it would pass <see cref="MaxSide"/>.</summary>
    public static float FitScale(Vector2 artSize, float scale)
    {
        if (!(scale > 0f) || !float.IsFinite(scale)) throw new ArgumentOutOfRangeException(nameof(scale), $"A scale must be positive, not {scale}.");
        var largest = MathF.Max(artSize.X, artSize.Y);
        return largest * scale > MaxSide ? MaxSide / largest : scale;
    }

    /// <summary>Whole pixels covering a length, at least one; a hair over a whole number is not a new pixel.</summary>
    internal static int PixelCount(float length) => Math.Clamp((int)MathF.Ceiling(length - 0.001f), 1, MaxSide);

    /// <summary>Draws into a fresh transparent image and returns its pixels, unpremultiplied, bottom row first.</summary>
    internal static byte[] Render(int width, int height, Action<SKCanvas> draw)
    {
        var canvas = new BandCanvas(width, height);
        canvas.Draw(0, height, draw);
        return canvas.Pixels;
    }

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
