using System.Runtime.InteropServices;
using SkiaSharp;

namespace GlamDuel.Art.Atlas;

/// <summary>
/// One thread's Skia canvas for drawing bands, kept from band to band. Making and disposing a canvas and its
/// bitmap takes locks every drawing thread shares, and a fresh buffer of a few MiB is fresh memory the system
/// has to map and unmap, so each thread of a load draws all its bands on one canvas: each band is drawn into
/// the top left corner of the buffer, clipped to its own size, and read from there row by row. A band larger
/// than the buffer makes a larger one.
/// </summary>
internal sealed unsafe class BandCanvas : IDisposable
{
    /// <summary>
    /// A canvas grows to hold both its old bands and a new one unless that would pass this many pixels (as many
    /// as the largest band has), when it fits the new band alone: a wide band and a tall one need not make a
    /// buffer as wide as one and as tall as the other, and a thread holds no more than one band's buffer.
    /// </summary>
    const long MaxGrownPixels = 1 << 20;

    byte* buffer;
    SKBitmap? bitmap;
    SKCanvas? canvas;
    int width, height;

    /// <summary>
    /// Draws <paramref name="rows"/> rows from <paramref name="top"/> of an image <paramref name="bandWidth"/>
    /// pixels wide, premultiplied, on a clear ground; the rows stay readable through <see cref="Row"/> until the
    /// next band.
    /// </summary>
    public void Draw(int bandWidth, int top, int rows, Action<SKCanvas> draw)
    {
        var target = Fit(bandWidth, rows);
        var saved = target.Save();
        try
        {
            target.ClipRect(SKRect.Create(bandWidth, rows));
            target.Clear(SKColors.Transparent);
            target.Translate(0, -top);
            draw(target);
            target.Flush();
        }
        finally
        {
            target.RestoreToCount(saved);
        }
    }

    /// <summary>Row <paramref name="row"/> of the last band drawn, <paramref name="length"/> bytes from its left edge.</summary>
    public ReadOnlySpan<byte> Row(int row, int length) => new(buffer + (long)row * width * 4, length);

    SKCanvas Fit(int bandWidth, int rows)
    {
        if (canvas is not null && bandWidth <= width && rows <= height) return canvas;
        var (w, h) = (Math.Max(width, bandWidth), Math.Max(height, rows));
        if ((long)w * h > MaxGrownPixels) (w, h) = (bandWidth, rows);
        Release();
        buffer = (byte*)NativeMemory.Alloc((nuint)((long)w * h * 4));
        (width, height) = (w, h);
        bitmap = new SKBitmap();
        if (!bitmap.InstallPixels(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)buffer, w * 4))
        {
            Release();
            throw new InvalidOperationException("Skia refused the pixel buffer.");
        }
        canvas = new SKCanvas(bitmap);
        return canvas;
    }

    void Release()
    {
        canvas?.Dispose();
        bitmap?.Dispose();
        (canvas, bitmap) = (null, null);
        if (buffer is not null) NativeMemory.Free(buffer);
        buffer = null;
        (width, height) = (0, 0);
    }

    public void Dispose() => Release();
}
