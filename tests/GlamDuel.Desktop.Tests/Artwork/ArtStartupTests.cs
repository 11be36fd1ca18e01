using System.Numerics;
using GlamDuel.Desktop.Artwork;
using GlamDuel.Platform;

namespace GlamDuel.Desktop.Tests.Artwork;

public sealed class ArtStartupTests : IDisposable
{
    const string Recolourable = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 60" data-pivot="0.5 0"><rect width="120" height="60" rx="20" fill="#FF00FF"/></svg>""";

    readonly string folder = Directory.CreateTempSubdirectory("glam-art-").FullName;
    readonly Engine engine = new();

    string ArtRoot => Path.Combine(folder, "art");

    ColourwayTable Table(string json)
    {
        var path = Path.Combine(folder, ColourwayTable.FileName);
        File.WriteAllText(path, json);
        return ColourwayTable.Read(path);
    }

    public ArtStartupTests()
    {
        Directory.CreateDirectory(Path.Combine(ArtRoot, "ui"));
        File.WriteAllText(Path.Combine(ArtRoot, "ui", "pill.svg"), Recolourable);
        File.WriteAllText(Path.Combine(ArtRoot, "ui", "broken.svg"), "<svg viewBox='0 0 10");
    }

    [Fact]
    public void Every_drawing_and_every_recoloured_id_asked_for_before_or_after_the_load_gets_its_art()
    {
        var table = Table("""
            { "colourways": [ { "name": "mint", "main": "#9FE3CB", "second": "#4FA88C", "accent": "#FFFFFF" },
                              { "name": "blush", "main": "#F7A8C4", "second": "#C9668E", "accent": "#FFF1B0" } ],
              "drawings": [ "ui/pill#blush" ] }
            """);
        var early = engine.Sprites.Get("ui/pill#mint");
        var art = ArtStartup.Begin(engine, ArtRoot, table, scale: 2f);
        art.Finish();
        Assert.True(art.IsComplete);
        Assert.Equal(art.Total, art.Done);

        Assert.Equal(new Vector2(240, 120), early.Rect.Size);
        Assert.Equal(200f, early.PixelsPerUnit);
        Assert.Equal(new Vector2(240, 120), engine.Sprites.Get("ui/pill#blush").Rect.Size);
        var placeholder = engine.Sprites.Get("ui/broken");
        Assert.True(engine.Sprites.IsReady("ui/broken"));
        Assert.NotEqual(new Vector2(240, 120), placeholder.Rect.Size);

        var late = engine.Sprites.Get("ui/pill#mint");
        var unknownColourway = engine.Sprites.Get("ui/pill#rose");
        var unknownDrawing = engine.Sprites.Get("ui/nothing#mint");
        art.Finish();
        Assert.Empty(engine.Sprites.MissingIds());
        Assert.Same(early, late);
        Assert.Equal(placeholder.Rect.Size, unknownColourway.Rect.Size);
        Assert.Equal(placeholder.Rect.Size, unknownDrawing.Rect.Size);
    }

    [Theory]
    [InlineData("{ \"colourways\": [ { \"name\": \"mint\", \"main\": \"green\", \"second\": \"#4FA88C\", \"accent\": \"#FFFFFF\" }, { \"name\": \"gold\", \"main\": \"#F3D58A\", \"second\": \"#C39A3E\", \"accent\": \"#FFFFFF\" } ], \"drawings\": [ \" ui/pill#gold \", \"\" ] }", 1, 1)]
    [InlineData("{ \"colourways\": [ ", 0, 0)]
    [InlineData("[]", 0, 0)]
    public void A_colourway_table_keeps_only_what_it_can_use(string json, int colourways, int drawings)
    {
        var table = Table(json);
        Assert.Equal(colourways, table.Colourways.Count);
        Assert.Equal(drawings, table.Drawings.Count);
        if (drawings > 0) Assert.Equal("ui/pill#gold", table.Drawings[0]);
    }

    [Fact]
    public void Without_a_colourway_table_the_plain_drawings_still_load()
    {
        var art = ArtStartup.Begin(engine, ArtRoot, ColourwayTable.Read(Path.Combine(folder, "none.json")), scale: 1f);
        art.Finish();
        Assert.Equal(new Vector2(120, 60), engine.Sprites.Get("ui/pill").Rect.Size);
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
