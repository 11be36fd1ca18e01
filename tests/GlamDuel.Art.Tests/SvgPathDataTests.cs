/*
 * Holds the paths SvgPathData.TryRead builds against those of SKPath.ParseSvgPathData, and checks
 * that doubtful data makes TryRead return false. Accepted data goes through
 * AssertReadAsSkiaReadsIt, which builds both paths and compares the lists Steps makes of them.
 * That check is fed from the path data of the game's own SVG files, found with a regular
 * expression, and from hand-written strings with rarer spellings.
 */
using System.Text.RegularExpressions;
using GlamDuel.Art.Svg.Subset;
using GlamDuel.Platform.Assets;
using SkiaSharp;

namespace GlamDuel.Art.Tests;

/// <summary>The lean path reader builds exactly the path Skia's reader builds, or leaves the data to it.</summary>
public partial class SvgPathDataTests
{
    /// <summary>Every verb of a path with its points and conic weight, bit for bit.</summary>
    static List<string> Steps(SKPath path)
    {
        var steps = new List<string>();
        using var iterator = path.CreateRawIterator();
        var points = new SKPoint[4];
        SKPathVerb verb;
        while ((verb = iterator.Next(points)) != SKPathVerb.Done)
        {
            // The first point is where the segment starts, so a line reports two points and a
            // cubic four. A close counts none, which keeps values left in the buffer by an earlier
            // verb out of the text.
            var count = verb switch { SKPathVerb.Move => 1, SKPathVerb.Line => 2, SKPathVerb.Quad or SKPathVerb.Conic => 3, SKPathVerb.Cubic => 4, _ => 0 };
            var step = verb.ToString();
            for (var i = 0; i < count; i++) step += $" {BitConverter.SingleToInt32Bits(points[i].X):X8},{BitConverter.SingleToInt32Bits(points[i].Y):X8}";
            if (verb == SKPathVerb.Conic) step += $" w{BitConverter.SingleToInt32Bits(iterator.ConicWeight()):X8}";
            steps.Add(step);
        }
        return steps;
    }

    static void AssertReadAsSkiaReadsIt(string data)
    {
        using var lean = new SKPath();
        Assert.True(SvgPathData.TryRead(data, lean), $"\"{data}\" was left to Skia's reader");
        using var skia = SKPath.ParseSvgPathData(data);
        Assert.NotNull(skia);
        Assert.Equal(Steps(skia), Steps(lean));
    }

    [Fact]
    public void Every_path_of_the_game_is_read_lean_to_the_last_bit_of_each_point()
    {
        var root = AssetFolder.PathOf("art");
        var count = 0;
        foreach (var file in Directory.GetFiles(root, "*.svg", SearchOption.AllDirectories))
        {
            foreach (Match m in PathData().Matches(File.ReadAllText(file)))
            {
                if (string.IsNullOrWhiteSpace(m.Groups[1].Value)) continue;
                AssertReadAsSkiaReadsIt(m.Groups[1].Value);
                count++;
            }
        }
        // Without a floor on the count, an empty art folder or a pattern that no longer matches
        // would let the test pass with nothing compared.
        Assert.True(count > 1000, $"only {count} paths found");
    }

    /// <summary>
    /// Numbers may touch: "1.5.5.25.75" holds 1.5, .5, .25 and .75, as a second decimal point
    /// starts a new number. Arc flags are single digits, so "1110 10" gives the flags 1 and 1, then
    /// the point 10 10.
    /// </summary>
    [Theory]
    [InlineData("M10 10 L20 20 30 10 Z m5 5 l10 0 0 10 z")]
    [InlineData("M0,0 h10 v10 H0 V5 h-2.5e1 v+.5e-1")]
    [InlineData("M-.5-.5.5.5 1.5.5.25.75")]
    [InlineData("M10 10 C20 0 30 0 40 10 S60 20 70 10 s10 -10 20 0 c1 1 2 2 3 3")]
    [InlineData("M10 10 S20 0 30 10 Q40 0 50 10 T70 10 t20 0 q5 5 10 0 T100 10")]
    [InlineData("M10 10 A20 10 30 0 1 50 30 a5 5 0 1 0 10 0 A0 0 0 0 0 60 40 A5,5,0,1,1,70,40")]
    [InlineData("M10 10 a20 10 -45 1110 10")]
    [InlineData("  M 1e1,2E1\tL\n3 4\r\nz  M5 5 L 6. 7.")]
    [InlineData("M10 10 Z L20 20 z")]
    public void Path_data_is_read_as_Skia_reads_it(string data) => AssertReadAsSkiaReadsIt(data);

    /// <summary>What Skia's reader refuses or reads its own way is left to it, so the drawing is the same either way.</summary>
    [Theory]
    [InlineData("M10 10 L20")]
    [InlineData("10 10 L20 20")]
    [InlineData("M10 10 Z 5 5")]
    [InlineData("M0x10 10 L20 20")]
    [InlineData("M10 10 X20 20")]
    [InlineData("M10 10 A5 5 0 2 0 20 20")]
    [InlineData("M1e40 10 L20 20")]
    [InlineData("M10 10 L20 20 ~ 1 2 3 4")]
    public void Path_data_the_lean_reader_is_not_sure_of_is_left_to_Skia(string data)
    {
        using var path = new SKPath();
        Assert.False(SvgPathData.TryRead(data, path));
    }

    /// <summary>
    /// The word boundary keeps id="..." from matching, since the d there follows another letter.
    /// Group 1 runs up to the closing quote and may be empty.
    /// </summary>
    [GeneratedRegex("""\bd="([^"]*)""")]
    private static partial Regex PathData();
}
