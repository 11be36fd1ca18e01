using System.Numerics;

namespace GlamDuel.Art.Svg;

/// <summary>The size an image of a drawing will have at a scale, worked out before any pixel is drawn.</summary>
internal sealed record RasterPlan(SvgArtHeader Header, float Scale, int Width, int Height)
{
    public static RasterPlan For(SvgArtHeader header, float requestedScale)
    {
        var scale = SvgRasterizer.FitScale(header.Size, requestedScale);
        return new RasterPlan(header, scale, SvgRasterizer.PixelCount(header.Size.X * scale), SvgRasterizer.PixelCount(header.Size.Y * scale));
    }

    /// <summary>The pivot, measured in pixels of the drawing, then normalised to the (rounded-up) image.</summary>
    public Vector2 Pivot
    {
        get
        {
            var fromTop = Header.PivotFromTopLeft * Header.Size * Scale;
            return SvgArtHeader.ToBottomLeft(new Vector2(fromTop.X / Width, fromTop.Y / Height));
        }
    }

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

    public ArtImage ToImage(byte[] pixels) => new(Width, Height, pixels, Pivot, SvgRasterizer.ArtPixelsPerUnit * Scale);
}
