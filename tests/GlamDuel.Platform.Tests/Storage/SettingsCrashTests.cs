using System.Diagnostics;
using System.Reflection;
using GlamDuel.Platform.Storage;
using GlamDuel.Platform.Systems;
using GlamDuel.SettingsCrashProbe;

namespace GlamDuel.Platform.Tests.Storage;

/// <summary>
/// Kills a process that saves the settings in a loop at random moments, and after every kill reads
/// what is on disk with the real backend: with saves made at once, it must be the last save the
/// process finished or the one it was writing, complete, and never nothing once a save was made;
/// with the background saves the game uses, it must hold every change made more than a second
/// before the kill.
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

    [Fact]
    public async Task A_process_killed_while_it_keeps_changing_values_has_every_change_older_than_a_second_on_disk()
    {
        // Lanes run side by side, each in its own folder, to make many kills in little time under load.
        var lanes = Enumerable.Range(0, PromptLanes).Select(lane => Task.Run(() =>
        {
            using var folder = new TempFolder();
            var random = new RandomSource(lane);
            for (var kill = 1; kill <= PromptKillsPerLane; kill++)
            {
                var run = RunAndKill(folder.Path, random, prompt: true);
                var values = new JsonFileSettingsBackend(folder.Path).Load();

                var where = $"in lane {lane} after kill {kill}, {run.Killed.TotalSeconds:F2} s after the start";
                Assert.True(values.TryGetValue(ProbeSave.CounterKey, out var saved), $"Nothing was on disk {where}.");
                Assert.True(saved.TryGetInt(out var counter));
                Assert.True(counter >= run.LastChangeBefore(run.Killed - TimeSpan.FromSeconds(1)),
                    $"The file held change {counter}, but change {run.LastChangeBefore(run.Killed - TimeSpan.FromSeconds(1))} was made more than a second before the kill {where}.");
                // The probe may have set one more than it printed.
                Assert.True(counter <= run.LastReported + 1, $"The file held change {counter}, which was never made {where}.");
                Assert.True(values[ProbeSave.PayloadKey].TryGetString(out var payload) && payload == ProbeSave.Payload(counter), $"Change {counter} was saved with a wrong payload {where}.");
            }
        })).ToArray();
        await Task.WhenAll(lanes);
    }

    const int PromptLanes = 4;
    const int PromptKillsPerLane = 6;

    /// <summary>What one run of the probe reported: each counter with the moment it arrived, and the moment of the kill.</summary>
    sealed class ProbeRun
    {
        readonly List<(int Counter, TimeSpan At)> changes = [];

        public TimeSpan Killed { get; set; }

        public void Add(int counter, TimeSpan at)
        {
            lock (changes) changes.Add((counter, at));
        }

        /// <summary>The last counter reported before <paramref name="moment"/>; it was made no later than it arrived.</summary>
        public int LastChangeBefore(TimeSpan moment)
        {
            lock (changes) return changes.Where(c => c.At < moment).Select(c => c.Counter).DefaultIfEmpty(0).Max();
        }

        public int LastReported
        {
            get
            {
                lock (changes) return changes.Select(c => c.Counter).DefaultIfEmpty(0).Max();
            }
        }
    }

    /// <summary>Starts the probe, kills it at a random moment, and returns the last save it reported finished (0 for none).</summary>
    static int RunAndKill(string folder, RandomSource random, bool waitForFirstSave) =>
        RunAndKill(folder, random, prompt: false, waitForFirstSave).LastReported;

    /// <summary>
    /// Starts the probe; once it reported its first counter, kills it after a random time (a short one
    /// for saves made at once, more than a second for prompt saves); or, without waiting, at any moment.
    /// </summary>
    static ProbeRun RunAndKill(string folder, RandomSource random, bool prompt, bool waitForFirstSave = true)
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
        if (prompt) start.ArgumentList.Add("--prompt");

        var run = new ProbeRun();
        var clock = Stopwatch.StartNew();
        using var firstSave = new ManualResetEventSlim();
        using var probe = new Process { StartInfo = start };
        probe.OutputDataReceived += (_, e) =>
        {
            if (!int.TryParse(e.Data, out var n)) return;
            run.Add(n, clock.Elapsed);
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
        Thread.Sleep(prompt ? random.Range(1100, 2600) : random.Range(0, waitForFirstSave ? 25 : 120));
        Assert.False(probe.HasExited, "The probe stopped by itself: " + (probe.HasExited ? errors.Result : ""));
        run.Killed = clock.Elapsed;
        probe.Kill();
        probe.WaitForExit();
        return run;
    }

    static string ProbePath()
    {
        var path = typeof(SettingsCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "SettingsCrashProbe").Value;
        Assert.True(File.Exists(path), $"The crash probe was not built at {path}.");
        return path!;
    }
}
