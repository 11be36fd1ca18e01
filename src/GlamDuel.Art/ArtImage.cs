using System.Numerics;

namespace GlamDuel.Art;

/// <summary>
/// A rasterised drawing: RGBA bytes, not premultiplied, row 0 at the bottom, with its pivot (0..1 from the
/// bottom left) and how many of its pixels make one world unit.
/// </summary>
public sealed class ArtImage
{
    public ArtImage(int width, int height, byte[] pixels, Vector2 pivot, float pixelsPerUnit)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"An image needs a positive size, not {width} x {height}.");
        if (pixels.Length != width * height * 4) throw new ArgumentException("The pixel array does not match the size.", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
}
