using System.Diagnostics;
using GlamDuel.Art.Atlas;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// Puts atlas pages on the GPU a slice of rows at a time, spending at most a budget of each frame, so that
/// a new page never freezes a frame of the splash, the curtain or a scene change. A page counts as uploaded
/// (and its CPU copy goes) only when its last row is on the GPU: until then it is not drawn. Released pages
/// leave their GPU textures to the pages that follow (see <see cref="SpareTextures"/>).
/// </summary>
public sealed class PageUploader(IPageTextures gpu, int maxSide = GpuLimits.PageCap)
{
    /// <summary>Pages onto the window's own textures.</summary>
    public PageUploader(GpuTextures textures, int maxSide = GpuLimits.PageCap) : this(new RaylibPageTextures(textures), maxSide) { }

    /// <summary>Rows go up in slices of about this many bytes, so one slice is a small part of the budget.</summary>
    const int SliceBytes = 1 << 20;

    readonly Queue<AtlasPage> queue = new();
    readonly SpareTextures spares = new(gpu.Free);
    AtlasPage? current;
    uint currentId;
    int currentWidth, currentHeight, currentSpareRows;
    int nextRow;
    double lastTidy;

    /// <summary>Milliseconds the last <see cref="Pump"/> spent making new GPU textures (none when a spare served).</summary>
    public double CreateMilliseconds { get; private set; }

    /// <summary>GPU textures made for pages, and pages that went onto a spare instead, since the start.</summary>
    public (int Made, int Reused) Textures { get; private set; }

    public SpareTextures Spares => spares;

    /// <summary>Milliseconds of a frame the uploads may take.</summary>
    public double BudgetMilliseconds { get; set; } = 5.0;

    public bool IsIdle => current is null && queue.Count == 0;

    /// <summary>Bytes uploaded since the program started.</summary>
    public long UploadedBytes { get; private set; }

    public void Enqueue(List<AtlasPage> pages)
    {
        foreach (var page in pages) queue.Enqueue(page);
        pages.Clear();
    }

    /// <summary>
    /// Bytes of new textures one frame may make (a driver clears each byte of a new texture): the next page that
    /// needs one past them waits for the next frame. A single larger page still gets its texture, alone in its frame.
    /// </summary>
    public long NewTextureBytesPerFrame { get; set; } = (long)GpuLimits.QuickTextureSide * GpuLimits.QuickTextureSide * 4;

    /// <summary>Once a frame on the main thread: uploads slices until the budget is spent or nothing is left.</summary>
    public void Pump()
    {
        CreateMilliseconds = 0;
        long madeBytes = 0;
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < BudgetMilliseconds)
        {
            if (current is null && !Next()) return;
            if (currentId == 0)
            {
                // Released while it waited for a texture: nothing is made for it.
                if (current!.Pixels.IsEmpty)
                {
                    current = null;
                    continue;
                }
                var bytes = NewTextureBytes(current!);
                if (madeBytes > 0 && madeBytes + bytes > NewTextureBytesPerFrame) return;
                madeBytes += bytes;
                MakeTexture(current!);
                // Textures made have their own allowance, in bytes: the rows after them still get the budget, so
                // that a scene's pages, each on a texture of its own, are not held back a frame for every one made.
                start = Stopwatch.GetTimestamp();
                continue;
            }
            UploadSlice(current!);
        }
    }

    /// <summary>The next page to go up becomes the current one, on a spare texture that holds it or, until one is made, on none.</summary>
    bool Next()
    {
        while (queue.TryDequeue(out var page))
        {
            // A page released before it went up (its load was superseded) is skipped.
            if (page.Pixels.IsEmpty) continue;
            current = page;
            nextRow = 0;
            // The texture has spare rows below the page, for small textures drawn among its drawings.
            currentSpareRows = gpu.SpareRowsFor(page.Width, page.Height);
            if (spares.TryTake(page.Width, page.Height + currentSpareRows, out var spare))
            {
                (currentId, currentWidth, currentHeight) = (spare.Id, spare.Width, spare.Height);
                Textures = (Textures.Made, Textures.Reused + 1);
            }
            else currentId = 0;
            return true;
        }
        return false;
    }

    /// <summary>The texture a page gets when none of the spares holds it: the page and its spare rows, rounded up.</summary>
    (int Width, int Height) NewTextureSize(AtlasPage page) => (Rounded(page.Width), Rounded(page.Height + currentSpareRows));

    long NewTextureBytes(AtlasPage page)
    {
        var (width, height) = NewTextureSize(page);
        return (long)width * height * 4;
    }

    void MakeTexture(AtlasPage page)
    {
        var made = Stopwatch.GetTimestamp();
        var (width, height) = NewTextureSize(page);
        (currentId, currentWidth, currentHeight) = (gpu.Create(width, height), width, height);
        var took = Stopwatch.GetElapsedTime(made).TotalMilliseconds;
        CreateMilliseconds += took;
        Textures = (Textures.Made + 1, Textures.Reused);
        DebugLog.Log($"New page texture: {width} x {height} ({(long)width * height * 4 / (1024 * 1024)} MiB) in {took:0.0} ms for a page of {page.Width} x {page.Height}; {spares.Count} spare(s) kept, none of them fit.");
    }

    /// <summary>
    /// Pages are trimmed to what they hold, so the next page of a scene is seldom the same size: textures are
    /// made a little larger, in steps of <see cref="SizeStep"/> pixels, so that it fits the one released before.
    /// </summary>
    public const int SizeStep = 256;

    /// <summary>A page side rounded up to the step, never past the largest texture the GPU takes.</summary>
    int Rounded(int side) => side >= maxSide ? side : Math.Min(maxSide, (side + SizeStep - 1) / SizeStep * SizeStep);

    void UploadSlice(AtlasPage page)
    {
        if (page.Pixels.IsEmpty)
        {
            // Released halfway up: what went up is of no use, the texture is for the next page.
            spares.Keep(currentId, currentWidth, currentHeight, lastTidy);
            current = null;
            return;
        }
        var rowBytes = page.Width * 4;
        var rows = Math.Min(Math.Max(1, SliceBytes / rowBytes), page.Height - nextRow);
        gpu.Write(currentId, nextRow, page.Width, rows, page.Pixels[(nextRow * rowBytes)..][..(rows * rowBytes)]);
        nextRow += rows;
        UploadedBytes += (long)rows * rowBytes;
        if (nextRow < page.Height) return;
        gpu.Adopt(page.Texture, currentId, currentWidth, currentHeight, currentSpareRows);
        page.MarkUploaded();
        current = null;
    }

    /// <summary>A released page's GPU texture waits for the pages to come.</summary>
    public void Release(AtlasPage page, double now)
    {
        if (gpu.Release(page.Texture, out var id, out var width, out var height)) spares.Keep(id, width, height, now);
    }

    /// <summary>Once a frame: spares that waited too long go; with <paramref name="settled"/> (no more art expected) all go.</summary>
    public void Tidy(double now, bool settled)
    {
        lastTidy = now;
        if (settled) spares.FreeAll();
        else spares.Expire(now);
    }

    /// <summary>Uploads everything queued now (tests and benchmarks).</summary>
    public void Flush()
    {
        while (current is not null || Next())
        {
            if (currentId == 0) MakeTexture(current!);
            UploadSlice(current!);
        }
    }
}
