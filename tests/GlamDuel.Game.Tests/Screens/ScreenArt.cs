using GlamDuel.Art.Loading;
using GlamDuel.Desktop.Hosting;
using GlamDuel.Platform;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Hosting;

namespace GlamDuel.Game.Tests.Screens;

/// <summary>
/// The game's real art for the screen checks: every drawing, colourway and thumbnail the program
/// loads at start-up, rasterised once per test run at a small scale and handed to each test's engine,
/// plus the ids scenes ask for later (a button in another colourway), made as the window would make
/// them. Remembers which ids came out as the placeholder picture.
/// </summary>
static class ScreenArt
{
    /// <summary>The smallest scale the window uses; enough to see the colours behind a text.</summary>
    const float Scale = 0.5f;

    static readonly Lazy<ArtLibrary> StartUp = new(() => Load(StartUpRequest()), LazyThreadSafetyMode.ExecutionAndPublication);
    static readonly List<ArtLibrary> Later = [];
    static readonly HashSet<string> Failed = new(StringComparer.Ordinal);
    static readonly HashSet<string> Made = new(StringComparer.Ordinal);
    static readonly object Gate = new();

    static ArtLoadRequest StartUpRequest()
    {
        var request = new ArtLoadRequest(AssetFolder.PathOf("art")) { Scale = Scale, PageSize = 4096 }.AddAllDrawings();
        foreach (var c in GameSetup.Colourways()) request.AddColourway(c);
        request.Thumbnails.AddRange(GameSetup.Thumbnails());
        return request;
    }

    static ArtLibrary Load(ArtLoadRequest request)
    {
        var library = ArtLoader.LoadAsync(request).GetAwaiter().GetResult();
        lock (Gate)
        {
            foreach (var id in library.Ids) Made.Add(id);
            foreach (var id in library.FailedIds) Failed.Add(id);
        }
        return library;
    }

    /// <summary>Gives the engine every picture made so far, as the finished start-up load does.</summary>
    public static void Publish(Engine engine)
    {
        StartUp.Value.PublishTo(engine.Sprites);
        lock (Gate)
            foreach (var library in Later) library.PublishTo(engine.Sprites);
    }

    /// <summary>Makes the ids the engine's scenes asked for since the last call, and publishes them.</summary>
    public static void MakeRequested(Engine engine)
    {
        var asked = new List<string>();
        if (!engine.Sprites.TakeRequests(asked) || asked.Count == 0) return;
        lock (Gate) asked.RemoveAll(Made.Contains);
        if (asked.Count == 0) return;
        var request = new ArtLoadRequest(AssetFolder.PathOf("art")) { Scale = Scale, PageSize = 2048 };
        foreach (var c in GameSetup.Colourways()) request.AddColourway(c);
        request.ArtIds.AddRange(asked);
        var library = Load(request);
        lock (Gate) Later.Add(library);
        library.PublishTo(engine.Sprites);
    }

    /// <summary>Runs <paramref name="frames"/> frames, making before each the art the scenes asked for, as the window would.</summary>
    public static void RunFrames(HeadlessHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            MakeRequested(host.Engine);
            host.RunFrame();
        }
    }

    /// <summary>The id shows the magenta placeholder: its drawing or colourway does not exist, or could not be made.</summary>
    public static bool IsPlaceholder(string id)
    {
        lock (Gate) return Failed.Contains(id);
    }
}
