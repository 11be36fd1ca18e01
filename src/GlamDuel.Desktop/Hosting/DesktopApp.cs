using GlamDuel.Desktop.Audio;
using GlamDuel.Desktop.CommandLine;
using GlamDuel.Desktop.Showcase;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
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

        var dataFolder = DataFolder.Prepare(options.DataDirectory);
        using var log = new LogFile(dataFolder, options.Verbose);
        DebugLog.SetSink(log.Write);
        try
        {
            DebugLog.Log($"Glam Duel starting; data folder {dataFolder}.");
            return RunWindow(options, dataFolder);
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

    static int RunWindow(ProgramOptions options, string dataFolder)
    {
        using var window = new WindowHost(options);
        window.Open(AssetFolder.Locate());
        using var engine = CreateEngine(options, dataFolder);
        ShowcaseScene.Register(engine.Scenes);
        engine.Scenes.LoadScene(0);
        return window.Run(engine);
    }

    static Engine CreateEngine(ProgramOptions options, string dataFolder)
    {
        _ = dataFolder;
        var engine = new Engine(new EngineOptions
        {
            Seed = options.Seed,
            AudioDevice = AudioDevices.Open(options.Mute),
            SettingsBackend = new MemorySettingsBackend(),
        });
        engine.Links.Opener = SystemLinkOpener.Open;
        return engine;
    }
}
