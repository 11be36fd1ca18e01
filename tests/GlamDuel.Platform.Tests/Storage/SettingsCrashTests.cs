using System.Diagnostics;
using System.Reflection;
using GlamDuel.Platform.Storage;
using GlamDuel.Platform.Systems;
using GlamDuel.SettingsCrashProbe;

namespace GlamDuel.Platform.Tests.Storage;

/// <summary>
/// Kills a process that saves the settings in a loop at random moments, and after every kill reads
/// what is on disk with the real backend: it must be the last save the process finished or the one
/// it was writing, complete, and never nothing once a save was made.
/// </summary>
public sealed class SettingsCrashTests
{
    const int Kills = 200;

    [Fact]
    public void A_process_killed_at_any_moment_leaves_its_last_or_previous_complete_save()
    {
        using var folder = new TempFolder();
        var random = new RandomSource();
        var saved = 0;
        var killedMidWrite = 0;
        for (var kill = 1; kill <= Kills; kill++)
        {
            var reported = RunAndKill(folder.Path, random, waitForFirstSave: kill % 5 != 0);
            var lastFinished = Math.Max(saved, reported);
            if (File.Exists(new JsonFileSettingsBackend(folder.Path).TempPath)) killedMidWrite++;

            var values = new JsonFileSettingsBackend(folder.Path).Load();

            var where = $"after kill {kill}, the last save reported finished being {lastFinished}";
            Assert.True(values.Count > 0 || lastFinished == 0, $"The settings were empty {where}.");
            Assert.True(Directory.GetFiles(folder.Path, "settings.corrupt-*").Length == 0, $"The settings file was unreadable {where}.");
            if (values.Count == 0) continue;
            Assert.True(values[ProbeSave.CounterKey].TryGetInt(out var counter));
            Assert.True(counter == lastFinished || counter == lastFinished + 1, $"The file held save {counter} {where}.");
            Assert.True(values[ProbeSave.PayloadKey].TryGetString(out var payload));
            Assert.True(payload == ProbeSave.Payload(counter), $"Save {counter} had a wrong payload of {payload.Length} characters {where}.");
            saved = counter;
        }
        Assert.True(saved >= Kills * 4 / 5, $"Only {saved} saves were made in {Kills} runs.");
        // Most of the loop is spent writing, so many kills must land inside a write, or this test shows nothing.
        Assert.True(killedMidWrite >= Kills / 10, $"Only {killedMidWrite} of {Kills} kills landed inside a write.");
    }

    /// <summary>Starts the probe, kills it at a random moment, and returns the last save it reported finished (0 for none).</summary>
    static int RunAndKill(string folder, RandomSource random, bool waitForFirstSave)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true, // held open: the probe quits by itself once it closes
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(ProbePath());
        start.ArgumentList.Add(folder);

        var last = 0;
        using var firstSave = new ManualResetEventSlim();
        using var probe = new Process { StartInfo = start };
        probe.OutputDataReceived += (_, e) =>
        {
            if (!int.TryParse(e.Data, out var n)) return;
            Volatile.Write(ref last, n);
            firstSave.Set();
        };
        probe.Start();
        probe.BeginOutputReadLine();
        var errors = probe.StandardError.ReadToEndAsync();

        if (waitForFirstSave && !firstSave.Wait(TimeSpan.FromSeconds(20)))
        {
            probe.Kill();
            Assert.Fail("The probe made no save: " + errors.Result);
        }
        Thread.Sleep(random.Range(0, waitForFirstSave ? 25 : 120));
        Assert.False(probe.HasExited, "The probe stopped by itself: " + (probe.HasExited ? errors.Result : ""));
        probe.Kill();
        probe.WaitForExit();
        return Volatile.Read(ref last);
    }

    static string ProbePath()
    {
        var path = typeof(SettingsCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "SettingsCrashProbe").Value;
        Assert.True(File.Exists(path), $"The crash probe was not built at {path}.");
        return path!;
    }
}
