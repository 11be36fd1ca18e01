using System.Numerics;

namespace GlamDuel.Art.Svg;

/// <summary>
/// The size an image will have, worked out before any pixel is drawn: its pixels, its pivot (0..1 from the
/// bottom left of the rounded-up image) and how many of its pixels make one world unit.
/// </summary>
internal sealed record RasterPlan(int Width, int Height, Vector2 Pivot, float PixelsPerUnit)
{
    /// <summary>A drawing at a scale, lowered when a side would pass <paramref name="maxSide"/>.</summary>
    public static RasterPlan For(SvgArtHeader header, float requestedScale, int maxSide = SvgRasterizer.MaxSide)
    {
        var scale = SvgRasterizer.FitScale(header.Size, requestedScale, maxSide);
        var width = SvgRasterizer.PixelCount(header.Size.X * scale, maxSide);
        var height = SvgRasterizer.PixelCount(header.Size.Y * scale, maxSide);
        // The pivot is measured in pixels of the drawing, then normalised to the rounded-up image.
        var fromTop = header.PivotFromTopLeft * header.Size * scale;
        var pivot = SvgArtHeader.ToBottomLeft(new Vector2(fromTop.X / width, fromTop.Y / height));
        return new RasterPlan(width, height, pivot, SvgRasterizer.ArtPixelsPerUnit * scale);
    }

    /// <summary>The scale the image is drawn at: 1 is the art's own 100 pixels per world unit.</summary>
    public float Scale => PixelsPerUnit / SvgRasterizer.ArtPixelsPerUnit;

    /// <summary>About this many pixels make a band worth a job of its own.</summary>
    const int PixelsPerBand = 1 << 19;

    const int MaxBands = 16;

    /// <summary>
    /// How many horizontal bands the image is drawn in. It depends on the size alone, never on how many
    /// threads draw them, so an image has the same pixels however it is loaded.
    /// </summary>
    public int BandCount => (int)Math.Clamp((long)Width * Height / PixelsPerBand, 1, Math.Min(MaxBands, Height));

    /// <summary>Band <paramref name="index"/>: its first row from the top and its number of rows.</summary>
    public (int Top, int Rows) Band(int index)
    {
        var count = BandCount;
        var top = (int)((long)Height * index / count);
        return (top, (int)((long)Height * (index + 1) / count) - top);
    }
}
