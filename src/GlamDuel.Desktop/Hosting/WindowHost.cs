using System.Diagnostics;
using GlamDuel.Desktop.Artwork;
using GlamDuel.Desktop.CommandLine;
using GlamDuel.Desktop.Rendering;
using GlamDuel.Desktop.Scripting;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Rendering;
using Raylib_cs;
using EngineColor = GlamDuel.Platform.Mathematics.Color;

namespace GlamDuel.Desktop.Hosting;

/// <summary>
/// The game's window: opens it, runs one engine frame per displayed frame, draws the draw list,
/// and closes cleanly. Esc is the back key; only the window's close button (or the game) quits.
/// </summary>
public sealed partial class WindowHost : IDisposable
{
    const string Title = "Glam Duel";

    /// <summary>Logged once the first frame is on screen; the start-up measurement waits for it.</summary>
    public const string FirstFrameMarker = "First frame drawn.";

    readonly ProgramOptions options;
    readonly Action<DrawList> draw;
    readonly Stopwatch sinceFirstFrame = new();
    FontLibrary? fonts;
    RaylibRenderer? renderer;
    int screenHeight;
    bool windowOpen;
    bool firstFrameShown;

    public WindowHost(ProgramOptions options)
    {
        this.options = options;
        draw = list => renderer!.Draw(list, screenHeight);
    }

    /// <summary>Opens the window. Call only when <see cref="DisplayCheck.Problem()"/> finds no problem.</summary>
    public void Open(string fontFolder)
    {
        var pendingFonts = FontLibrary.StartLoading(fontFolder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Window.Width, options.Window.Height, Title);
        windowOpen = true;
        Raylib.SetWindowMinSize(WindowSize.MinSide, WindowSize.MinSide);
        Raylib.SetExitKey(KeyboardKey.Null);
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        FramesPerSecond = refresh > 0 ? refresh : 60;
        Raylib.SetTargetFPS(FramesPerSecond);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        fonts = pendingFonts.Finish();
        renderer = new RaylibRenderer(fonts);
        DebugLog.Log($"Window opened: {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}, OpenGL through raylib {Raylib.RAYLIB_VERSION}.");
    }

    /// <summary>The frame rate the window aims at (the monitor's refresh rate).</summary>
    public int FramesPerSecond { get; private set; } = 60;

    public RaylibRenderer Renderer => renderer ?? throw new InvalidOperationException("The window is not open.");

    /// <summary>Runs frames until the window is closed, the game quits or the script ends; returns the exit code.</summary>
    public int Run(Engine engine, ArtStartup art, ScriptRunner? script = null)
    {
        var shake = new CameraShake(engine);
        var focus = new FocusWatch();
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
            focus.Update(engine);
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();

            var dt = Math.Min(Raylib.GetFrameTime(), 0.1f);
            art.Update();
            var input = script is null ? ReadInput() : script.NextFrame(dt, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (script is { PassesRealInput: true }) input = ReadInput();
            screenHeight = input.ScreenHeight;
            shake.Apply(engine, dt);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(ToRaylib(engine.Rendering.MainCamera?.Background ?? EngineColor.Black));
            engine.RunFrame(input, dt, draw);
            script?.AfterDraw();
            var done = CaptureIfDue(ref exitCode);
            Raylib.EndDrawing();
            if (!firstFrameShown)
            {
                firstFrameShown = true;
                DebugLog.Log(FirstFrameMarker);
            }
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
