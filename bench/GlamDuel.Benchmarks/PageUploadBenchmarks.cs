using BenchmarkDotNet.Attributes;
using GlamDuel.Art.Atlas;
using GlamDuel.Desktop.Hosting;
using GlamDuel.Desktop.Rendering;
using GlamDuel.Platform.Assets;
using Raylib_cs;

namespace GlamDuel.Benchmarks;

/// <summary>
/// The frame in which a new 4,096-pixel atlas page (64 MiB) starts going up to the GPU, in a hidden window
/// (run under a display, for example xvfb-run): on a texture made for it, which the software renderer
/// clears first, against on the texture a released page left behind. Each invocation is that one frame's
/// upload work within the uploader's budget; the rest of the page goes up, unmeasured, before the next. The
/// cleanup checks that the page went up whole, and on which kind of texture.
/// </summary>
[SimpleJob(warmupCount: 3, iterationCount: 20, invocationCount: 1)]
public class PageUploadBenchmarks
{
    const int Side = 4096;

    FontLibrary fonts = null!;
    RaylibRenderer renderer = null!;
    PageUploader uploader = null!;
    AtlasPage page = null!;
    AtlasPage? previous;
    (int Made, int Reused) before;

    [GlobalSetup]
    public void Setup()
    {
        if (DisplayCheck.Problem() is { } noDisplay) throw new InvalidOperationException(DisplayCheck.NoDisplayMessage(noDisplay));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(640, 360, "Benchmark");
        fonts = FontLibrary.StartLoading(AssetFolder.PathOf("fonts")).Finish();
        renderer = new RaylibRenderer(fonts);
        uploader = new PageUploader(renderer.Textures);
    }

    [IterationSetup(Target = nameof(FirstFrameOnNewTexture))]
    public void NextPageWithoutSpare()
    {
        // The texture of the page before is freed: the page needs a new one.
        uploader.Tidy(0, settled: true);
        NextPage();
    }

    [IterationSetup(Target = nameof(FirstFrameOnSpareTexture))]
    public void NextPage()
    {
        page = new AtlasPage(Side, Side, readable: false, "page");
        // Every row written, as a page drawn full of art would be, so no upload reads untouched memory.
        page.Pixels.Fill(0x7F);
        before = uploader.Textures;
    }

    [Benchmark(Baseline = true)]
    public void FirstFrameOnNewTexture()
    {
        uploader.Enqueue([page]);
        uploader.Pump();
    }

    [Benchmark]
    public void FirstFrameOnSpareTexture()
    {
        uploader.Enqueue([page]);
        uploader.Pump();
    }

    [IterationCleanup]
    public void FinishPage()
    {
        uploader.Flush();
        if (!page.IsUploaded) throw new InvalidOperationException("The page did not go up.");
        var (made, reused) = (uploader.Textures.Made - before.Made, uploader.Textures.Reused - before.Reused);
        if (made + reused != 1) throw new InvalidOperationException($"The page went onto {made} new and {reused} spare textures.");
        // A page of the same size in every invocation: from the second on, the spare one benchmark keeps is taken.
        if (previous is not null) uploader.Release(previous, 0);
        previous = page;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        uploader.Tidy(0, settled: true);
        renderer.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }
}
