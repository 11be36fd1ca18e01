using GlamDuel.Desktop.Audio;
using GlamDuel.Desktop.CommandLine;
using GlamDuel.Desktop.Scripting;
using GlamDuel.Desktop.Showcase;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Input;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Desktop.Hosting;

/// <summary>One run of the program: the data folder and its log, the engine, the scenes, then the window.</summary>
public static class DesktopApp
{
    /// <summary>Exit code when no window can be opened.</summary>
    public const int NoDisplayExitCode = 3;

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
                return 1;
            }
        }

        var dataFolder = DataFolder.Prepare(options.DataDirectory);
        using var log = new LogFile(dataFolder, options.Verbose);
        DebugLog.SetSink(log.Write);
        AppDomain.CurrentDomain.UnhandledException += static (_, e) => DebugLog.Error($"Unhandled exception: {e.ExceptionObject}");
        try
        {
            DebugLog.Log($"Glam Duel starting; data folder {dataFolder}.");
            return options.Headless ? RunHeadless(options, script!) : RunWindow(options, script);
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

    static int RunWindow(ProgramOptions options, IReadOnlyList<ScriptCommand>? script)
    {
        using var window = new WindowHost(options);
        window.Open(AssetFolder.Locate());
        using var engine = CreateEngine(options, mute: options.Mute);
        StartScenes(engine);
        var runner = script is null ? null : new ScriptRunner(script, engine, ScreenCapture.Save);
        return window.Run(engine, runner);
    }

    /// <summary>The script drives a fixed-step engine with no window, no sound and no pictures.</summary>
    static int RunHeadless(ProgramOptions options, IReadOnlyList<ScriptCommand> script)
    {
        using var engine = CreateEngine(options, mute: true);
        StartScenes(engine);
        var runner = new ScriptRunner(script, engine, static file =>
        {
            DebugLog.Log($"No screenshot without a window: '{file}' was not written.");
            return true;
        });
        const float step = 1f / 60f;
        while (!runner.IsFinished && !engine.HasQuit && !engine.Device.QuitRequested)
        {
            var input = new InputFrame { ScreenWidth = (int)ScriptRunner.ReferenceSize.X, ScreenHeight = (int)ScriptRunner.ReferenceSize.Y };
            runner.BeforeFrame(ref input, step);
            engine.RunFrame(input, step);
            runner.AfterDraw();
        }
        engine.Quit();
        return runner.ExitCode;
    }

    static void StartScenes(Engine engine)
    {
        ShowcaseScene.Register(engine.Scenes);
        engine.Scenes.LoadScene(0);
    }

    static Engine CreateEngine(ProgramOptions options, bool mute)
    {
        var engine = new Engine(new EngineOptions
        {
            Seed = options.Seed,
            AudioDevice = AudioDevices.Open(mute),
            SettingsBackend = new MemorySettingsBackend(),
        });
        engine.Links.Opener = SystemLinkOpener.Open;
        return engine;
    }
}
