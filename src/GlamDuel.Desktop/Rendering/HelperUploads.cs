using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using GlamDuel.Art.Atlas;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// Makes and fills page textures on a helper thread with a context of its own that shares the window's
/// textures, so that neither the driver clearing a new 64 MiB texture nor the copy of its pixels takes a
/// frame's time. A page is handed back only once the driver has finished with it (every row on the GPU);
/// the main thread then draws from it. Pages are not released while they go up: their art is published
/// only once they are on the GPU.
/// </summary>
public sealed unsafe partial class HelperUploads : IDisposable
{
    const string Gl = "libGL.so.1";
    const int Texture2D = 0x0DE1, Rgba8 = 0x8058, Rgba = 0x1908, UnsignedByte = 0x1401, UnpackAlignment = 0x0CF5;
    const int SliceBytes = 4 << 20;

    public readonly record struct Job(AtlasPage Page, uint SpareId, int Width, int Height);

    public readonly record struct Done(AtlasPage Page, uint Id, int Width, int Height);

    readonly HelperContext context;
    readonly BlockingCollection<Job> jobs = new();
    readonly ConcurrentQueue<Done> done = new();
    readonly Thread thread;
    readonly TaskCompletionSource<bool> started = new();

    HelperUploads(HelperContext context)
    {
        this.context = context;
        thread = new Thread(Run) { IsBackground = true, Name = "Page uploads" };
    }

    /// <summary>Starts the helper on a context shared with the current one; none where that cannot be had.</summary>
    public static HelperUploads? TryStart()
    {
        if (HelperContext.TryCreate() is not { } context) return null;
        var uploads = new HelperUploads(context);
        uploads.thread.Start();
        if (uploads.started.Task.Wait(TimeSpan.FromSeconds(5)) && uploads.started.Task.Result) return uploads;
        uploads.Dispose();
        return null;
    }

    /// <summary>Pages handed over and not yet back.</summary>
    public int InFlight { get; private set; }

    /// <summary>Hands a page to the helper, onto the spare texture <see cref="Job.SpareId"/> or (0) a new one of the job's size.</summary>
    public void Add(Job job)
    {
        InFlight++;
        jobs.Add(job);
    }

    public bool TryTake(out Done page)
    {
        if (!done.TryDequeue(out page)) return false;
        InFlight--;
        return true;
    }

    void Run()
    {
        if (!context.MakeCurrent())
        {
            started.SetResult(false);
            return;
        }
        started.SetResult(true);
        try
        {
            glPixelStorei(UnpackAlignment, 1);
            foreach (var job in jobs.GetConsumingEnumerable())
            {
                var id = job.SpareId;
                if (id == 0)
                {
                    glGenTextures(1, &id);
                    glBindTexture(Texture2D, id);
                    glTexImage2D(Texture2D, 0, Rgba8, job.Width, job.Height, 0, Rgba, UnsignedByte, null);
                }
                else glBindTexture(Texture2D, id);
                var page = job.Page;
                var rowBytes = page.Width * 4;
                var rowsPerSlice = Math.Max(1, SliceBytes / rowBytes);
                fixed (byte* pixels = page.Pixels)
                    for (var row = 0; row < page.Height; row += rowsPerSlice)
                        glTexSubImage2D(Texture2D, 0, 0, row, page.Width, Math.Min(rowsPerSlice, page.Height - row), Rgba, UnsignedByte, pixels + (long)row * rowBytes);
                glBindTexture(Texture2D, 0);
                // Every row is on the GPU before the window's context draws from it.
                glFinish();
                done.Enqueue(new Done(page, id, job.Width, job.Height));
            }
        }
        catch (Exception e)
        {
            DebugLog.Error($"The page upload helper stopped: {e.Message}");
        }
        finally
        {
            context.Release();
        }
    }

    public void Dispose()
    {
        jobs.CompleteAdding();
        if (thread.IsAlive) thread.Join(TimeSpan.FromSeconds(5));
        if (!thread.IsAlive) context.Dispose();
        jobs.Dispose();
    }

    [LibraryImport(Gl)] private static partial void glGenTextures(int count, uint* ids);
    [LibraryImport(Gl)] private static partial void glBindTexture(int target, uint id);
    [LibraryImport(Gl)] private static partial void glTexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, void* pixels);
    [LibraryImport(Gl)] private static partial void glTexSubImage2D(int target, int level, int x, int y, int width, int height, int format, int type, void* pixels);
    [LibraryImport(Gl)] private static partial void glPixelStorei(int name, int value);
    [LibraryImport(Gl)] private static partial void glFinish();
}
