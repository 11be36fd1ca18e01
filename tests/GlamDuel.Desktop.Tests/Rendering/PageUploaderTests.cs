/*
 * Checks how atlas pages travel to the GPU through an uploader that works in small portions per
 * frame. Enqueue queues pages, Pump does one frame's share within a time and a byte budget, and
 * Flush finishes the rest at once. A page is adopted for drawing only when its last row is
 * written. Released textures wait as spares for a page of similar size until they are taken,
 * expire or are tidied away. The fake GPU records its calls, and its delay per write makes the
 * time budget bite.
 */
using GlamDuel.Art.Atlas;
using GlamDuel.Desktop.Rendering;
using EngineTexture = GlamDuel.Platform.Rendering.Texture;

namespace GlamDuel.Desktop.Tests.Rendering;

public sealed class PageUploaderTests : IDisposable
{
    /// <summary>A GPU that takes its time over every band of rows and notes what it was asked.</summary>
    sealed class SlowGpu(int millisecondsPerWrite) : IPageTextures
    {
        /// <summary>
        /// Ids count up from 1 in order of creation, so the tests can name a texture by its number.
        /// </summary>
        uint next = 1;
        public readonly List<string> Calls = [];
        public readonly Dictionary<int, (uint Id, int Width, int Height)> Drawn = [];
        public readonly List<(uint Id, int Row, int Rows)> Writes = [];

        public uint Create(int width, int height)
        {
            Calls.Add($"create {width}x{height}");
            return next++;
        }

        public void Write(uint id, int row, int width, int rows, ReadOnlySpan<byte> pixels)
        {
            // Each band must come tightly packed at four bytes a pixel, with no rows beyond its
            // own.
            Assert.Equal(width * rows * 4, pixels.Length);
            Writes.Add((id, row, rows));
            Thread.Sleep(millisecondsPerWrite);
        }

        public void Free(uint id) => Calls.Add($"free {id}");

        /// <summary>
        /// With no spare rows, the sizes in Calls come only from the page and the uploader's
        /// rounding.
        /// </summary>
        public int SpareRowsFor(int width, int height) => 0;

        public void Adopt(EngineTexture texture, uint id, int gpuWidth, int gpuHeight, int spareRows) => Drawn[texture.Id] = (id, gpuWidth, gpuHeight);

        public bool Release(EngineTexture texture, out uint id, out int gpuWidth, out int gpuHeight)
        {
            // For a texture that was not adopted, d is the default, so the id and both sizes come
            // out as zero along with false.
            var had = Drawn.Remove(texture.Id, out var d);
            (id, gpuWidth, gpuHeight) = d;
            return had;
        }
    }

    readonly List<AtlasPage> pages = [];

    AtlasPage Page(int width, int height)
    {
        var page = new AtlasPage(width, height, readable: false, "page" + pages.Count);
        pages.Add(page);
        return page;
    }

    [Fact]
    public void A_page_goes_up_in_bands_within_the_frame_budget_and_is_drawn_only_once_every_row_is_there()
    {
        var gpu = new SlowGpu(millisecondsPerWrite: 3);
        // Bands start at about 0 and 3 ms. By 6 ms the budget of 4 is spent, so a frame writes at
        // most two of the four bands.
        var uploader = new PageUploader(gpu) { BudgetMilliseconds = 4 };
        // 1,024 rows of 1 KiB pixels: four bands of a MiB each.
        var page = Page(1024, 1024);
        uploader.Enqueue([page]);

        var frames = 0;
        // The limit of 20 frames turns an upload that stalls into a failed assertion instead of an
        // endless loop.
        while (!uploader.IsIdle && frames < 20)
        {
            Assert.False(page.IsUploaded);
            Assert.False(gpu.Drawn.ContainsKey(page.Texture.Id), "A page is drawn before it is whole.");
            var writesBefore = gpu.Writes.Count;
            uploader.Pump();
            frames++;
            // The budget is looked at before each band, so a frame takes at most one band past it.
            Assert.InRange(gpu.Writes.Count - writesBefore, 0, 2);
        }

        Assert.InRange(frames, 2, 19);
        Assert.True(page.IsUploaded);
        Assert.True(page.Pixels.IsEmpty, "The CPU copy stays after the upload.");
        Assert.Equal((1u, 1024, 1024), gpu.Drawn[page.Texture.Id]);
        // Each band must begin where the one before it ended, which rules out gaps, repeats and
        // bands out of order.
        var row = 0;
        foreach (var (_, from, rows) in gpu.Writes)
        {
            Assert.Equal(row, from);
            row += rows;
        }
        Assert.Equal(1024, row);
    }

    [Fact]
    public void A_frame_makes_new_textures_of_at_most_its_bytes_and_a_larger_one_alone()
    {
        var gpu = new SlowGpu(millisecondsPerWrite: 0);
        // Room for two 256-pixel squares a frame; the budget in time is no limit here.
        var uploader = new PageUploader(gpu) { BudgetMilliseconds = 1000, NewTextureBytesPerFrame = 2 * 256 * 256 * 4 };
        var small = new[] { Page(256, 256), Page(256, 256), Page(256, 256) };
        var large = Page(512, 512);
        // The large page needs 1,048,576 bytes against the 524,288 allowed in a frame. It waits
        // while the third small page goes up, then gets a frame to itself, as otherwise it could
        // never be made.
        uploader.Enqueue([.. small, large]);

        uploader.Pump();
        Assert.Equal(["create 256x256", "create 256x256"], gpu.Calls);
        Assert.True(small[1].IsUploaded);
        uploader.Pump();
        Assert.Equal(3, gpu.Calls.Count);
        Assert.False(large.IsUploaded);
        uploader.Pump();
        Assert.Equal("create 512x512", gpu.Calls[^1]);
        Assert.True(large.IsUploaded);
    }

    [Fact]
    public void A_released_page_leaves_its_texture_to_a_page_it_holds_and_spares_go_once_the_art_has_settled()
    {
        var gpu = new SlowGpu(millisecondsPerWrite: 0);
        var uploader = new PageUploader(gpu);
        var first = Page(490, 512);
        uploader.Enqueue([first]);
        uploader.Flush();
        // The release comes before the next pages are queued, so that texture 1 is already a spare
        // when they look for one.
        uploader.Release(first, now: 1);

        // A slightly smaller page reuses it and is drawn from its top-left corner; a far smaller one would waste it.
        // New textures are made in steps of 256 pixels, so that the next page of a similar size fits.
        var second = Page(500, 480);
        var tiny = Page(64, 64);
        // The tiny page is queued first and so has first pick of the 512 x 512 spare, which it
        // must leave for the second page.
        uploader.Enqueue([tiny, second]);
        uploader.Flush();

        Assert.Equal(["create 512x512", "create 256x256"], gpu.Calls);
        Assert.Equal((1u, 512, 512), gpu.Drawn[second.Texture.Id]);
        // Two textures were made, for the first page and the tiny one, and one was reused.
        Assert.Equal((1, 1), (uploader.Textures.Made - 1, uploader.Textures.Reused));

        uploader.Release(second, now: 2);
        // While the art has not settled, a fresh spare stays, since another page may still want
        // it.
        uploader.Tidy(now: 3, settled: false);
        Assert.Equal(1, uploader.Spares.Count);
        uploader.Tidy(now: 4, settled: true);
        Assert.Equal(["create 512x512", "create 256x256", "free 1"], gpu.Calls);
        Assert.Equal(0, uploader.Spares.Count);
    }

    [Fact]
    public void Spares_not_taken_in_time_are_freed_and_their_bytes_are_bounded()
    {
        var freed = new List<uint>();
        var spares = new SpareTextures(freed.Add);
        spares.Keep(1, 4096, 4096, now: 0);
        spares.Keep(2, 4096, 4096, now: 3);
        // Texture 1 has now waited KeepSeconds + 1 and goes. Texture 2 came three seconds later
        // and stays.
        spares.Expire(now: SpareTextures.KeepSeconds + 1);
        Assert.Equal([1u], freed);

        for (uint id = 3; id < 10; id++) spares.Keep(id, 4096, 4096, now: 4);
        Assert.True(spares.Bytes <= SpareTextures.MaxBytes);
        // The oldest spares go first to keep within the limit, which leaves the four newest, 6 to
        // 9.
        Assert.Equal([1u, 2u, 3u, 4u, 5u], freed);
    }

    [Fact]
    public void A_page_released_halfway_up_is_dropped_and_its_texture_kept_for_the_next()
    {
        var gpu = new SlowGpu(millisecondsPerWrite: 2);
        var uploader = new PageUploader(gpu) { BudgetMilliseconds = 1 };
        var page = Page(1024, 1024);
        uploader.Enqueue([page]);
        // One band takes 2 ms against a budget of 1, so this frame stops with the page only partly
        // written.
        uploader.Pump();
        // The page is disposed without a call to Release, so the uploader has to notice by itself
        // that it is gone.
        page.Dispose();
        uploader.Flush();
        Assert.True(uploader.IsIdle);
        Assert.Empty(gpu.Drawn);
        Assert.Equal(1, uploader.Spares.Count);
    }

    /// <summary>
    /// xUnit makes a new instance for each test, so the list holds only that test's pages. A page
    /// may already be disposed by its test, so a second Dispose must be harmless.
    /// </summary>
    public void Dispose()
    {
        foreach (var page in pages) page.Dispose();
    }
}
