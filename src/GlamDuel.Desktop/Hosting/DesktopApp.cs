using System.Numerics;
using GlamDuel.Art.Loading;
using GlamDuel.Desktop.Artwork;
using GlamDuel.Desktop.Audio;
using GlamDuel.Desktop.CommandLine;
using GlamDuel.Desktop.Photo;
using GlamDuel.Desktop.Scripting;
using GlamDuel.Platform;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Hosting;
using GlamDuel.Platform.Input;

namespace GlamDuel.Desktop.Hosting;

/// <summary>One run of the program: the data folder and its log, the engine, the game, then the window (or the headless host).</summary>
public static class DesktopApp
{
    /// <summary>Exit code when no window can be opened.</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>Exit code for a command line or script that cannot run.</summary>
    public const int UsageExitCode = ProgramCommand.UsageExitCode;

    /// <summary>Exit code for an error nobody foresaw; the log has its details.</summary>
    public const int UnexpectedErrorExitCode = 70;

    const float HeadlessFrameSeconds = 1f / 60f;

    public static int Run(ProgramOptions options)
    {
        // The display is looked for while the program sets itself up; no window opens and nothing is played before it is found.
        var display = options.RunsHeadless ? null : Task.Run(static () => DisplayCheck.Problem());

        IReadOnlyList<ScriptCommand>? script = null;
        if (options.MonkeySeed is int seed)
        {
            script = MonkeyScript.Generate(seed, options.MonkeyEvents);
        }
        else if (options.ScriptFile is { } scriptFile)
        {
            try
            {
                script = ScriptParser.ParseFile(scriptFile);
            }
            catch (ScriptException e)
            {
                Console.Error.WriteLine(e.Message);
                return UsageExitCode;
            }
        }

        DataFolderState dataFolder;
        try
        {
            dataFolder = DataFolder.Prepare(options.DataDirectory);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine("glam-duel: " + e.Message);
            return UsageExitCode;
        }
        using var log = LogFile.Open(dataFolder, options.Verbose, out var unwritable);
        if (unwritable is not null)
            Console.Error.WriteLine($"Glam Duel cannot write to its data folder {dataFolder.Path} ({unwritable}): progress lasts only until the game closes, and the log goes to the standard error stream.");
        DebugLog.SetSink(log.Write);
        AppDomain.CurrentDomain.UnhandledException += static (_, e) => DebugLog.Error($"Unhandled exception: {e.ExceptionObject}");
        try
        {
            DebugLog.Log($"Glam Duel starting; data folder {dataFolder.Path}{(unwritable is null ? "" : " (not writable: " + unwritable + ")")}, assets {AssetFolder.Root}.");
            var game = new GameSetup(options, unwritable is null ? dataFolder : dataFolder with { WriteProblem = unwritable });
            return display is null ? RunHeadless(game, script!, monkey: options.MonkeySeed is not null) : RunWindow(options, game, script, display);
        }
        catch (Exception e)
        {
            DebugLog.Error($"Unhandled exception: {e}");
            Console.Error.WriteLine($"Glam Duel stopped on an unexpected error; the log is in {log.Path}.\n{e.Message}");
            return UnexpectedErrorExitCode;
        }
        finally
        {
            DebugLog.Log("Log closed.");
            DebugLog.SetSink(null);
        }
    }

    /// <summary>
    /// The window opens at once and draws the splash from its first frame; everything that frame does not
    /// need (the fonts, the splash's pictures, the rest of the art) comes in the frames after.
    /// </summary>
    static int RunWindow(ProgramOptions options, GameSetup game, IReadOnlyList<ScriptCommand>? script, Task<string?> display)
    {
        using var window = new WindowHost(options, AssetFolder.PathOf("fonts"));
        // The splash's drawings, like the fonts, are made once the window shows its first frame: beside its
        // opening, their threads took the cores the window was opening on; the splash's sky shows meanwhile.
        var firstArt = game.StartFirstArt(after: window.FirstFrameShown);
        // The engine, the game's data and its first scene get ready on the thread pool while the window opens.
        var starting = Task.Run(() => StartGame(options, game, display, firstArt, () => Rendering.GpuLimits.ArtPageSize(window.MaxPageSize)));
        if (display.GetAwaiter().GetResult() is { } noDisplay)
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage(noDisplay));
            return NoDisplayExitCode;
        }
        // Only a scene named on the command line can be missing: it is refused before a window opens for nothing.
        if (options.Scene is not null && starting.GetAwaiter().GetResult() is { Problem.Length: > 0 } refused)
        {
            refused.Engine.Dispose();
            return Refuse(refused.Problem);
        }
        if (!window.Open())
        {
            starting.GetAwaiter().GetResult().Engine.Dispose();
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage("the display refused the window"));
            return NoDisplayExitCode;
        }
        // The window opens on the splash's sky, and shows it until the splash is built.
        window.ShowOpeningLook(starting, OpeningLook.Draw);
        var (engine, art, _) = starting.GetAwaiter().GetResult();
        using (engine)
        {
            engine.Offscreen = new RaylibOffscreenRenderer(window.Renderer);
            var runner = script is null ? null : new ScriptRunner(script, engine, new ScriptedInput(engine), ScreenCapture.Save, window.FramesPerSecond);
            return window.Run(engine, art, runner);
        }
    }

    /// <summary>
    /// Off the window's thread: the engine with the game's scenes and data, and the first scene built in a
    /// frame of no time that draws nothing, so that the window's first frame only draws it.
    /// </summary>
    static (Engine Engine, StartupArt Art, string Problem) StartGame(ProgramOptions options, GameSetup game, Task<string?> display, Task<ArtLibrary>? firstArt, Func<int> pageSize)
    {
        var engine = new Engine(game.EngineOptions(AudioDevices.Open(options.Mute)));
        // The data files are read beside the scenes' registration, which touches nothing of theirs.
        var preparing = Task.Run(() => game.Prepare(engine));
        game.ReportSavedProgress();
        var art = GameSetup.StartWindowArt(engine, firstArt, pageSize);
        var registered = game.TryRegisterScenes(engine, out var problem);
        preparing.GetAwaiter().GetResult();
        if (!registered) return (engine, art, problem);
        engine.Device.PicturesFolder = PicturesFolder.Find();
        // The splash counts the app start: only when the window is sure to open.
        if (display.GetAwaiter().GetResult() is { } noDisplay) return (engine, art, noDisplay);
        game.LoadStartScene(engine);
        engine.RunFrame(new InputFrame { Pointer = new Vector2(-1f), ScreenWidth = options.Window.Width, ScreenHeight = options.Window.Height }, 0f);
        return (engine, art, "");
    }

    /// <summary>
    /// The script drives a fixed-step engine with no window, no sound and no pictures. The monkey plays
    /// on when the game asks to quit (there is more input to play), and fails on any fault a component raised.
    /// </summary>
    static int RunHeadless(GameSetup game, IReadOnlyList<ScriptCommand> script, bool monkey)
    {
        var firstArt = game.StartFirstArt();
        using var host = new HeadlessHost(game.EngineOptions(audio: null), HeadlessFrameSeconds, (int)ScriptRunner.ReferenceSize.X, (int)ScriptRunner.ReferenceSize.Y);
        game.ReportSavedProgress();
        var engine = host.Engine;
        if (!game.TryRegisterScenes(engine, out var problem)) return Refuse(problem);
        // Sizes in the world do not depend on the scale: the small first pictures serve, and none is sharpened.
        game.Prepare(engine);
        GameSetup.PublishFirstArt(engine, firstArt);
        var art = GameSetup.StartArt(engine, ArtStartup.DefaultPageSize, hostUploads: false);
        // Fixed-step frames would race past a splash that waits for the pictures: they come first.
        art.Finish();
        game.LoadStartScene(engine);
        var runner = new ScriptRunner(script, engine, host.Input, static file =>
        {
            DebugLog.Log($"No screenshot without a window: '{file}' was not written.");
            return true;
        });
        var quitNoted = false;
        while (!runner.IsFinished && !engine.HasQuit)
        {
            if (engine.Device.QuitRequested)
            {
                if (!monkey) break;
                if (!quitNoted) DebugLog.Log("The game asked to quit; the monkey plays on.");
                quitNoted = true;
            }
            art.Update(screenSide: 0);
            var input = runner.NextFrame(host.FrameSeconds, host.Input.ScreenWidth, host.Input.ScreenHeight);
            engine.RunFrame(input, host.FrameSeconds);
            runner.AfterDraw();
        }
        engine.Quit();
        if (!monkey) return runner.ExitCode;
        var summary = $"Monkey finished: {script.Count} script lines played, {engine.ExceptionCount} unhandled exception(s), {engine.Clock.FrameCount} frames, ending in {engine.Scenes.Active.Name}.";
        DebugLog.Log(summary);
        Console.WriteLine(summary);
        return runner.ExitCode != 0 || engine.ExceptionCount > 0 ? 1 : 0;
    }

    static int Refuse(string problem)
    {
        DebugLog.Error(problem);
        Console.Error.WriteLine(problem);
        return UsageExitCode;
    }
}
