/*
 * Checks how thumbnails are put together from SVG drawings by running the real loader on a
 * temporary folder. A test writes its drawings, adds a ThumbnailSpec to an ArtLoadRequest, awaits
 * ArtLoader.LoadAsync and reads single pixels of the finished sprite through At. The sample points
 * are counted from the sprite's top left and several sit close to an expected edge, so a wrong
 * scale, offset or drawing order shows up as a wrong colour. The tests of faulty specs also record
 * the log, because the load goes on and reports the problem there.
 */
using System.Numerics;
using GlamDuel.Art.Loading;
using GlamDuel.Art.Tests.Support;
using GlamDuel.Art.Thumbnails;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Art.Tests;

public class ThumbnailTests
{
    static readonly Color Red = Color.FromBytes(255, 0, 0);
    static readonly Color Blue = Color.FromBytes(0, 0, 255);

    [Fact]
    public async Task Parts_are_laid_out_by_offset_and_pivot_then_fitted_and_centred()
    {
        // A red unit square with its pivot in the centre at x = 0, and a blue one with its pivot at its
        // bottom-left corner placed at (0.5, -0.5): side by side, two units wide and one high.
        using var folder = new TempArtFolder().Add("red", Svgs.Square("#FF0000")).Add("blue", Svgs.Square("#0000FF", pivot: "0 1"));
        var request = new ArtLoadRequest(folder.Root);
        request.Thumbnails.Add(new ThumbnailSpec("thumb/pair", [new ThumbnailPart("red", Vector2.Zero), new ThumbnailPart("blue", new Vector2(0.5f, -0.5f))], BoxSize: 200));

        var library = await ArtLoader.LoadAsync(request);

        var thumb = library.Get("thumb/pair");
        // Two units of width in a 200 pixel box give 100 pixels per unit, so the picture fills the
        // width and takes rows 50 to 149, with 50 clear rows above and below. The samples at (1,
        // 51) and (198, 148) sit just inside opposite corners of that band.
        Assert.Equal(new RectF(0, 0, 200, 200).Size, thumb.Rect.Size);
        Assert.Equal(new Vector2(0.5f, 0.5f), thumb.Pivot);
        Assert.Equal(Red, At(thumb, 50, 100));
        Assert.Equal(Blue, At(thumb, 150, 100));
        Assert.Equal(Red, At(thumb, 1, 51));
        Assert.Equal(Blue, At(thumb, 198, 148));
        Assert.Equal(0f, At(thumb, 100, 20).A);
        Assert.Equal(0f, At(thumb, 100, 180).A);
    }

    [Fact]
    public async Task Later_parts_cover_earlier_ones_and_scale_about_their_pivot()
    {
        using var folder = new TempArtFolder().Add("red", Svgs.Square("#FF0000")).Add("blue", Svgs.Square("#0000FF"));
        var request = new ArtLoadRequest(folder.Root);
        request.Thumbnails.Add(new ThumbnailSpec("thumb/badge", [new ThumbnailPart("red", Vector2.Zero), new ThumbnailPart("blue", Vector2.Zero, 0.5f)], BoxSize: 100));

        var library = await ArtLoader.LoadAsync(request);

        var thumb = library.Get("thumb/badge");
        // Half size about the centre puts blue on pixels 25 to 75 of the 100 pixel box: (27, 72)
        // is just inside its lower left corner and (20, 80) just outside, where red still shows.
        Assert.Equal(Blue, At(thumb, 50, 50));
        Assert.Equal(Blue, At(thumb, 27, 72));
        Assert.Equal(Red, At(thumb, 20, 80));
        Assert.Equal(Red, At(thumb, 95, 5));
    }

    [Fact]
    public async Task A_missing_part_leaves_the_placeholder_in_its_place_and_a_log_line()
    {
        using var folder = new TempArtFolder().Add("red", Svgs.Square("#FF0000"));
        using var log = new LogRecorder();
        var request = new ArtLoadRequest(folder.Root);
        request.Thumbnails.Add(new ThumbnailSpec("thumb/half", [new ThumbnailPart("red", Vector2.Zero), new ThumbnailPart("gone", Vector2.UnitX)], BoxSize: 200));

        var library = await ArtLoader.LoadAsync(request);

        var thumb = library.Get("thumb/half");
        // A missing part does not make the thumbnail itself count as failed; only the log tells of
        // it.
        Assert.Empty(library.FailedIds);
        Assert.Equal(Red, At(thumb, 50, 100));
        // The placeholder's top-left checker square is white and the one beside it magenta.
        Assert.Equal(Color.White, At(thumb, 105, 145));
        Assert.Equal(Color.FromBytes(255, 0, 255), At(thumb, 135, 145));
        var line = Assert.Single(log.Lines);
        Assert.Contains("thumb/half", line);
        Assert.Contains("\"gone\"", line);
    }

    [Fact]
    public async Task A_thumbnail_reusing_a_drawing_id_is_skipped_with_a_log_line()
    {
        using var folder = new TempArtFolder().Add("red", Svgs.Square("#FF0000"));
        using var log = new LogRecorder();
        var request = new ArtLoadRequest(folder.Root).AddAllDrawings();
        request.Thumbnails.Add(new ThumbnailSpec("red", [new ThumbnailPart("red", Vector2.Zero, 0.5f)]));

        var library = await ArtLoader.LoadAsync(request);

        // The drawing keeps the id, at its own width of 100, and the thumbnail is the one dropped.
        Assert.Equal(100f, library.Get("red").Rect.Width);
        Assert.Contains("\"red\"", Assert.Single(log.Lines));
    }

    /// <summary>A pixel of a sprite, counted from its top left, as one reads the picture.</summary>
    static Color At(Sprite sprite, int x, int yFromTop) =>
        sprite.Texture.GetPixel((int)sprite.Rect.X + x, (int)sprite.Rect.YMax - 1 - yFromTop);
}
