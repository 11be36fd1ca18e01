using GlamDuel.Desktop.Artwork;
using GlamDuel.Desktop.Audio;
using GlamDuel.Desktop.CommandLine;
using GlamDuel.Desktop.Photo;
using GlamDuel.Desktop.Scripting;
using GlamDuel.Platform;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Hosting;

namespace GlamDuel.Desktop.Hosting;

/// <summary>One run of the program: the data folder and its log, the engine, the game, then the window (or the headless host).</summary>
public static class DesktopApp
{
    /// <summary>Exit code when no window can be opened.</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>Exit code for a command line or script that cannot run.</summary>
    public const int UsageExitCode = 2;

    const float HeadlessFrameSeconds = 1f / 60f;

    public static int Run(ProgramOptions options)
    {
        if (!options.Headless && !DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return NoDisplayExitCode;
        }

        IReadOnlyList<ScriptCommand>? script = null;
        if (options.ScriptFile is { } scriptFile)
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

        var dataFolder = DataFolder.Prepare(options.DataDirectory);
        using var log = new LogFile(dataFolder, options.Verbose);
        DebugLog.SetSink(log.Write);
        AppDomain.CurrentDomain.UnhandledException += static (_, e) => DebugLog.Error($"Unhandled exception: {e.ExceptionObject}");
        try
        {
            DebugLog.Log($"Glam Duel starting; data folder {dataFolder}, assets {AssetFolder.Root}.");
            var game = new GameSetup(options, dataFolder);
            return options.Headless ? RunHeadless(game, script!) : RunWindow(options, game, script);
        }
        catch (Exception e)
        {
            DebugLog.Error($"Unhandled exception: {e}");
            Console.Error.WriteLine($"Glam Duel stopped on an unexpected error; the log is in {log.Path}.\n{e.Message}");
            return 70;
        }
        finally
        {
            DebugLog.Log("Log closed.");
            DebugLog.SetSink(null);
        }
    }

    static int RunWindow(ProgramOptions options, GameSetup game, IReadOnlyList<ScriptCommand>? script)
    {
        using var engine = new Engine(game.EngineOptions(AudioDevices.Open(options.Mute)));
        if (!game.TryRegisterScenes(engine, out var problem)) return Refuse(problem);
        using var window = new WindowHost(options);
        // The game's data and the start of the art's load get ready on the thread pool while the window opens.
        var preparing = Task.Run(() => game.Prepare(engine, ArtScale.For(options.Window.Height), pages => window.Renderer.Upload(pages)));
        window.Open(AssetFolder.PathOf("fonts"));
        var art = preparing.GetAwaiter().GetResult();
        engine.Offscreen = new RaylibOffscreenRenderer(window.Renderer);
        engine.Device.PicturesFolder = PicturesFolder.Find();
        game.LoadStartScene(engine);
        var runner = script is null ? null : new ScriptRunner(script, engine, new ScriptedInput(engine), ScreenCapture.Save, window.FramesPerSecond);
        return window.Run(engine, art, runner);
    }

    /// <summary>The script drives a fixed-step engine with no window, no sound and no pictures.</summary>
    static int RunHeadless(GameSetup game, IReadOnlyList<ScriptCommand> script)
    {
        using var host = new HeadlessHost(game.EngineOptions(audio: null), HeadlessFrameSeconds, (int)ScriptRunner.ReferenceSize.X, (int)ScriptRunner.ReferenceSize.Y);
        var engine = host.Engine;
        if (!game.TryRegisterScenes(engine, out var problem)) return Refuse(problem);
        // Sizes in the world do not depend on the scale, so the smallest one serves.
        var art = game.Prepare(engine, ArtScale.Min, upload: null);
        // Fixed-step frames would race past a splash that waits for the pictures: they come first.
        art.Finish();
        game.LoadStartScene(engine);
        var runner = new ScriptRunner(script, engine, host.Input, static file =>
        {
            DebugLog.Log($"No screenshot without a window: '{file}' was not written.");
            return true;
        });
        while (!runner.IsFinished && !engine.HasQuit && !engine.Device.QuitRequested)
        {
            art.Update();
            var input = runner.NextFrame(host.FrameSeconds, host.Input.ScreenWidth, host.Input.ScreenHeight);
            engine.RunFrame(input, host.FrameSeconds);
            runner.AfterDraw();
        }
        engine.Quit();
        return runner.ExitCode;
    }

    static int Refuse(string problem)
    {
        DebugLog.Error(problem);
        Console.Error.WriteLine(problem);
        return UsageExitCode;
    }
}
