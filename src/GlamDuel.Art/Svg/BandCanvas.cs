using System.Runtime.InteropServices;
using SkiaSharp;

namespace GlamDuel.Art.Svg;

/// <summary>
/// The pixels of one image being drawn, possibly in horizontal bands by several jobs at once. Skia draws
/// into one shared premultiplied buffer: each band job wraps it in a bitmap and canvas of its own, clipped to
/// its rows, so every pixel is computed exactly as in a drawing of the whole image. The job then stores its
/// rows unpremultiplied and flipped (row 0 at the bottom) in <see cref="Pixels"/>.
/// </summary>
internal sealed class BandCanvas
{
    // Pinned, so Skia can be handed its address for as long as the bands are drawn.
    readonly byte[] premultiplied;

    public BandCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        premultiplied = GC.AllocateUninitializedArray<byte>(width * height * 4, pinned: true);
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA, unpremultiplied, bottom row first; complete once every band is drawn.</summary>
    public byte[] Pixels { get; }

    /// <summary>Draws rows <paramref name="top"/> .. top + rows, counted from the top. Bands of one canvas may run at once.</summary>
    public void Draw(int top, int rows, Action<SKCanvas> draw)
    {
        var rowLength = Width * 4;
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var bitmap = new SKBitmap())
        {
            if (!bitmap.InstallPixels(info, Marshal.UnsafeAddrOfPinnedArrayElement(premultiplied, 0), rowLength))
                throw new InvalidOperationException("Skia refused the pixel buffer.");
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(new SKRect(0, top, Width, top + rows));
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }
        for (var row = top; row < top + rows; row++)
        {
            SvgRasterizer.CopyUnpremultiplied(
                premultiplied.AsSpan(row * rowLength, rowLength),
                Pixels.AsSpan((Height - 1 - row) * rowLength, rowLength));
        }
    }
}
