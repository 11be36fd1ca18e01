/*
 * Holds the quick option reader to the full parser. For a plain command line QuickOptions.TryParse
 * must succeed and give options equal to those Full reads from ProgramCommand; for anything else
 * it must return false, which passes the line on and is not itself a verdict that the line is
 * wrong.
 */
using GlamDuel.Desktop.CommandLine;

namespace GlamDuel.Desktop.Tests.CommandLine;

public sealed class QuickOptionsTests
{
    static ProgramOptions Full(string[] args)
    {
        var command = new ProgramCommand(static _ => 0);
        var result = command.Parse(args);
        Assert.Empty(result.Errors);
        return command.Read(result);
    }

    [Theory]
    [InlineData("")]
    [InlineData("--window 2560x1440 --mute --data-dir /tmp/glam --stats --stats-file stats.csv")]
    [InlineData("--window 1920X1080 --fullscreen --seed 42 --screenshot shot.png --after 2.5 --verbose")]
    [InlineData("--script qa/chain.script --headless --scene Showcase")]
    public void A_plain_command_line_reads_as_the_full_parser_reads_it(string line)
    {
        // Dropping empty entries turns the empty row into no arguments at all instead of one empty
        // argument.
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        Assert.True(QuickOptions.TryParse(args, out var quick));
        Assert.Equal(Full(args), quick);
    }

    /// <summary>
    /// NaN has a row of its own because it compares as neither below nor above 0, so a plain test
    /// for negative numbers would let it through.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--bogus")]
    [InlineData("--window 10x10")]
    [InlineData("--window=1280x720")]
    [InlineData("--mute --mute")]
    [InlineData("--mute true")]
    [InlineData("--seed -3")]
    [InlineData("--seed many")]
    [InlineData("--headless")]
    [InlineData("--after 3")]
    [InlineData("--screenshot a.png --after -1")]
    [InlineData("--screenshot a.png --after NaN")]
    [InlineData("--data-dir")]
    [InlineData("@options.rsp")]
    public void Anything_else_is_left_to_the_full_parser(string line) =>
        Assert.False(QuickOptions.TryParse(line.Split(' '), out _));
}
