using System.Runtime.InteropServices;
using GlamDuel.Art.Svg;
using SkiaSharp;

namespace GlamDuel.Art.Atlas;

/// <summary>
/// One image to draw into its place on an atlas page, from its vector picture, in bands of rows that may
/// be drawn by several jobs at once. Each band is drawn by Skia into a buffer of its own rows and goes
/// from there into the page once, unpremultiplied and turned bottom row first, with its side padding filled
/// from its edge pixels; the last band to finish fills the padding above and below. The picture is parsed
/// once, however many bands draw it.
/// </summary>
internal sealed class RasterJob(string id, RasterPlan plan, Action<SKCanvas> draw, IDisposable? owned = null)
{
    int bandsLeft = plan.BandCount;
    int failed;

    public string Id { get; } = id;
    public RasterPlan Plan { get; } = plan;

    /// <summary>Where the image lies; set once the images are packed.</summary>
    public AtlasPlacement Placement { get; set; }

    /// <summary>False when a band could not be drawn; the id then shows the placeholder.</summary>
    public bool Succeeded => Volatile.Read(ref failed) == 0;

    /// <summary>Draws one band into the page; true when it was the job's last band (done or failed).</summary>
    public bool Paint(int band, AtlasPage page, int padding)
    {
        try
        {
            PaintBand(band, page, padding);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            if (Interlocked.Exchange(ref failed, 1) == 0) Loading.ArtLoader.ReportFailure(Id, e);
        }
        if (Interlocked.Decrement(ref bandsLeft) != 0) return false;
        owned?.Dispose();
        if (Succeeded) ExtrudeVertically(page, padding);
        return true;
    }

    unsafe void PaintBand(int band, AtlasPage page, int padding)
    {
        var (top, rows) = Plan.Band(band);
        var width = Plan.Width;
        var rowLength = width * 4;
        var buffer = (byte*)NativeMemory.Alloc((nuint)((long)rowLength * rows));
        try
        {
            var info = new SKImageInfo(width, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var bitmap = new SKBitmap())
            {
                if (!bitmap.InstallPixels(info, (nint)buffer, rowLength)) throw new InvalidOperationException("Skia refused the pixel buffer.");
                using var canvas = new SKCanvas(bitmap);
                canvas.Clear(SKColors.Transparent);
                canvas.Translate(0, -top);
                draw(canvas);
                canvas.Flush();
            }
            var pixels = page.Pixels;
            var (x0, y0) = (Placement.X, Placement.Y);
            for (var r = 0; r < rows; r++)
            {
                var target = pixels.Slice(page.IndexOf(x0, y0 + Plan.Height - 1 - (top + r)), rowLength);
                SvgRasterizer.CopyUnpremultiplied(new ReadOnlySpan<byte>(buffer + (long)r * rowLength, rowLength), target);
                ExtrudeRow(pixels, page.IndexOf(x0, y0 + Plan.Height - 1 - (top + r)), rowLength, padding);
            }
        }
        finally
        {
            NativeMemory.Free(buffer);
        }
    }

    static void ExtrudeRow(Span<byte> pixels, int rowStart, int rowLength, int padding)
    {
        for (var e = 1; e <= padding; e++)
        {
            pixels.Slice(rowStart, 4).CopyTo(pixels.Slice(rowStart - e * 4, 4));
            pixels.Slice(rowStart + rowLength - 4, 4).CopyTo(pixels.Slice(rowStart + rowLength + (e - 1) * 4, 4));
        }
    }

    /// <summary>The padding rows below and above the image repeat its bottom and top rows, side padding included.</summary>
    void ExtrudeVertically(AtlasPage page, int padding)
    {
        if (padding == 0) return;
        var pixels = page.Pixels;
        var (x0, y0) = (Placement.X - padding, Placement.Y);
        var length = (Plan.Width + 2 * padding) * 4;
        var bottom = pixels.Slice(page.IndexOf(x0, y0), length);
        var topRow = pixels.Slice(page.IndexOf(x0, y0 + Plan.Height - 1), length);
        for (var e = 1; e <= padding; e++)
        {
            bottom.CopyTo(pixels.Slice(page.IndexOf(x0, y0 - e), length));
            topRow.CopyTo(pixels.Slice(page.IndexOf(x0, y0 + Plan.Height - 1 + e), length));
        }
    }
}
