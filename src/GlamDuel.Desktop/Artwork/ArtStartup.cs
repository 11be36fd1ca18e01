using System.Diagnostics;
using GlamDuel.Art;
using GlamDuel.Art.Loading;
using GlamDuel.Art.Thumbnails;
using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Artwork;

/// <summary>
/// Rasterises all the art on the thread pool while the splash runs, and hands it to the engine's
/// sprite library on the main thread once it is ready, turning the stand-ins that scenes and data
/// already hold into pictures. Ids that scenes ask for later (a button in another colourway) are
/// made on demand. The game's splash reads the progress and waits for <see cref="IsComplete"/>.
/// </summary>
public sealed class ArtStartup : IArtProgress
{
    readonly Engine engine;
    readonly Action<IReadOnlyList<Texture>>? upload;
    readonly ArtLoadProgress progress = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly Task<ArtLibrary> main;
    readonly ArtOnDemand onDemand;
    readonly List<Texture> pages = [];
    int uploadedOnDemandPages;

    ArtStartup(Engine engine, ArtLoadRequest request, Action<IReadOnlyList<Texture>>? upload)
    {
        this.engine = engine;
        this.upload = upload;
        Scale = request.Scale;
        DrawingCount = request.ArtIds.Count + request.Thumbnails.Count;
        onDemand = new ArtOnDemand(request, engine.Sprites);
        main = ArtLoader.LoadAsync(request, progress);
    }

    /// <summary>
    /// Starts the load of every drawing under <paramref name="artRoot"/>, the thumbnails, and the recoloured
    /// ids asked for so far; <paramref name="upload"/> gets each published set of atlas pages on the main thread.
    /// </summary>
    public static ArtStartup Begin(Engine engine, string artRoot, float scale, IEnumerable<Colourway> colourways,
        IEnumerable<ThumbnailSpec>? thumbnails = null, Action<IReadOnlyList<Texture>>? upload = null, IReadOnlyCollection<string>? first = null)
    {
        var request = new ArtLoadRequest(artRoot) { Scale = scale, PageSize = PageSize }.AddAllDrawings();
        foreach (var c in colourways) request.AddColourway(c);
        var firstPages = first is { Count: > 0 } ? MakeFirst(engine, request, first) : [];
        foreach (var id in engine.Sprites.MissingIds())
            if (id.Contains(ArtId.ColourwaySeparator)) request.ArtIds.Add(id);
        if (thumbnails is not null) request.Thumbnails.AddRange(thumbnails);
        var startup = new ArtStartup(engine, request, upload);
        startup.pages.AddRange(firstPages);
        return startup;
    }

    /// <summary>
    /// Makes the few drawings the first scene shows (the splash's logo, backdrop and bar) before the
    /// rest, and hands them to the sprite library at once, so that scene is built with its art. Their
    /// pages go up to the GPU when first drawn; the full load makes them again with everything else.
    /// </summary>
    static IReadOnlyList<Texture> MakeFirst(Engine engine, ArtLoadRequest all, IReadOnlyCollection<string> ids)
    {
        var request = new ArtLoadRequest(all.ArtRoot) { Scale = all.Scale, PageSize = all.PageSize };
        foreach (var c in all.Colourways.Values) request.AddColourway(c);
        request.ArtIds.AddRange(ids);
        try
        {
            var library = ArtLoader.LoadAsync(request).GetAwaiter().GetResult();
            library.PublishTo(engine.Sprites);
            return library.Pages;
        }
        catch (Exception e)
        {
            DebugLog.Error($"The first scene's art could not be made ahead: {e.Message}");
            return [];
        }
    }

    /// <summary>Atlas pages of 4096 pixels a side, which every OpenGL 3.3 desktop takes, keep a frame to a few textures.</summary>
    public const int PageSize = 4096;

    public float Scale { get; }

    /// <summary>Drawings (recoloured ones counted apart) and thumbnails in the start-up load.</summary>
    public int DrawingCount { get; }

    public int Done => IsComplete ? Total : progress.Done;

    public int Total => Math.Max(progress.Total, 1);

    /// <summary>The start-up art is in the sprite library (drawings that failed show the placeholder).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>On-demand art is being made.</summary>
    public bool IsBusy => !IsComplete || onDemand.IsBusy;

    /// <summary>Seconds from the start of the load to its publication.</summary>
    public double LoadSeconds { get; private set; }

    /// <summary>Every atlas page published so far; they stay alive as long as this does.</summary>
    public IReadOnlyList<Texture> Pages => pages;

    /// <summary>Main thread, once a frame: publishes the start-up load when it is done, then makes what is asked for later.</summary>
    public void Update()
    {
        if (!IsComplete)
        {
            if (!main.IsCompleted) return;
            PublishMain();
        }
        onDemand.Pump();
        if (onDemand.Pages.Count == uploadedOnDemandPages) return;
        var fresh = onDemand.Pages.GetRange(uploadedOnDemandPages, onDemand.Pages.Count - uploadedOnDemandPages);
        uploadedOnDemandPages = onDemand.Pages.Count;
        pages.AddRange(fresh);
        upload?.Invoke(fresh);
    }

    /// <summary>Waits for everything in flight and publishes it (tests and one-shot tools).</summary>
    public void Finish()
    {
        Settle(main);
        Update();
        for (var spins = 0; onDemand.IsBusy && spins < 10_000; spins++)
        {
            Thread.Sleep(1);
            Update();
        }
    }

    void PublishMain()
    {
        IsComplete = true;
        LoadSeconds = clock.Elapsed.TotalSeconds;
        if (Result(main) is not { } library) return;
        library.PublishTo(engine.Sprites);
        pages.AddRange(library.Pages);
        upload?.Invoke(library.Pages);
        DebugLog.Log($"Art ready: {library.Ids.Count} pictures on {library.Pages.Count} atlas page(s) at scale {Scale:0.##}, " +
            $"{library.FailedIds.Count} shown as placeholders, in {LoadSeconds:0.00} s on {Environment.ProcessorCount} cores.");
    }

    static void Settle(Task task) => ((IAsyncResult)task).AsyncWaitHandle.WaitOne();

    /// <summary>A load that threw (it should not: bad drawings become placeholders) leaves the game running without those pictures.</summary>
    static ArtLibrary? Result(Task<ArtLibrary> task)
    {
        try
        {
            return task.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            DebugLog.Error($"The art could not be loaded, so pictures stay empty: {e.Message}");
            return null;
        }
    }
}
