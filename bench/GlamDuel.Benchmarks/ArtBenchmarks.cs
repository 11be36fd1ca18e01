using BenchmarkDotNet.Attributes;
using GlamDuel.Art.Loading;
using GlamDuel.Platform.Assets;

namespace GlamDuel.Benchmarks;

/// <summary>
/// Rasterising and packing every drawing under assets/art, as the splash does, on all cores and on one.
/// The processor count is printed at set-up (and in the environment summary).
/// </summary>
[MemoryDiagnoser]
public class ArtBenchmarks
{
    string artRoot = "";

    [Params(1f, 2f)]
    public float Scale { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        artRoot = AssetFolder.PathOf("art");
        Console.WriteLine($"// Environment.ProcessorCount = {Environment.ProcessorCount}; art folder {artRoot}");
    }

    [Benchmark(Baseline = true)]
    public Task<ArtLibrary> AllCores() => ArtLoader.LoadAsync(new ArtLoadRequest(artRoot) { Scale = Scale }.AddAllDrawings());

    [Benchmark]
    public Task<ArtLibrary> OneCore() => ArtLoader.LoadAsync(new ArtLoadRequest(artRoot) { Scale = Scale, MaxDegreeOfParallelism = 1 }.AddAllDrawings());
}
