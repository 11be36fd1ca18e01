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
        var size = art.Header.Size;
        var s = FitScale(size, scale);
        var width = PixelCount(size.X * s);
        var height = PixelCount(size.Y * s);
        var pixels = Render(width, height, canvas => art.Draw(canvas, s));
        // The pivot is measured in pixels of the drawing, then normalised to the (rounded-up) image.
        var pivotTop = art.Header.PivotFromTopLeft * size * s;
        var pivot = SvgArtHeader.ToBottomLeft(new Vector2(pivotTop.X / width, pivotTop.Y / height));
        return new ArtImage(width, height, pixels, pivot, ArtPixelsPerUnit * s);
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

    /// <summary>Draws into a fresh transparent bitmap and returns its pixels, unpremultiplied, bottom row first.</summary>
    internal static byte[] Render(int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }
        using var pixmap = bitmap.PeekPixels();
        return ToBottomUpUnpremultiplied(pixmap.GetPixelSpan(), width, height, pixmap.RowBytes);
    }

    static byte[] ToBottomUpUnpremultiplied(ReadOnlySpan<byte> topDown, int width, int height, int rowBytes)
    {
        var result = new byte[width * height * 4];
        var rowLength = width * 4;
        for (var row = 0; row < height; row++)
        {
            var source = topDown.Slice(row * rowBytes, rowLength);
            var target = result.AsSpan((height - 1 - row) * rowLength, rowLength);
            for (var i = 0; i < rowLength; i += 4)
            {
                var a = source[i + 3];
                if (a == 0) continue;
                if (a == 255)
                {
                    source.Slice(i, 4).CopyTo(target[i..]);
                    continue;
                }
                target[i] = Unpremultiply(source[i], a);
                target[i + 1] = Unpremultiply(source[i + 1], a);
                target[i + 2] = Unpremultiply(source[i + 2], a);
                target[i + 3] = a;
            }
        }
        return result;
    }

    static byte Unpremultiply(byte c, byte a) => (byte)Math.Min(255, (c * 255 + a / 2) / a);
}
