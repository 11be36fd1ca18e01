using System.Diagnostics;
using GlamDuel.Art;
using GlamDuel.Art.Loading;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Artwork;

/// <summary>
/// Rasterises all the art on the thread pool while the first scene runs, and hands it to the engine's
/// sprite library on the main thread once it is ready, turning the stand-ins scenes already hold into
/// pictures. Recoloured ids ("ui/popup_frame#blush") that scenes ask for later are made in small
/// follow-up loads, so a late scene never shows an empty hole.
/// </summary>
public sealed class ArtStartup
{
    readonly Engine engine;
    readonly ColourwayTable colourways;
    readonly string artRoot;
    readonly Action<IReadOnlyList<Texture>>? upload;
    readonly ArtLoadProgress progress = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly Task<ArtLibrary> main;
    Task<ArtLibrary>? followUp;
    int seenCount = -1;

    ArtStartup(Engine engine, ColourwayTable colourways, string artRoot, float scale, Action<IReadOnlyList<Texture>>? upload)
    {
        this.engine = engine;
        this.colourways = colourways;
        this.artRoot = artRoot;
        this.upload = upload;
        Scale = scale;
        var request = NewRequest().AddAllDrawings();
        colourways.AddTo(request);
        AddRecolouredAskedFor(request);
        DrawingCount = request.ArtIds.Count;
        main = ArtLoader.LoadAsync(request, progress);
    }

    /// <summary>Starts the load; <paramref name="upload"/> gets each published set of atlas pages on the main thread.</summary>
    public static ArtStartup Begin(Engine engine, string artRoot, ColourwayTable colourways, float scale, Action<IReadOnlyList<Texture>>? upload = null) =>
        new(engine, colourways, artRoot, scale, upload);

    public float Scale { get; }

    /// <summary>Drawings (recoloured ones counted apart) in the start-up load.</summary>
    public int DrawingCount { get; }

    /// <summary>Rasterising and packing steps done and in all, for the splash's bar.</summary>
    public int Done => IsComplete ? Math.Max(progress.Total, 1) : progress.Done;

    public int Total => Math.Max(progress.Total, 1);

    /// <summary>The start-up art is in the sprite library (drawings that failed show the placeholder).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Seconds from the start of the load to its publication.</summary>
    public double LoadSeconds { get; private set; }

    /// <summary>Main thread, once a frame: publishes finished loads and starts one for newly asked-for recoloured ids.</summary>
    public void Update()
    {
        if (!IsComplete)
        {
            if (!main.IsCompleted) return;
            PublishMain();
        }
        if (followUp is { IsCompleted: true })
        {
            Register(Result(followUp));
            followUp = null;
            seenCount = -1;
        }
        if (followUp is null && engine.Sprites.Count != seenCount) StartFollowUp();
    }

    /// <summary>Waits for everything in flight and publishes it (tests and one-shot tools).</summary>
    public void Finish()
    {
        do
        {
            Settle(main);
            if (followUp is not null) Settle(followUp);
            Update();
        }
        while (!IsComplete || followUp is not null);
    }

    void PublishMain()
    {
        IsComplete = true;
        LoadSeconds = clock.Elapsed.TotalSeconds;
        if (Result(main) is not { } library) return;
        // Recoloured ids asked for while the load ran get the placeholder from the library at first, then their art.
        var late = new List<string>();
        foreach (var id in engine.Sprites.MissingIds())
            if (!library.TryGet(id, out _) && id.Contains(ArtId.ColourwaySeparator)) late.Add(id);
        library.PublishTo(engine.Sprites);
        upload?.Invoke(library.Pages);
        DebugLog.Log($"Art ready: {library.Ids.Count} drawings on {library.Pages.Count} atlas page(s) at scale {Scale:0.##}, " +
            $"{library.FailedIds.Count} shown as placeholders, in {LoadSeconds:0.00} s on {Environment.ProcessorCount} cores.");
        if (late.Count > 0) followUp = LoadMore(late);
    }

    /// <summary>Ids asked for since the last look are still stand-ins: load those now.</summary>
    void StartFollowUp()
    {
        seenCount = engine.Sprites.Count;
        var missing = engine.Sprites.MissingIds();
        if (missing.Count > 0) followUp = LoadMore(missing);
    }

    Task<ArtLibrary> LoadMore(List<string> ids)
    {
        DebugLog.Log($"Loading {ids.Count} more drawing(s) the scenes asked for.");
        var request = NewRequest();
        colourways.AddTo(request);
        request.ArtIds.Clear();
        request.ArtIds.AddRange(ids);
        return ArtLoader.LoadAsync(request);
    }

    void Register(ArtLibrary? library)
    {
        if (library is null) return;
        foreach (var id in library.Ids)
            if (library.TryGet(id, out var sprite)) engine.Sprites.Register(id, sprite.Texture, sprite.Rect, sprite.Pivot, sprite.PixelsPerUnit);
        upload?.Invoke(library.Pages);
    }

    void AddRecolouredAskedFor(ArtLoadRequest request)
    {
        foreach (var id in engine.Sprites.MissingIds())
            if (id.Contains(ArtId.ColourwaySeparator)) request.ArtIds.Add(id);
    }

    ArtLoadRequest NewRequest() => new(artRoot) { Scale = Scale };

    /// <summary>Waits for a load to end, however it ends; <see cref="Result"/> then deals with a failure.</summary>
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
