using System.Text.Json;
using GlamDuel.Desktop.Hosting;
using GlamDuel.Game;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Desktop.Tests.Hosting;

/// <summary>The whole program without a window: command line, data folder, game set-up, scenes and scripts.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("glam-run-").FullName;

    string DataDir => Path.Combine(folder, "data");

    int Run(string script, params string[] extra)
    {
        ClassState.ResetAll();
        var file = Path.Combine(folder, $"script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(file, script);
        return Program.Main(["--headless", "--script", file, "--data-dir", DataDir, .. extra]);
    }

    JsonElement Dump(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, name))).RootElement;

    [Fact]
    public void A_setting_changed_by_a_script_is_there_after_a_restart()
    {
        var first = Path.Combine(folder, "first.json");
        Assert.Equal(0, Run($"expect-scene Showcase\ntap Canvas/SoundButton\nwait 0.1\ndump-state {first}\nquit", "--scene", "Showcase"));
        Assert.Equal(0, Dump("first.json").GetProperty("settings").GetProperty("SoundOn").GetInt32());
        Assert.True(File.Exists(Path.Combine(DataDir, JsonFileSettingsBackend.FileName)));

        var second = Path.Combine(folder, "second.json");
        Assert.Equal(0, Run($"wait 0.1\nexpect-shown Canvas/SoundButton/SoundOff\ndump-state {second}", "--scene", "Showcase"));
        var state = Dump("second.json");
        Assert.Equal(0, state.GetProperty("settings").GetProperty("SoundOn").GetInt32());
        Assert.Equal(0, state.GetProperty("game").GetProperty("soundOn").GetInt32());
        Assert.Contains("Script finished", File.ReadAllText(Path.Combine(DataDir, LogFile.FileName)));
    }

    [Theory]
    [InlineData("expect-scene Elsewhere", "Showcase", 1)]
    [InlineData("tap Canvas/NoSuchButton", "Showcase", 1)]
    [InlineData("quit", "Backstage", DesktopApp.UsageExitCode)]
    [InlineData("jump 3", "Showcase", DesktopApp.UsageExitCode)]
    public void A_failed_expectation_a_missing_object_or_a_wrong_name_give_a_failing_exit_code(string script, string scene, int code) =>
        Assert.Equal(code, Run(script, "--scene", scene));

    public void Dispose()
    {
        ClassState.ResetAll();
        Directory.Delete(folder, recursive: true);
    }
}
