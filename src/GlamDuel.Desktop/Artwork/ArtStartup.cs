using System.Diagnostics;
using GlamDuel.Art;
using GlamDuel.Art.Loading;
using GlamDuel.Art.Thumbnails;
using GlamDuel.Desktop.Hosting;
using GlamDuel.Desktop.Rendering;
using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Desktop.Artwork;

/// <summary>
/// The game's art on this machine: every drawing made small on the thread pool while the splash runs, then
/// each one sharpened to the scale the scenes show it at (see <see cref="SceneArt"/>). Ids that scenes ask
/// for later (a button in another colourway) are made on demand. The game's splash reads the progress and
/// waits for <see cref="IsComplete"/>.
/// </summary>
public sealed class ArtStartup : IArtProgress
{
    /// <summary>Frames between two looks at what the scenes showed.</summary>
    public const int ScanEveryFrames = 6;

    readonly Engine engine;
    readonly ArtLoadProgress progress = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    int frames;
    int trimmedAfter = -1;
    int compactedAfter;
    bool reported;

    ArtStartup(Engine engine, ArtLoadRequest request, bool hostUploads)
    {
        this.engine = engine;
        DrawingCount = request.ArtIds.Count + request.Thumbnails.Count;
        Art = new SceneArt(request, engine.Sprites, hostUploads, progress);
    }

    /// <summary>
    /// Starts the load of every drawing under <paramref name="artRoot"/>, the thumbnails, and the recoloured
    /// ids asked for so far, onto pages of at most <paramref name="pageSize"/> pixels a side. With
    /// <paramref name="hostUploads"/> the window uploads the pages (taking them from <see cref="Art"/>).
    /// </summary>
    public static ArtStartup Begin(Engine engine, string artRoot, IEnumerable<Colourway> colourways,
        IEnumerable<ThumbnailSpec>? thumbnails = null, int pageSize = DefaultPageSize, bool hostUploads = false)
    {
        var request = new ArtLoadRequest(artRoot) { PageSize = pageSize, SharedPageSize = GpuLimits.SharedArtPageSize(pageSize), KeepPixels = false }.AddAllDrawings();
        foreach (var c in colourways) request.AddColourway(c);
        foreach (var id in engine.Sprites.MissingIds())
            if (id.Contains(ArtId.ColourwaySeparator)) request.ArtIds.Add(id);
        if (thumbnails is not null) request.Thumbnails.AddRange(thumbnails);
        return new ArtStartup(engine, request, hostUploads);
    }

    /// <summary>
    /// Starts making the few drawings the first scene shows (the splash's logo, backdrop and bar) at
    /// <paramref name="scale"/>, on the thread pool: they take longer than anything else its first frame
    /// needs, so the program starts them first and opens the window and reads its data meanwhile.
    /// </summary>
    public static Task<ArtLibrary> StartFirst(string artRoot, float scale, IEnumerable<Colourway> colourways, IReadOnlyCollection<string> ids)
    {
        var request = new ArtLoadRequest(artRoot) { Scale = scale };
        foreach (var c in colourways) request.AddColourway(c);
        request.ArtIds.AddRange(ids);
        return ArtLoader.LoadAsync(request);
    }

    /// <summary>
    /// Main thread, before the first scene is built: waits for the drawings of <see cref="StartFirst"/> and
    /// hands them to the sprite library, so that scene never shows without them while the rest of the art
    /// is made; the base load then takes them over like every other picture. Their pages keep their pixels
    /// and go up to the GPU when first drawn.
    /// </summary>
    public static void PublishFirst(Engine engine, Task<ArtLibrary> first)
    {
        try
        {
            first.GetAwaiter().GetResult().PublishTo(engine.Sprites);
        }
        catch (Exception e)
        {
            DebugLog.Error($"The first scene's pictures could not be made ahead; they come with the rest: {e.Message}");
        }
    }

    /// <summary>Pages of 4096 pixels a side, which every OpenGL 3.3 desktop takes, keep a frame to a few textures.</summary>
    public const int DefaultPageSize = 4096;

    public SceneArt Art { get; }

    /// <summary>Drawings (recoloured ones counted apart) and thumbnails in the start-up load.</summary>
    public int DrawingCount { get; }

    public int Done => IsComplete ? Total : progress.Done;

    public int Total => Math.Max(progress.Total, 1);

    /// <summary>Every drawing has a picture in the sprite library (drawings that failed show the placeholder).</summary>
    public bool IsComplete => Art.IsReady;

    /// <summary>Art is being made.</summary>
    public bool IsBusy => Art.IsBusy;

    /// <summary>Seconds from the start of the load until every drawing had its first picture.</summary>
    public double LoadSeconds { get; private set; }

    /// <summary>
    /// Main thread, once a frame before the engine's: publishes finished art and asks for what the last
    /// frames showed at the size they showed it (a <paramref name="screenSide"/> of 0, without a window, sharpens nothing).
    /// </summary>
    public void Update(int screenSide)
    {
        Art.Update(engine.Scenes.Active, screenSide, clock.Elapsed.TotalSeconds, frames++ % ScanEveryFrames == 0);
        if (Art.SharpLoads != trimmedAfter)
        {
            // A load's page and band buffers have gone: the C heap gives them back, off the frame.
            trimmedAfter = Art.SharpLoads;
            ThreadPool.QueueUserWorkItem(static _ => NativeHeap.Trim());
        }
        if (Art.QuietSpells != compactedAfter)
        {
            compactedAfter = Art.QuietSpells;
            CompactHeap();
        }
        if (reported || !Art.IsReady) return;
        reported = true;
        LoadSeconds = clock.Elapsed.TotalSeconds;
        if (Art.Base is not { } library) return;
        // The word "placeholder" appears only when a drawing really failed, so a log search for it finds faults alone.
        var failed = library.FailedIds.Count == 0 ? "every drawing made" : $"{library.FailedIds.Count} shown as placeholders";
        DebugLog.Log($"Art ready: {library.Ids.Count} pictures on {library.Pages.Count} atlas page(s) at scale {SceneArt.BaseScale:0.##}, " +
            $"{failed}, in {LoadSeconds:0.00} s on {Environment.ProcessorCount} cores.");
    }

    /// <summary>
    /// The scene's art is made, swept and packed: the parsing and packing left garbage behind, which one
    /// collection now hands back, rather than a heap kept large for the rest of the scene (a collection in the
    /// background left the game 35-55 MiB larger). Native buffers that only finalizers free go with it.
    /// </summary>
    void CompactHeap()
    {
        var before = GC.GetTotalMemory(false);
        var start = Stopwatch.GetTimestamp();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var pause = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        ThreadPool.QueueUserWorkItem(static _ => NativeHeap.Trim());
        DebugLog.Log($"Heap compacted once the art of {engine.Scenes.Active.Name} went quiet: {pause:0.0} ms, managed {before / MiB:0.0} -> {GC.GetTotalMemory(false) / MiB:0.0} MiB.");
    }

    const double MiB = 1024 * 1024;

    /// <summary>Waits for everything in flight and publishes it (tests, the headless host and one-shot tools).</summary>
    public void Finish(int screenSide = 1920)
    {
        // At least one update, which takes the ids asked for since the last.
        for (var spins = 0; spins < 100_000; spins++)
        {
            Update(screenSide);
            if (IsComplete && !Art.IsBusy) return;
            Thread.Sleep(1);
        }
    }
}
