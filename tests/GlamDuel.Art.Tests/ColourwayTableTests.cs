/*
 * Loads a colourway table from a temporary JSON file and checks that only the entry with three
 * readable colours is kept, and that a path without a file gives an empty table.
 */
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Art.Tests;

public sealed class ColourwayTableTests
{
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
