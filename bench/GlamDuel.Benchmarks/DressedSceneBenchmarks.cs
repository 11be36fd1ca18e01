using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using GlamDuel.Art.Atlas;
using GlamDuel.Desktop.Artwork;
using GlamDuel.Desktop.CommandLine;
using GlamDuel.Desktop.Hosting;
using GlamDuel.Desktop.Rendering;
using GlamDuel.Game.Character;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Input;
using GlamDuel.Platform.Rendering;
using Raylib_cs;
using PaintColor = GlamDuel.Platform.Mathematics.Color;

namespace GlamDuel.Benchmarks;

/// <summary>
/// A frame of a real dressed scene in a hidden window (run under a display, for example xvfb-run): the
/// game's own scene (the home screen, each girl's stations, the contest) with the girls, their painted
/// makeup and the scene's panels, its art made at the window's size and settled, drawn by the desktop
/// renderer, buffer swap included. The frames' texture switches are checked at the end: at most
/// <see cref="MostSwitches"/> (every bind of a different texture counts), or the failure names the
/// textures of the worst frame; and a steady frame allocates nothing.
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

    [Params("HomeScreen", "BeautySalon", "BeautySalonPunk", "HairAndMakeUp", "HairAndMakeUpPunk", "DressUp", "DressUpPunk", "Accessories", "AccessoriesPunk", "Battle")]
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
    string worstFrame = "";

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
        art = GameSetup.StartArt(engine, GpuLimits.ArtPageSize(GpuLimits.MaxPageSize()), hostUploads: true);
        game.LoadStartScene(engine);

        // The scene runs until its art is made at the window's size, the older scenes' art is swept and its own
        // packed (the art has gone quiet since the scene began), as a player would see it after a few seconds.
        var clock = Stopwatch.StartNew();
        var settledBefore = -1;
        var quietBeforeScene = -1;
        var (painted, sceneFrames) = (false, 0);
        while (clock.Elapsed.TotalSeconds < SettleSeconds)
        {
            Frame();
            var inScene = engine.Scenes.Active.Name == Scene;
            if (inScene && quietBeforeScene < 0) quietBeforeScene = art.Art.QuietSpells;
            if (!painted && inScene && ++sceneFrames >= PaintAfterFrames) painted = PaintMakeUp();
            var quietSince = quietBeforeScene >= 0 && art.Art.QuietSpells > quietBeforeScene;
            if (quietSince && art.IsComplete && !art.IsBusy && art.Art.SettledScenes > 0 && uploader.IsIdle && engine.Clock.FrameCount >= SceneFrames)
            {
                if (settledBefore < 0) settledBefore = engine.Clock.FrameCount;
                if (engine.Clock.FrameCount - settledBefore > 60) return;
            }
            else settledBefore = -1;
        }
        throw new InvalidOperationException($"The art of {Scene} did not settle within {SettleSeconds} s.");
    }

    /// <summary>Frames of the scene before the girls' makeup is painted on: its objects have started.</summary>
    const int PaintAfterFrames = 30;

    /// <summary>
    /// The girls of a scene that shows makeup (the makeup station, the wardrobe, the accessories, the contest)
    /// wear painted eye shadow, liner, blush and mascara, as after their makeup station: each layer a small
    /// picture of its own, drawn between the parts of her face. True once done (the girls are there).
    /// </summary>
    bool PaintMakeUp()
    {
        if (Scene.StartsWith("HomeScreen", StringComparison.Ordinal) || Scene.StartsWith("BeautySalon", StringComparison.Ordinal)) return true;
        var girls = new List<CharacterSetUp>();
        foreach (var root in engine.Scenes.Active.RootObjects) root.GetComponentsInChildren(girls);
        for (var i = 0; i < girls.Count; i++)
        {
            var makeUp = GlobalVariables.mainCharacterMakeUpData[i % GlobalVariables.mainCharacterMakeUpData.Length];
            makeUp.leftEyeShadowSprite = Painted("LeftEyeShadow", new PaintColor(0.6f, 0.3f, 0.8f, 0.8f));
            makeUp.rightEyeShadowSprite = Painted("RightEyeShadow", new PaintColor(0.6f, 0.3f, 0.8f, 0.8f));
            makeUp.leftEyeLinerSprite = Painted("LeftEyeLiner", new PaintColor(0.1f, 0.1f, 0.1f, 1f));
            makeUp.rightEyeLinerSprite = Painted("RightEyeLiner", new PaintColor(0.1f, 0.1f, 0.1f, 1f));
            makeUp.leftBlushSprite = Painted("LeftBlush", new PaintColor(1f, 0.5f, 0.6f, 0.6f));
            makeUp.rightBlushSprite = Painted("RightBlush", new PaintColor(1f, 0.5f, 0.6f, 0.6f));
            makeUp.leftMascaraOpenSprite = makeUp.leftMascaraClosedSprite = Painted("LeftMascara", new PaintColor(0f, 0f, 0f, 1f));
            makeUp.rightMascaraOpenSprite = makeUp.rightMascaraClosedSprite = Painted("RightMascara", new PaintColor(0f, 0f, 0f, 1f));
            girls[i].SetMakeUp(makeUp);
        }
        return girls.Count > 0;
    }

    /// <summary>A painted layer: a soft round spot of the colour in the middle of a clear 128-pixel square.</summary>
    static Sprite Painted(string name, PaintColor color)
    {
        const int side = CharacterMakeUpData.BlankSize;
        var texture = new Texture(side, side, mipChain: false, name) { Filter = FilterMode.Bilinear };
        for (var y = 0; y < side; y++)
        for (var x = 0; x < side; x++)
        {
            var d = new System.Numerics.Vector2(x - side / 2f, y - side / 2f).Length() / (side / 2f);
            texture.SetPixel(x, y, color.WithAlpha(color.A * Math.Clamp(1f - d, 0f, 1f)));
        }
        texture.Apply();
        return Sprite.Create(texture, new System.Numerics.Vector2(0.5f, 0.5f), 100f, name);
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
        if (renderer.TextureSwitches > worstSwitches)
        {
            worstSwitches = renderer.TextureSwitches;
            worstFrame = renderer.Switches.Describe();
        }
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
                throw new InvalidOperationException($"A frame of {Scene} at {Window} took {worstSwitches} texture switches ({worstFrame}), more than {MostSwitches}.");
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
