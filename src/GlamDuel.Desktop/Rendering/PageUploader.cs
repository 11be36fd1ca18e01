using System.Diagnostics;
using GlamDuel.Art.Atlas;
using Raylib_cs;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// Puts atlas pages on the GPU a slice of rows at a time, spending at most a budget of each frame, so that
/// a new page never freezes a frame of the splash, the curtain or a scene change. A page counts as uploaded
/// (and its CPU copy goes) only when its last row is on the GPU.
/// </summary>
public sealed unsafe class PageUploader(GpuTextures textures)
{
    /// <summary>Rows go up in slices of about this many bytes, so one slice is a small part of the budget.</summary>
    const int SliceBytes = 1 << 20;

    readonly Queue<AtlasPage> queue = new();
    AtlasPage? current;
    uint currentId;
    int nextRow, spareRows;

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

    /// <summary>Once a frame on the main thread: uploads slices until the budget is spent or nothing is left.</summary>
    public void Pump()
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < BudgetMilliseconds)
        {
            if (current is null && !Next()) return;
            UploadSlice(current!);
        }
    }

    bool Next()
    {
        while (queue.TryDequeue(out var page))
        {
            // A page released before it went up (its load was superseded) is skipped.
            if (page.Pixels.IsEmpty) continue;
            current = page;
            // The texture has spare rows above the page, for small textures drawn among its drawings.
            spareRows = textures.SpareRowsFor(page.Width, page.Height);
            currentId = Rlgl.LoadTexture(null, page.Width, page.Height + spareRows, PixelFormat.UncompressedR8G8B8A8, 1);
            nextRow = 0;
            return true;
        }
        return false;
    }

    void UploadSlice(AtlasPage page)
    {
        var rowBytes = page.Width * 4;
        var rows = Math.Min(Math.Max(1, SliceBytes / rowBytes), page.Height - nextRow);
        fixed (byte* pixels = page.Pixels[(nextRow * rowBytes)..])
            Rlgl.UpdateTexture(currentId, 0, nextRow, page.Width, rows, PixelFormat.UncompressedR8G8B8A8, pixels);
        nextRow += rows;
        UploadedBytes += (long)rows * rowBytes;
        if (nextRow < page.Height) return;
        textures.Adopt(page.Texture, currentId, spareRows);
        page.MarkUploaded();
        current = null;
    }

    /// <summary>Uploads everything queued now (tests and benchmarks).</summary>
    public void Flush()
    {
        while (current is not null || Next()) UploadSlice(current!);
    }
}
