using System.Numerics;
using GlamDuel.Art;
using GlamDuel.Art.Thumbnails;
using GlamDuel.Desktop.Artwork;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Desktop.Tests.Artwork;

public sealed class ArtStartupTests : IDisposable
{
    const string Recolourable = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 60" data-pivot="0.5 0"><rect width="120" height="60" rx="20" fill="#FF00FF"/></svg>""";

    readonly string folder = Directory.CreateTempSubdirectory("glam-art-").FullName;
    readonly Engine engine = new();

    string ArtRoot => Path.Combine(folder, "art");

    static readonly Colourway[] Colourways =
    [
        new("mint", new Color(0.6f, 0.9f, 0.8f), new Color(0.3f, 0.6f, 0.5f), Color.White),
        new("blush", new Color(1f, 0.7f, 0.8f), new Color(0.8f, 0.4f, 0.5f), Color.White),
    ];

    public ArtStartupTests()
    {
        Directory.CreateDirectory(Path.Combine(ArtRoot, "ui"));
        File.WriteAllText(Path.Combine(ArtRoot, "ui", "pill.svg"), Recolourable);
        File.WriteAllText(Path.Combine(ArtRoot, "ui", "broken.svg"), "<svg viewBox='0 0 10");
    }

    [Fact]
    public void Every_drawing_and_every_recoloured_id_asked_for_before_or_after_the_load_gets_its_art()
    {
        var early = engine.Sprites.Get("ui/pill#mint");
        var art = ArtStartup.Begin(engine, ArtRoot, 2f, Colourways,
            [new ThumbnailSpec("thumbnails/pill", [new ThumbnailPart("ui/pill#blush", Vector2.Zero)], 64f)]);
        art.Finish();
        Assert.True(art.IsComplete);
        Assert.Equal(art.Total, art.Done);

        Assert.Equal(new Vector2(240, 120), early.Rect.Size);
        Assert.Equal(200f, early.PixelsPerUnit);
        Assert.Equal(new Vector2(128, 128), engine.Sprites.Get("thumbnails/pill").Rect.Size);
        var placeholder = engine.Sprites.Get("ui/broken");
        Assert.True(engine.Sprites.IsReady("ui/broken"));
        Assert.NotEqual(new Vector2(240, 120), placeholder.Rect.Size);

        var late = engine.Sprites.Get("ui/pill#mint");
        var lateBlush = engine.Sprites.Get("ui/pill#blush");
        var unknownColourway = engine.Sprites.Get("ui/pill#rose");
        var unknownDrawing = engine.Sprites.Get("ui/nothing#mint");
        art.Finish();
        Assert.Empty(engine.Sprites.MissingIds());
        Assert.Same(early, late);
        Assert.Equal(new Vector2(240, 120), lateBlush.Rect.Size);
        Assert.Equal(placeholder.Rect.Size, unknownColourway.Rect.Size);
        Assert.Equal(placeholder.Rect.Size, unknownDrawing.Rect.Size);
    }

    [Fact]
    public void Without_colourways_the_plain_drawings_still_load()
    {
        var art = ArtStartup.Begin(engine, ArtRoot, 1f, []);
        art.Finish();
        Assert.Equal(new Vector2(120, 60), engine.Sprites.Get("ui/pill").Rect.Size);
    }

    [Fact]
    public void The_first_scenes_drawings_are_ready_before_the_load_of_the_rest_is_done()
    {
        var art = ArtStartup.Begin(engine, ArtRoot, 1f, Colourways, first: ["ui/pill#blush"]);

        Assert.True(engine.Sprites.IsReady("ui/pill#blush"));
        Assert.Equal(new Vector2(120, 60), engine.Sprites.Get("ui/pill#blush").Rect.Size);
        art.Finish();
        Assert.True(art.IsComplete);
    }

    [Theory]
    [InlineData(720, 0.8333f)]
    [InlineData(1080, 1.25f)]
    [InlineData(200, ArtScale.Min)]
    [InlineData(8000, ArtScale.Max)]
    public void The_art_scale_follows_the_window_height_within_bounds(int height, float scale) =>
        Assert.Equal(scale, ArtScale.For(height), 3);

    public void Dispose()
    {
        engine.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
