/*
 * Runs ArtLoader.LoadAsync from end to end: a test builds a request, awaits the library, then
 * checks its sprites, pages, failed ids or log lines. Temporary folders of small drawings serve
 * where exact sizes and colours matter, and the asset folder "art" serves where the real drawings
 * are the subject. Pixels are read through SpritePixels.Of or straight from the page texture,
 * where sprite.Rect gives the place in page coordinates. A LogRecorder counts the lines logged
 * while it is open, so the point where a test creates it decides which lines it sees.
 */
using GlamDuel.Art.Loading;
using GlamDuel.Art.Svg;
using GlamDuel.Art.Tests.Support;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Art.Tests;

public class ArtLoaderTests
{
    /// <summary>
    /// On one thread every band is drawn on the same canvas, largest first: an opaque square then drawings with
    /// clear corners, and a band taller than the first, so a canvas that kept pixels or state from a band shows.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public async Task Every_sprite_in_the_atlas_holds_the_pixels_of_its_own_rasterisation(int threads)
    {
        using var folder = new TempArtFolder();
        string[] hues = ["#F7A8C4", "#9FE3CB", "#C8B6F2", "#FFE08A", "#2F3F7A", "#B14CFF", "#E8CF96", "#7FA6D9"];
        for (var i = 0; i < hues.Length; i++) folder.Add($"set/drawing{i}", Svgs.Detailed(hues[i]));
        folder.Add("set/tall", Svgs.Square("#B0627F", 150));
        // At scale 1.5 this drawing cannot fit a 256-pixel page, so it takes the shrinking path
        // while the others keep the requested scale.
        folder.Add("set/large", Svgs.Large);
        // Small pages, so the drawings spread over several of them.
        var request = new ArtLoadRequest(folder.Root) { Scale = 1.5f, PageSize = 256, MaxDegreeOfParallelism = threads }.AddAllDrawings();

        var library = await ArtLoader.LoadAsync(request);

        Assert.True(library.Pages.Count > 1);
        Assert.All(library.Pages, page => Assert.True(page.Width <= 256 && page.Height <= 256, $"{page} is larger than a page"));
        // A drawing larger than a page is drawn at the largest scale that fits one, padding included.
        var large = library.Get("set/large");
        // The page leaves 256 - 2 * 2 = 252 pixels between its paddings. The drawing is 1200 x 900
        // units, so the scale becomes 252 / 1200 = 0.21 and the height 900 * 0.21 = 189.
        Assert.Equal((252f, 189f), (large.Rect.Width, large.Rect.Height));
        foreach (var id in request.ArtIds)
        {
            // Its scale was cut to 0.21, so a direct rasterisation at 1.5 would have another size
            // and could not be compared.
            if (id == "set/large") continue;
            // The same file drawn alone, with no atlas and no shared canvas, is the measure for
            // size, bytes and pivot. An id is the path below the root without its extension.
            var direct = SvgRasterizer.Rasterize(File.ReadAllText(Path.Combine(folder.Root, id + ".svg")), 1.5f);
            var sprite = library.Get(id);
            Assert.Equal((direct.Width, direct.Height), ((int)sprite.Rect.Width, (int)sprite.Rect.Height));
            Assert.Equal(direct.Pixels, SpritePixels.Of(sprite));
            Assert.Equal(direct.Pivot, sprite.Pivot);
            // Pixels per unit follow the scale: 150 at scale 1.5 is 100 for each 1.0 of scale, so
            // a sprite keeps its world size whatever resolution it is drawn at.
            Assert.Equal(150f, sprite.PixelsPerUnit);
            Assert.Equal(id, sprite.Name);
        }
    }

    /// <summary>
    /// PageSize limits how large a drawing may be before it is shrunk, while SharedPageSize limits
    /// only the pages that several drawings share. With 1024 and 256, a drawing of 600 pixels is
    /// over the second limit but under the first, so it keeps its scale of 0.5.
    /// </summary>
    [Fact]
    public async Task Drawings_share_pages_of_the_shared_side_and_one_larger_takes_a_page_of_its_own_at_full_size()
    {
        using var folder = new TempArtFolder();
        for (var i = 0; i < 6; i++) folder.Add($"set/square{i}", Svgs.Square("#F7A8C4", 100));
        folder.Add("set/large", Svgs.Large);
        var request = new ArtLoadRequest(folder.Root) { Scale = 0.5f, PageSize = 1024, SharedPageSize = 256 }.AddAllDrawings();

        var library = await ArtLoader.LoadAsync(request);

        // Six 50-pixel squares and their padding fill more than one 256-pixel page; the 600 x 450 drawing is not
        // shrunk to the shared side but drawn whole on a page that holds nothing else.
        var large = library.Get("set/large");
        Assert.Equal((600f, 450f), (large.Rect.Width, large.Rect.Height));
        foreach (var page in library.Pages)
        {
            // The page is cut to the drawing and its padding: 600 + 2 * 2 = 604 by 450 + 2 * 2 =
            // 454. Pages are told apart by reference, as two may have equal sizes.
            if (ReferenceEquals(page, large.Texture)) Assert.Equal((604, 454), (page.Width, page.Height));
            else Assert.True(page.Width <= 256 && page.Height <= 256, $"{page} is larger than a shared page");
        }
        for (var i = 0; i < 6; i++) Assert.NotSame(large.Texture, library.Get($"set/square{i}").Texture);
    }

    [Fact]
    public async Task The_padding_round_each_sprite_repeats_its_own_edge_pixels()
    {
        using var folder = new TempArtFolder().Add("a", Svgs.Detailed("#F7A8C4")).Add("b", Svgs.TopRedBottomBlue);
        // Passed to the request as well as used in the loops, so the ring that is checked is as
        // wide as the one the loader was asked to write.
        const int padding = 2;
        var library = await ArtLoader.LoadAsync(new ArtLoadRequest(folder.Root) { Padding = padding }.AddAllDrawings());

        foreach (var id in (string[])["a", "b"])
        {
            var sprite = library.Get(id);
            var (x0, y0, w, h) = ((int)sprite.Rect.X, (int)sprite.Rect.Y, (int)sprite.Rect.Width, (int)sprite.Rect.Height);
            // Runs from two rows before the sprite to two rows after it, so the corners of the
            // padding are visited as well as its sides.
            for (var y = -padding; y < h + padding; y++)
            {
                for (var x = -padding; x < w + padding; x++)
                {
                    // Pixels inside the sprite are its own and prove nothing about the padding.
                    if (x is >= 0 && x < w && y is >= 0 && y < h) continue;
                    // Clamping finds the nearest pixel of the sprite: x = -2 reads column 0, x = w
                    // + 1 reads column w - 1, and a corner of the ring reads the corner pixel.
                    // Without this repeat, filtering at a sprite's edge would mix in whatever lies
                    // next to it on the page.
                    Assert.Equal(sprite.Texture.GetPixel(x0 + Math.Clamp(x, 0, w - 1), y0 + Math.Clamp(y, 0, h - 1)), sprite.Texture.GetPixel(x0 + x, y0 + y));
                }
            }
        }
    }

    [Fact]
    public async Task A_clear_pixel_beside_a_drawn_one_carries_its_colour_so_smooth_filtering_draws_no_dark_outline()
    {
        const string centredSquare = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20"><rect x="5" y="5" width="10" height="10" fill="#F7C8B0"/></svg>""";
        using var folder = new TempArtFolder().Add("lid", centredSquare);
        var library = await ArtLoader.LoadAsync(new ArtLoadRequest(folder.Root).AddAllDrawings());

        var sprite = library.Get("lid");
        var (x0, y0, h) = ((int)sprite.Rect.X, (int)sprite.Rect.Y, (int)sprite.Rect.Height);
        // The square begins at x = 5, so column 4 is the clear column touching its left edge, and
        // column 0 is well away from it. Both are read on the middle row, which crosses the
        // square.
        var beside = sprite.Texture.GetPixel(x0 + 4, y0 + h / 2);
        var far = sprite.Texture.GetPixel(x0, y0 + h / 2);
        Assert.Equal(0f, beside.A);
        // Alpha stays 0 while red, green and blue are those of the square. Smooth filtering
        // averages the colours of neighbouring pixels, so black here would darken the edge.
        Assert.Equal(Color.FromBytes(0xF7, 0xC8, 0xB0, 0), beside);
        Assert.Equal(0f, far.A);
        // The colour is carried only near the drawn pixels; this far out the clear pixel is still
        // black.
        Assert.Equal(0f, far.R);
    }

    [Fact]
    public async Task A_colourway_id_draws_the_file_in_the_colourway()
    {
        using var folder = new TempArtFolder().Add("ui/chip", Svgs.Square("#FF00FF"));
        // The drawing holds only the first placeholder colour, #FF00FF, so the first colour of the
        // colourway decides the result and the two whites play no part.
        var request = new ArtLoadRequest(folder.Root).AddColourway(new Colourway("mint", Color.FromBytes(0x9F, 0xE3, 0xCB), Color.White, Color.White));
        // Both ids read the same file; the part after # names the colourway. Loading them together
        // shows that the recoloured one leaves the plain one magenta.
        request.ArtIds.AddRange(["ui/chip", "ui/chip#mint"]);

        var library = await ArtLoader.LoadAsync(request);

        Assert.Equal(Color.FromBytes(0xFF, 0x00, 0xFF), PixelAtCentre(library.Get("ui/chip")));
        Assert.Equal(Color.FromBytes(0x9F, 0xE3, 0xCB), PixelAtCentre(library.Get("ui/chip#mint")));
    }

    /// <summary>
    /// Each case fails for its own reason, and the second value is a piece of the log line that
    /// must tell it from the others.
    /// </summary>
    [Theory]
    [InlineData("missing/file", "could not be drawn")]
    [InlineData("broken", "not well-formed")]
    [InlineData("../outside", "outside the art folder")]
    [InlineData("ok#nosuchcolourway", "no colourway")]
    public async Task A_drawing_that_cannot_be_made_shows_the_placeholder_and_says_why(string id, string reason)
    {
        using var folder = new TempArtFolder().Add("ok", Svgs.Square("#808080"));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "fixtures", "broken.svg"), Path.Combine(folder.Root, "broken.svg"));
        // The file does exist beside the folder, so the refusal of "../outside" has to come from
        // where it lies and not from its absence.
        File.WriteAllText(Path.Combine(folder.Root, "..", "outside.svg"), Svgs.Square("#808080"));
        using var log = new LogRecorder();
        var request = new ArtLoadRequest(folder.Root);
        // A good drawing goes in the same request, to show that one failure neither stops nor
        // spoils the rest.
        request.ArtIds.AddRange(["ok", id]);

        var library = await ArtLoader.LoadAsync(request);

        Assert.Equal([id], library.FailedIds);
        Assert.Equal(SpritePixels.Of(library.Placeholder), SpritePixels.Of(library.Get(id)));
        Assert.Equal(library.Placeholder.Rect, library.Get(id).Rect);
        Assert.Equal(Color.FromBytes(0x80, 0x80, 0x80), PixelAtCentre(library.Get("ok")));
        // Read after the Get calls above, so one line in all means that the failure is logged
        // once, that asking for the failed id adds nothing, and that "ok" is silent.
        var line = Assert.Single(log.Lines);
        Assert.Contains($"\"{id}\"", line);
        Assert.Contains(reason, line);
    }

    /// <summary>
    /// The lean reader refuses these only after drawing their first, half-clear square (a fill naming nothing,
    /// a style sheet); the loader draws them by the full package alone, as an image of their own is drawn.
    /// </summary>
    [Theory]
    [InlineData("""<rect x="5" y="5" width="60" height="60" fill="#0A0" fill-opacity="0.5"/><rect x="40" y="40" width="50" height="50" fill="url(#nowhere)"/>""")]
    [InlineData("""<rect x="5" y="5" width="60" height="60" fill="#0A0" fill-opacity="0.5"/><rect x="40" y="40" width="50" height="50" style="fill:#A00"/>""")]
    public async Task A_drawing_beyond_the_lean_reader_loads_as_the_full_package_draws_it(string body)
    {
        var svg = $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""";
        using var folder = new TempArtFolder().Add("beyond", svg);

        var library = await ArtLoader.LoadAsync(new ArtLoadRequest(folder.Root) { Scale = 0.8f }.AddAllDrawings());

        // Falling back to the full package is not a failure and must not be reported as one.
        Assert.Empty(library.FailedIds);
        // A lean attempt left on the canvas would show here: the green square drawn twice at half
        // opacity covers 0.5 + 0.5 * 0.5 = 0.75 instead of 0.5.
        Assert.Equal(SvgRasterizer.Rasterize(svg, 0.8f).Pixels, SpritePixels.Of(library.Get("beyond")));
    }

    [Fact]
    public async Task A_missing_art_folder_loads_nothing_says_so_and_still_answers_with_the_placeholder()
    {
        using var log = new LogRecorder();
        var request = new ArtLoadRequest(Path.Combine(Path.GetTempPath(), "glam-art-tests", "no-such-folder")).AddAllDrawings();

        var library = await ArtLoader.LoadAsync(request);

        Assert.Empty(library.Ids);
        // Checked before the Get below, because asking for an id that was never loaded logs a line
        // of its own.
        Assert.Contains("no-such-folder", Assert.Single(log.Lines));
        Assert.Same(library.Placeholder, library.Get("ui/panel"));
    }

    [Fact]
    public async Task The_placeholder_is_a_magenta_and_white_checker_with_a_dark_mark()
    {
        using var folder = new TempArtFolder();

        var library = await ArtLoader.LoadAsync(new ArtLoadRequest(folder.Root));

        var pixels = SpritePixels.Of(library.Placeholder);
        var colours = new HashSet<(byte, byte, byte, byte)>();
        // Four bytes make one pixel. Gathering the distinct colours tests that the three are
        // present, not how they are laid out.
        for (var i = 0; i < pixels.Length; i += 4) colours.Add((pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]));
        Assert.Contains(((byte)0xFF, (byte)0x00, (byte)0xFF, (byte)255), colours);
        Assert.Contains(((byte)0xFF, (byte)0xFF, (byte)0xFF, (byte)255), colours);
        Assert.Contains(((byte)0x3A, (byte)0x10, (byte)0x40, (byte)255), colours);
    }

    [Fact]
    public async Task Asking_for_an_id_never_loaded_gives_the_placeholder_and_one_log_line()
    {
        using var folder = new TempArtFolder();
        var library = await ArtLoader.LoadAsync(new ArtLoadRequest(folder.Root));
        // Opened only after the load, so the line counted below can come only from the two Get
        // calls; the second call must stay silent.
        using var log = new LogRecorder();

        Assert.Same(library.Placeholder, library.Get("never/loaded"));
        Assert.Same(library.Placeholder, library.Get("never/loaded"));

        Assert.Contains("never/loaded", Assert.Single(log.Lines));
    }

    [Fact]
    public async Task Progress_counts_every_drawing_and_the_packing()
    {
        using var folder = new TempArtFolder().Add("a", Svgs.Square("#101010")).Add("b", Svgs.Square("#202020"));
        var progress = new ArtLoadProgress();
        // Nothing is counted yet, so the fraction must be 0 rather than the result of dividing
        // zero by zero.
        Assert.Equal(0f, progress.Fraction);

        await ArtLoader.LoadAsync(new ArtLoadRequest(folder.Root).AddAllDrawings(), progress);

        // Two drawings and one step for the packing make three.
        Assert.Equal(3, progress.Total);
        Assert.Equal(3, progress.Done);
        Assert.Equal(1f, progress.Fraction);
        Assert.True(progress.IsComplete);
    }

    [Fact]
    public async Task Loading_on_all_cores_gives_the_same_pixels_as_one_by_one()
    {
        var root = AssetFolder.PathOf("art");
        var parallel = await ArtLoader.LoadAsync(new ArtLoadRequest(root) { Scale = 1.25f }.AddAllDrawings());
        var serial = await ArtLoader.LoadAsync(new ArtLoadRequest(root) { Scale = 1.25f, MaxDegreeOfParallelism = 1 }.AddAllDrawings());

        Assert.NotEmpty(parallel.Ids);
        // Ids are sorted before comparing and sprites are matched by their pixels, so the two
        // loads may order or place them differently.
        Assert.Equal(serial.Ids.Order(), parallel.Ids.Order());
        foreach (var id in serial.Ids) Assert.Equal(SpritePixels.Of(serial.Get(id)), SpritePixels.Of(parallel.Get(id)));
    }

    [Fact]
    public async Task Every_drawing_of_the_game_loads_cleanly()
    {
        var root = AssetFolder.PathOf("art");
        using var log = new LogRecorder();

        var library = await ArtLoader.LoadAsync(new ArtLoadRequest(root).AddAllDrawings());

        Assert.Empty(library.FailedIds);
        Assert.Empty(log.Lines);
        // A plain search of the file's text, so it also finds longer tags such as <textPath and
        // anything inside an XML comment.
        foreach (var file in Directory.GetFiles(root, "*.svg", SearchOption.AllDirectories))
            Assert.DoesNotContain("<text", File.ReadAllText(file), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Publishing_turns_the_engine_stand_ins_into_art_and_ids_without_a_drawing_into_the_placeholder()
    {
        var sprites = new GlamDuel.Platform.Rendering.SpriteLibrary();
        var panel = sprites.Get("ui/panel");
        var missing = sprites.Get("ui/never_drawn");
        var request = new ArtLoadRequest(AssetFolder.PathOf("art"));
        request.ArtIds.Add("ui/panel");
        request.ArtIds.Add("ui/never_drawn");
        var library = await ArtLoader.LoadAsync(request);

        library.PublishTo(sprites);

        Assert.Same(library.Get("ui/panel").Texture, panel.Texture);
        Assert.Equal(library.Get("ui/panel").Rect, panel.Rect);
        Assert.Same(library.Placeholder.Texture, missing.Texture);
        // An id that ended up with the placeholder counts as answered too, so it is no longer
        // listed as missing.
        Assert.Empty(sprites.MissingIds());
    }

    static Color PixelAtCentre(GlamDuel.Platform.Rendering.Sprite sprite) =>
        sprite.Texture.GetPixel((int)sprite.Rect.Center.X, (int)sprite.Rect.Center.Y);
}
