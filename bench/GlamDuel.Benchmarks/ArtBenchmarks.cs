using BenchmarkDotNet.Attributes;
using GlamDuel.Art.Atlas;
using GlamDuel.Art.Loading;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Benchmarks;

/// <summary>
/// Making every drawing under assets/art on all cores and on one, as the game does: the first load
/// (every file read and parsed, drawn at the small base scale) and a sharpening (every file read and
/// parsed again, drawn at a window's scale). Each load is checked: every drawing made, none a
/// placeholder, no page larger than asked, and no drawing's cell left clear. The processor count is
/// printed at set-up. One core is the baseline, so the ratio of all cores reads as the share of the
/// one-core time a load takes.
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

    /// <summary>Some pixel of the cell is not clear. Rows are looked at from the middle out, where most drawings show at once.</summary>
    static bool HasDrawnPixel(AtlasPage page, RectF cell)
    {
        var (x0, y0, width, height) = ((int)cell.X, (int)cell.Y, (int)cell.Width, (int)cell.Height);
        for (var y = y0 + height / 2; y >= y0; y--)
        {
            if (RowHasDrawnPixel(page, x0, y, width)) return true;
        }
        for (var y = y0 + height / 2 + 1; y < y0 + height; y++)
        {
            if (RowHasDrawnPixel(page, x0, y, width)) return true;
        }
        return false;
    }

    static bool RowHasDrawnPixel(AtlasPage page, int x0, int y, int width)
    {
        var row = page.Pixels.Slice(page.IndexOf(x0, y), width * 4);
        for (var a = 3; a < row.Length; a += 4)
        {
            if (row[a] != 0) return true;
        }
        return false;
    }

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
            var pageOf = new Dictionary<Texture, AtlasPage>(ReferenceEqualityComparer.Instance);
            foreach (var page in library.AtlasPages)
            {
                if (page.Width > request.PageSize || page.Height > request.PageSize) throw new InvalidOperationException($"Page {page} is larger than {request.PageSize}.");
                pixels += (long)page.Width * page.Height;
                pageOf[page.Texture] = page;
            }
            foreach (var id in library.Ids)
            {
                if (!HasDrawnPixel(pageOf[library.Get(id).Texture], library.Get(id).Rect)) throw new InvalidOperationException($"\"{id}\" is blank on its page.");
            }
            return (int)(pixels >> 10);
        }
        finally
        {
            foreach (var page in library.AtlasPages) page.Dispose();
        }
    }
}
