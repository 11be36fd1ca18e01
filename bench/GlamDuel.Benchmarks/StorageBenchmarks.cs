/*
 * Times the settings store on two backends, so that the cost of key access in memory stays apart
 * from the cost of a disk write. Setup gives both stores the same keys and registers empty assets
 * under two folder names.
 */
using BenchmarkDotNet.Attributes;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Benchmarks;

/// <summary>Settings reads and writes as the game makes them, a flush to a real file, and a folder load of data assets.</summary>
[MemoryDiagnoser]
public class StorageBenchmarks
{
    SettingsStore memoryStore = null!;
    SettingsStore fileStore = null!;
    readonly ResourceStore resources = new();
    string folder = "";
    int counter;

    [GlobalSetup]
    public void Setup()
    {
        memoryStore = new SettingsStore(new MemorySettingsBackend());
        folder = Path.Combine(Path.GetTempPath(), "glamduel-bench-" + Guid.NewGuid().ToString("N"));
        fileStore = new SettingsStore(new JsonFileSettingsBackend(folder));
        foreach (var store in new[] { memoryStore, fileStore })
        {
            for (var i = 0; i < 20; i++) store.SetInt("Timer" + i, i * 60);
            store.SetString("VideoUnlockedItems", string.Join('#', Enumerable.Range(0, 40).Select(i => "Dress_" + i)));
            store.SetString("DressUpTutorialShown", "true");
        }
        for (var i = 0; i < 200; i++) resources.Register($"CharacterData/List{i:D3}", new BenchList());
        // Assets outside the requested folder, so the load has as many entries to leave out as to
        // return.
        for (var i = 0; i < 200; i++) resources.Register($"Other/List{i:D3}", new BenchList());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Only the flush benchmark creates the folder.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Setup stores no SoundOn, so HasKey looks up a key it did not write; Timer7 adds 420 and the
    /// text "true" adds 4.
    /// </summary>
    [Benchmark]
    public int ReadKeys() =>
        (memoryStore.HasKey("SoundOn") ? 1 : 0) + memoryStore.GetInt("Timer7") + memoryStore.GetString("DressUpTutorialShown").Length;

    [Benchmark]
    public void WriteSameValues()
    {
        // 180 is what Setup stored for Timer3 (3 * 60), so neither write changes a value.
        memoryStore.SetInt("Timer3", 180);
        memoryStore.SetString("DressUpTutorialShown", "true");
    }

    [Benchmark]
    public bool FlushOneChangeToFile()
    {
        // The counter rises on each call, so every save has a new value to write.
        fileStore.SetInt("experience", ++counter);
        return fileStore.SaveNow();
    }

    [Benchmark]
    public int LoadAllOfAFolder() => resources.LoadAll<BenchList>("CharacterData").Length;

    sealed class BenchList : DataAsset;
}
