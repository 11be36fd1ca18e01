using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Benchmarks;

/// <summary>
/// A change of progress as the game makes one on the frame (the sound button: two keys set, then a
/// flush asked for), with the real file backend behind it. The frame pays for the change only: the
/// save happens on a pool thread, at most once per 0.6 s of changes.
/// </summary>
[MemoryDiagnoser]
public class SettingsChangeBenchmarks
{
    string folder = "";
    SettingsStore store = null!;
    int taps;

    [GlobalSetup]
    public void Setup() => (folder, store) = SettingsBurst.NewStore(out _);

    [GlobalCleanup]
    public void Cleanup() => SettingsBurst.Remove(folder, store);

    [Benchmark]
    public void SoundButtonTap()
    {
        taps++;
        store.SetInt("SoundOn", taps & 1);
        store.SetInt("MusicOn", taps & 1);
        store.Flush();
    }
}

/// <summary>
/// A burst of 1,000 setting changes spread over one second, each followed by a flush, into the real
/// file backend: the result is the number of disk writes it cost, which must be one or two.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class SettingsBurstBenchmarks
{
    string folder = "";
    SettingsStore store = null!;
    SettingsBurst.CountingBackend backend = null!;
    readonly List<int> writesPerBurst = [];

    [GlobalSetup]
    public void Setup() => (folder, store) = SettingsBurst.NewStore(out backend);

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// Disk writes per burst of 1,000 changes in one second: {string.Join(", ", writesPerBurst)}");
        SettingsBurst.Remove(folder, store);
    }

    [Benchmark]
    public int ThousandChangesInOneSecond()
    {
        var before = backend.Saves;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 1; i <= 1000; i++)
        {
            store.SetInt("taps", i + before * 1000);
            store.Flush();
            while (clock.Elapsed.TotalMilliseconds < i) Thread.SpinWait(20);
        }
        store.WaitUntilSaved(TimeSpan.FromSeconds(5));
        var writes = backend.Saves - before;
        writesPerBurst.Add(writes);
        return writes;
    }
}

static class SettingsBurst
{
    public static (string Folder, SettingsStore Store) NewStore(out CountingBackend backend)
    {
        var folder = Path.Combine(Path.GetTempPath(), "glamduel-bench-" + Guid.NewGuid().ToString("N"));
        backend = new CountingBackend(new JsonFileSettingsBackend(folder));
        var store = new SettingsStore(backend);
        for (var i = 0; i < 20; i++) store.SetInt("Timer" + i, i * 60);
        store.SetString("VideoUnlockedItems", string.Join('#', Enumerable.Range(0, 40).Select(i => "Dress_" + i)));
        store.SaveNow();
        return (folder, store);
    }

    public static void Remove(string folder, SettingsStore store)
    {
        store.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>The file backend, counting the saves that reach it (they come from the store's pool thread).</summary>
    public sealed class CountingBackend(ISettingsBackend inner) : ISettingsBackend
    {
        int saves;

        public int Saves => Volatile.Read(ref saves);

        public IReadOnlyDictionary<string, SettingValue> Load() => inner.Load();

        public void Save(IReadOnlyDictionary<string, SettingValue> values)
        {
            inner.Save(values);
            Interlocked.Increment(ref saves);
        }
    }
}
