using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using GlamDuel.Art.Atlas;
using GlamDuel.Art.Loading;
using GlamDuel.Desktop.Artwork;
using GlamDuel.Desktop.CommandLine;
using GlamDuel.Desktop.Hosting;
using GlamDuel.Desktop.Rendering;
using GlamDuel.Platform;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Input;
using GlamDuel.Platform.Rendering;
using Raylib_cs;

namespace GlamDuel.Benchmarks;

/// <summary>
/// A frame of a real dressed station in a hidden window (run under a display, for example xvfb-run): the
/// game's own scene with the girl, her makeup and the station's panels, its art made at the window's size
/// and settled, drawn by the desktop renderer, buffer swap included. The frames' texture switches are
/// checked at the end: at most <see cref="MostSwitches"/> (every bind of a different texture counts), and
/// a steady frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 15)]
public class DressedSceneBenchmarks
{
    public const int MostSwitches = 8;

    /// <summary>How long the art may take to settle before the benchmark gives up.</summary>
    const double SettleSeconds = 120;

    /// <summary>Frames of the scene before measuring: its curtain has opened and the girl has arrived.</summary>
    const int SceneFrames = 600;

    [Params("HairAndMakeUp", "BeautySalon", "DressUp")]
    public string Scene { get; set; } = "";

    [Params("1280x720", "2560x1440")]
    public string Window { get; set; } = "";

    int width, height;
    Engine engine = null!;
    ArtStartup art = null!;
    FontLibrary fonts = null!;
    RaylibRenderer renderer = null!;
    PageUploader uploader = null!;
    readonly List<AtlasPage> pages = [];
    Action<DrawList> draw = null!;
    InputFrame input;
    int worstSwitches = -1, fewestQuads = int.MaxValue;

    [GlobalSetup]
    public void Setup()
    {
        if (DisplayCheck.Problem() is { } noDisplay) throw new InvalidOperationException(DisplayCheck.NoDisplayMessage(noDisplay));
        if (!WindowSize.TryParse(Window, out var size, out var error)) throw new ArgumentException(error);
        (width, height) = (size.Width, size.Height);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, "Benchmark");
        fonts = FontLibrary.StartLoading(AssetFolder.PathOf("fonts")).Finish();
        renderer = new RaylibRenderer(fonts);
        uploader = new PageUploader(renderer.Textures);
        draw = list => renderer.Draw(list, width, height);
        input = new InputFrame { ScreenWidth = width, ScreenHeight = height };

        var options = new ProgramOptions { Scene = Scene, Seed = 7, Mute = true, DataDirectory = Directory.CreateTempSubdirectory("glam-duel-bench").FullName };
        var game = new GameSetup(options, DataFolder.Prepare(options.DataDirectory));
        engine = new Engine(game.EngineOptions(audio: null));
        if (!game.TryRegisterScenes(engine, out var problem)) throw new InvalidOperationException(problem);
        game.Prepare(engine);
        art = GameSetup.StartArt(engine, GpuLimits.MaxPageSize(), hostUploads: true);
        game.LoadStartScene(engine);

        // The scene runs until its art is made at the window's size and packed, as a player would see it after a few seconds.
        var clock = Stopwatch.StartNew();
        var settledBefore = -1;
        while (clock.Elapsed.TotalSeconds < SettleSeconds)
        {
            Frame();
            if (art.IsComplete && !art.IsBusy && art.Art.SettledScenes > 0 && uploader.IsIdle && engine.Clock.FrameCount >= SceneFrames)
            {
                if (settledBefore < 0) settledBefore = engine.Clock.FrameCount;
                // Long enough after settling for the packing of its pages to have happened.
                if (engine.Clock.FrameCount - settledBefore > 60 * (SceneArt.PackAfterSeconds + 1)) return;
            }
            else settledBefore = -1;
        }
        throw new InvalidOperationException($"The art of {Scene} did not settle within {SettleSeconds} s.");
    }

    void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        engine.RunFrame(input, 1f / 60f, draw);
        Raylib.EndDrawing();
        art.Update(Math.Max(width, height));
        art.Art.TakeUploads(pages);
        uploader.Enqueue(pages);
        art.Art.TakeReleased(pages);
        foreach (var page in pages) renderer.Textures.Unload(page.Texture);
        pages.Clear();
        uploader.Pump();
    }

    [Benchmark(Description = "A frame of a dressed station")]
    public int DressedFrame()
    {
        Frame();
        worstSwitches = Math.Max(worstSwitches, renderer.TextureSwitches);
        fewestQuads = Math.Min(fewestQuads, renderer.Quads);
        return renderer.TextureSwitches;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try
        {
            if (engine.Scenes.Active.Name != Scene)
                throw new InvalidOperationException($"The benchmark ended in {engine.Scenes.Active.Name}, not {Scene}.");
            // A station shows a backdrop, the girl's thirty-odd parts and its panels.
            if (fewestQuads < 30)
                throw new InvalidOperationException($"A frame of {Scene} drew only {fewestQuads} quads ({renderer.Switches.Describe()}): the scene was not dressed.");
            if (worstSwitches > MostSwitches)
                throw new InvalidOperationException($"A frame of {Scene} at {Window} took {worstSwitches} texture switches ({renderer.Switches.Describe()}), more than {MostSwitches}.");
            SteadyFrames.AllocateNothing($"A frame of {Scene} at {Window}", Frame);
        }
        finally
        {
            engine.Dispose();
            renderer.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }
}
