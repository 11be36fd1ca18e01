using GlamDuel.Art.Svg;
using SkiaSharp;

namespace GlamDuel.Art.Atlas;

/// <summary>
/// One image to draw into its place on an atlas page, from its vector picture, in bands of rows that may
/// be drawn by several jobs at once. Each band is drawn by Skia on its thread's canvas and goes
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

    /// <summary>Draws one band into the page on the thread's canvas; true when it was the job's last band (done or failed).</summary>
    public bool Paint(int band, AtlasPage page, int padding, BandCanvas canvas)
    {
        try
        {
            PaintBand(band, page, padding, canvas);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            if (Interlocked.Exchange(ref failed, 1) == 0) Loading.ArtLoader.ReportFailure(Id, e);
        }
        if (Interlocked.Decrement(ref bandsLeft) != 0) return false;
        owned?.Dispose();
        if (!Succeeded) return true;
        BleedIntoClearPixels(page, padding);
        ExtrudeVertically(page, padding);
        return true;
    }

    void PaintBand(int band, AtlasPage page, int padding, BandCanvas canvas)
    {
        var (top, rows) = Plan.Band(band);
        var rowLength = Plan.Width * 4;
        canvas.Draw(Plan.Width, top, rows, draw);
        var pixels = page.Pixels;
        for (var r = 0; r < rows; r++)
        {
            var rowStart = page.IndexOf(Placement.X, Placement.Y + Plan.Height - 1 - (top + r));
            SvgRasterizer.CopyUnpremultiplied(canvas.Row(r, rowLength), pixels.Slice(rowStart, rowLength));
            ExtrudeRow(pixels, rowStart, rowLength, padding);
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

    /// <summary>
    /// Fully clear pixels beside a drawn one take that pixel's colour, still clear. Smooth filtering
    /// mixes a drawn edge with its clear neighbours, and clear black ones would darken it into a thin
    /// grey outline wherever a shape lies on a ground of its own colour (a shut lid on the face). The
    /// side padding then repeats the bled edges.
    /// </summary>
    void BleedIntoClearPixels(AtlasPage page, int padding)
    {
        var pixels = page.Pixels;
        var (x0, y0, w, h) = (Placement.X, Placement.Y, Plan.Width, Plan.Height);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = page.IndexOf(x0 + x, y0 + y);
                if (pixels[i + 3] != 0) continue;
                var from = DrawnNeighbour(page, x, y, w, h);
                if (from >= 0) pixels.Slice(from, 3).CopyTo(pixels.Slice(i, 3));
            }
            ExtrudeRow(pixels, page.IndexOf(x0, y0 + y), w * 4, padding);
        }
    }

    /// <summary>The index of a neighbour (sideways first, then up and down) with some alpha, or −1.</summary>
    int DrawnNeighbour(AtlasPage page, int x, int y, int w, int h)
    {
        var pixels = page.Pixels;
        foreach (var (dx, dy) in Neighbours)
        {
            var (nx, ny) = (x + dx, y + dy);
            if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
            var n = page.IndexOf(Placement.X + nx, Placement.Y + ny);
            if (pixels[n + 3] != 0) return n;
        }
        return -1;
    }

    static readonly (int Dx, int Dy)[] Neighbours = [(-1, 0), (1, 0), (0, -1), (0, 1)];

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
