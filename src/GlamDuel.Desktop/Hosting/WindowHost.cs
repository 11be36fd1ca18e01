using System.Diagnostics;
using GlamDuel.Art.Atlas;
using GlamDuel.Desktop.Artwork;
using GlamDuel.Desktop.CommandLine;
using GlamDuel.Desktop.Rendering;
using GlamDuel.Desktop.Scripting;
using GlamDuel.Desktop.Statistics;
using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Rendering;
using Raylib_cs;
using EngineColor = GlamDuel.Platform.Mathematics.Color;

namespace GlamDuel.Desktop.Hosting;

/// <summary>
/// The game's window: opens it, runs one engine frame per displayed frame, draws the draw list,
/// and closes cleanly. Esc is the back key; only the window's close button (or the game) quits.
/// While the window is minimised or in the background nothing is drawn.
/// </summary>
public sealed partial class WindowHost : IDisposable
{
    const string Title = "Glam Duel";

    /// <summary>Logged once the first frame is on screen; the start-up measurement waits for it.</summary>
    public const string FirstFrameMarker = "First frame drawn.";

    /// <summary>Logged once the game's first scene is on screen, after any frames of the look it opens on.</summary>
    public const string FirstSceneFrameMarker = "First frame of the game's scene drawn.";

    /// <summary>How long the loop sleeps between looks at a window in the background.</summary>
    const double IdleSeconds = 0.1;

    /// <summary>
    /// Milliseconds of a frame a scene being built in the background may take: with the page uploads' share and
    /// the buffer swap of the software renderer, a frame stays under 33 ms.
    /// </summary>
    const double BuildSliceMilliseconds = 6.0;

    readonly ProgramOptions options;
    readonly string fontFolder;
    readonly Action<DrawList> draw;
    readonly Stopwatch sinceFirstFrame = new();
    readonly List<AtlasPage> pages = [];
    readonly StatsOverlay overlay = new();
    FontLibrary.Pending? pendingFonts;
    FontLibrary? fonts;
    RaylibRenderer? renderer;
    PageUploader? uploader;
    int screenWidth, screenHeight;
    bool windowOpen;
    bool firstFrameShown;
    bool gameFrameShown;
    bool statsShown;

    /// <summary>The statistics overlay's text for the frame being drawn; empty when it is hidden.</summary>
    string overlayText = "";

    /// <summary>The fonts of <paramref name="fontFolder"/> are rasterised once the first frame is shown and come to the window when they are ready.</summary>
    public WindowHost(ProgramOptions options, string fontFolder)
    {
        this.options = options;
        this.fontFolder = fontFolder;
        statsShown = options.Stats;
        draw = list =>
        {
            // The overlay's text needs the fonts: until they are in, it waits.
            if (fonts is not null) overlay.AddTo(list, overlayText, fonts.Text, screenWidth, screenHeight);
            renderer!.Draw(list, screenWidth, screenHeight);
        };
    }

    /// <summary>
    /// Opens the window. Call only when <see cref="DisplayCheck.Problem()"/> finds no problem; false when the
    /// display still refused it (a busy display server can turn a connection away after the check).
    /// </summary>
    public bool Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Window.Width, options.Window.Height, Title);
        // Without a window every later call of raylib would crash the program.
        if (!Raylib.IsWindowReady()) return false;
        windowOpen = true;
        Raylib.SetWindowMinSize(WindowSize.MinSide, WindowSize.MinSide);
        Raylib.SetExitKey(KeyboardKey.Null);
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        FramesPerSecond = refresh > 0 ? refresh : 60;
        Raylib.SetTargetFPS(FramesPerSecond);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        MaxPageSize = GpuLimits.MaxPageSize();
        renderer = new RaylibRenderer();
        uploader = new PageUploader(renderer.Textures, MaxPageSize);
        DebugLog.Log($"Window opened: {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}, OpenGL through raylib {Raylib.RAYLIB_VERSION}, atlas pages up to {MaxPageSize} pixels.");
        return true;
    }

    /// <summary>The frame rate the window aims at (the monitor's refresh rate).</summary>
    public int FramesPerSecond { get; private set; } = 60;

    /// <summary>The largest atlas page the GPU takes (at most 4,096 pixels a side).</summary>
    public int MaxPageSize { get; private set; } = GpuLimits.PageCap;

    public RaylibRenderer Renderer => renderer ?? throw new InvalidOperationException("The window is not open.");

    /// <summary>
    /// Draws <paramref name="look"/> (the look the game's first scene opens on, for the window's size) for the
    /// window's first frame, and on until <paramref name="starting"/> is done (the game building that scene), so
    /// that the first frame waits for the window alone, whatever the set-up beside it, and the scene then takes
    /// over unseen. Returns early when the window is closed meanwhile; the loop of <see cref="Run"/> then sees it.
    /// </summary>
    public void ShowOpeningLook(Task starting, Action<int, int> look)
    {
        do
        {
            Raylib.BeginDrawing();
            look(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.EndDrawing();
            NoteFirstFrame();
        }
        while (!starting.IsCompleted && !Raylib.WindowShouldClose());
    }

    readonly TaskCompletionSource firstFrame = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Done once the window's first frame is on screen: what that frame does not need may start then.</summary>
    public Task FirstFrameShown => firstFrame.Task;

    void NoteFirstFrame()
    {
        if (firstFrameShown) return;
        firstFrameShown = true;
        DebugLog.Log(FirstFrameMarker);
        pendingFonts = FontLibrary.StartLoading(fontFolder);
        firstFrame.SetResult();
    }

    /// <summary>Runs frames until the window is closed, the game quits or the script ends; returns the exit code.</summary>
    public int Run(Engine engine, StartupArt art, ScriptRunner? script = null)
    {
        engine.Scenes.BuildSliceMilliseconds = BuildSliceMilliseconds;
        var shake = new CameraShake(engine);
        var focus = new FocusWatch();
        using var report = new FrameReport(options.StatsFile, logging: options.Stats, DescribeSwitches);
        var collections = new CollectionWatch();
        var clock = Stopwatch.StartNew();
        var frameStart = clock.Elapsed.TotalMilliseconds;
        sinceFirstFrame.Start();
        var exitCode = 0;
        while (true)
        {
            if (Raylib.WindowShouldClose())
            {
                DebugLog.Log("The window was closed.");
                break;
            }
            if (engine.HasQuit || engine.Device.QuitRequested) break;
            // A script or a timed screenshot plays on whichever window has the focus: only a player's game pauses.
            var watched = script is null && options.ScreenshotFile is null;
            if (watched) focus.Update(engine);
            if (watched && focus.Away)
            {
                // Paused in the background: no game frames, only a look at the window now and then. A window
                // still on screen behind another keeps no picture of its own, so the paused one is drawn again.
                Raylib.WaitTime(IdleSeconds);
                if (Raylib.IsWindowMinimized()) Raylib.PollInputEvents();
                else RedrawPaused(engine, report);
                SettleInput();
                frameStart = clock.Elapsed.TotalMilliseconds;
                continue;
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) statsShown = !statsShown;

            var dt = Math.Min(Raylib.GetFrameTime(), 0.1f);
            var engineStart = clock.Elapsed.TotalMilliseconds;
            if (Raylib.GetScreenWidth() != lastWidth || Raylib.GetScreenHeight() != lastHeight) NoteResize();
            var input = script is null ? ReadInput() : script.NextFrame(dt, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (script is { PassesRealInput: true }) input = ReadInput();
            screenWidth = input.ScreenWidth;
            screenHeight = input.ScreenHeight;
            shake.Apply(engine, dt);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(ToRaylib(engine.Rendering.MainCamera?.Background ?? EngineColor.Black));
            overlayText = statsShown ? report.OverlayText : "";
            engine.RunFrame(input, dt, draw);
            script?.AfterDraw();
            var done = CaptureIfDue(ref exitCode);
            var swapStart = clock.Elapsed.TotalMilliseconds;
            Raylib.EndDrawing();
            if (!gameFrameShown)
            {
                gameFrameShown = true;
                NoteFirstFrame();
                DebugLog.Log(FirstSceneFrameMarker);
                // Compiling ahead starts once the game draws, never on the way to its first frame.
                CodeWarmUp.Start(SceneWarmUp.Run, typeof(Engine).Assembly, typeof(GameScenes).Assembly, typeof(WindowHost).Assembly);
            }
            // Between frames: finished art is published and uploaded (the first frame is drawn before the load begins).
            var artStart = clock.Elapsed.TotalMilliseconds;
            if (pendingFonts is { IsReady: true }) TakeFonts(art);
            var uploadedBefore = uploader!.UploadedBytes;
            UpdateArt(art);
            var uploadStart = clock.Elapsed.TotalMilliseconds;
            uploader.Pump();
            var now = clock.Elapsed.TotalMilliseconds;
            report.Add(now / 1000.0, now - frameStart, Sample(art, engine) with
            {
                Phases = (now - artStart, swapStart - engineStart, artStart - swapStart),
                SceneWork = (engine.Scenes.BuildMilliseconds, engine.Scenes.SwitchMilliseconds, engine.StartsMilliseconds),
                ArtWork = (uploadStart - artStart, now - uploadStart, uploader.UploadedBytes - uploadedBefore, uploader.CreateMilliseconds),
                Collections = collections.Take(),
            });
            frameStart = now;
            if (script is { IsFinished: true })
            {
                exitCode = Math.Max(exitCode, script.ExitCode);
                break;
            }
            if (done) break;
        }
        engine.Quit();
        return exitCode;
    }

    /// <summary>Draws the paused game as it stands; the paused engine advances nothing and takes no input.</summary>
    void RedrawPaused(Engine engine, FrameReport report)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRaylib(engine.Rendering.MainCamera?.Background ?? EngineColor.Black));
        overlayText = statsShown ? report.OverlayText : "";
        engine.RunFrame(default, 0f, draw);
        Raylib.EndDrawing();
    }

    int lastWidth, lastHeight;

    void NoteResize()
    {
        if (lastWidth != 0) DebugLog.Log($"The window is now {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}.");
        lastWidth = Raylib.GetScreenWidth();
        lastHeight = Raylib.GetScreenHeight();
    }

    /// <summary>Between frames, once the fonts are rasterised: their atlas goes up and the texts draw from the next frame.</summary>
    void TakeFonts(StartupArt art)
    {
        fonts = pendingFonts!.Finish(MaxPageSize);
        pendingFonts = null;
        renderer!.UseFonts(fonts);
        art.FontsReady = true;
    }

    /// <summary>Finished art is queued for the uploader; released pages leave their GPU textures to the pages to come.</summary>
    void UpdateArt(StartupArt startup)
    {
        startup.Update(Math.Max(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        if (startup.Loading is not { } art) return;
        art.Art.TakeUploads(pages);
        uploader!.Enqueue(pages);
        art.Art.TakeReleased(pages);
        var now = sinceFirstFrame.Elapsed.TotalSeconds;
        foreach (var page in pages) uploader.Release(page, now);
        pages.Clear();
        // Spare textures wait only while art is being made: with nothing on the way, or once the scene's art has
        // gone quiet (swept and packed), they go rather than stay resident for pages that may never come. The
        // packing that follows the sweep of the older scenes' art starts in the same update, so the textures the
        // sweep frees are there for the packed pages.
        var quiet = art.Art.QuietSpells != quietSpells;
        quietSpells = art.Art.QuietSpells;
        uploader.Tidy(now, quiet || (!art.Art.IsBusy && uploader.IsIdle));
        if (quiet)
            DebugLog.Log($"Page textures so far: {uploader.Textures.Made} made, {uploader.Textures.Reused} taken over from released pages.");
    }

    int quietSpells;

    string DescribeSwitches() => renderer!.Switches.Describe();

    /// <summary>What the frame drew; the statistics' own overlay, when shown, is part of it. The GPU figure holds every
    /// texture drawn from, the fonts' with their mip levels, so a yardstick holding as many bytes is fair.</summary>
    FrameSample Sample(StartupArt startup, Engine engine) =>
        new(renderer!.TextureSwitches, renderer.Quads, renderer.DrawCalls, startup.Loading?.Art.PageCount ?? 0,
            startup.Loading?.Art.PageBytes ?? 0, renderer.Textures.Bytes + (fonts?.TextureBytes ?? 0), engine.Scenes.Active.Name);

    /// <summary>Takes the --screenshot picture once its time has come; true when the program should then quit.</summary>
    bool CaptureIfDue(ref int exitCode)
    {
        if (options.ScreenshotFile is not { } file || sinceFirstFrame.Elapsed.TotalSeconds < options.ScreenshotAfterSeconds) return false;
        if (!ScreenCapture.Save(file)) exitCode = 1;
        return true;
    }

    static Color ToRaylib(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }

    public void Dispose()
    {
        renderer?.Dispose();
        fonts?.Dispose();
        renderer = null;
        fonts = null;
        if (windowOpen) Raylib.CloseWindow();
        windowOpen = false;
    }
}
