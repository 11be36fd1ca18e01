/*
 * Checks ArtOnDemand, which makes sprites for ids first asked for while running, and the reading
 * of the colourway table. The template request carries the art folder and colourways but no ids;
 * those come from what was asked of the SpriteLibrary.
 */
using GlamDuel.Art.Loading;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Art.Tests;

public sealed class ArtOnDemandTests
{
    [Fact]
    public async Task Ids_asked_for_after_start_up_are_made_in_their_colourway_and_published()
    {
        var sprites = new SpriteLibrary();
        var template = new ArtLoadRequest(AssetFolder.PathOf("art"));
        template.AddColourway(new Colourway("mint", Color.FromBytes(0x6B, 0xCB, 0x77), Color.FromBytes(0x3F, 0x9E, 0x55), Color.White));
        var onDemand = new ArtOnDemand(template, sprites);
        var button = sprites.Get("ui/button_pill#mint");
        var missing = sprites.Get("ui/no_such_drawing");

        // Work advances through repeated calls of Pump. The loop ends once the button is ready and
        // nothing is busy, or after 500 waits of 10 ms, about five seconds, so a stuck load fails
        // the checks below instead of hanging.
        for (var i = 0; i < 500 && (onDemand.IsBusy || !sprites.IsReady("ui/button_pill#mint")); i++)
        {
            onDemand.Pump();
            await Task.Delay(10);
        }

        Assert.True(sprites.IsReady("ui/button_pill#mint"));
        // An id without a drawing becomes ready as well, or it would stay missing for good.
        Assert.True(sprites.IsReady("ui/no_such_drawing"));
        Assert.Contains(button.Texture, onDemand.Pages);
        Assert.True(button.Rect.Width > 16);
        Assert.Empty(sprites.MissingIds());
    }

    [Fact]
    public void The_colourway_table_reads_three_colours_per_name_and_leaves_out_bad_entries()
    {
        var path = Path.GetTempFileName();
        File.WriteAllText(path, """{ "mint": ["#6BCB77", "#3F9E55", "#FFFFFF"], "bad": ["#12"], "short": ["#FFFFFF"] }""");
        var table = ColourwayTable.Load(path);
        File.Delete(path);
        Assert.Equal(["mint"], table.Select(c => c.Name));
        Assert.Equal(Color.FromBytes(0x3F, 0x9E, 0x55), table[0].Second);
        Assert.Empty(ColourwayTable.Load("/nonexistent/colourways.json"));
    }
}
