using BenchmarkDotNet.Attributes;
using GlamDuel.Art.Loading;
using GlamDuel.Platform.Assets;

namespace GlamDuel.Benchmarks;

/// <summary>
/// Making every drawing under assets/art on all cores and on one, as the game does: the first load
/// (every file read and parsed, drawn at the small base scale) and a sharpening (every file read and
/// parsed again, drawn at a window's scale). Each load is checked: every drawing made, none a
/// placeholder, and its pages hold what was drawn. The processor count is printed at set-up. One core is
/// the baseline, so the ratio of all cores reads as the share of the one-core time a load takes.
/// </summary>
[MemoryDiagnoser]
public class ArtBenchmarks
{
    string artRoot = "";
    int drawingCount;

    public enum Load
    {
        FirstAtBase,
        SharpenToScale2,
    }

    [Params(Load.FirstAtBase, Load.SharpenToScale2)]
    public Load Kind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        artRoot = AssetFolder.PathOf("art");
        drawingCount = Directory.GetFiles(artRoot, "*.svg", SearchOption.AllDirectories).Length;
        Console.WriteLine($"// Environment.ProcessorCount = {Environment.ProcessorCount}; {drawingCount} drawings in {artRoot}");
    }

    [Benchmark]
    public int AllCores() => Run(Environment.ProcessorCount);

    [Benchmark(Baseline = true)]
    public int OneCore() => Run(1);

    int Run(int cores)
    {
        var request = new ArtLoadRequest(artRoot)
        {
            Scale = Kind == Load.FirstAtBase ? SceneArt.BaseScale : 2f,
            PageSize = 4096,
            KeepPixels = false,
            MaxDegreeOfParallelism = cores,
        }.AddAllDrawings();
        var library = ArtLoader.LoadAsync(request).GetAwaiter().GetResult();
        try
        {
            if (library.Ids.Count != drawingCount || library.FailedIds.Count != 0)
                throw new InvalidOperationException($"{library.Ids.Count} of {drawingCount} drawings were made, {library.FailedIds.Count} as placeholders.");
            long pixels = 0;
            foreach (var page in library.AtlasPages)
            {
                if (page.Width > request.PageSize || page.Height > request.PageSize) throw new InvalidOperationException($"Page {page} is larger than {request.PageSize}.");
                pixels += (long)page.Width * page.Height;
            }
            return (int)(pixels >> 10);
        }
        finally
        {
            foreach (var page in library.AtlasPages) page.Dispose();
        }
    }
}
