/*
 * Checks how text is broken into lines, using a made-up font so that widths can be worked out by
 * hand. At size 2 each character is 2 x 0.5 = 1 unit wide, so a width is simply a count of
 * characters.
 */
using GlamDuel.Desktop.Rendering;

namespace GlamDuel.Desktop.Tests.Rendering;

public sealed class TextLayoutTests
{
    /// <summary>Every character is half the font size wide, so a box of width 10 at size 2 holds ten characters.</summary>
    sealed class HalfEm : IGlyphMetrics
    {
        public float Advance(int codePoint) => 0.5f;
    }

    static readonly HalfEm Metrics = new();

    static string[] Lines(string text, float width, bool wrap)
    {
        var lines = new List<TextLine>();
        TextLayout.BreakLines(text, Metrics, 2f, width, wrap, lines);
        // A line's range may take in the spaces at its end, so they are trimmed before comparing.
        return lines.Select(l => text.Substring(l.Start, l.Length).TrimEnd(' ')).ToArray();
    }

    /// <summary>
    /// A line may fill the box exactly: "ab cd" is 5 wide in a box of 5. Without wrapping the width
    /// is ignored and only line feeds break. Empty text still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("short", 10f, true, new[] { "short" })]
    [InlineData("hello there world", 10f, true, new[] { "hello", "there", "world" })]
    [InlineData("ab cd ef gh", 5f, true, new[] { "ab cd", "ef gh" })]
    [InlineData("abcdefghijkl", 5f, true, new[] { "abcde", "fghij", "kl" })]
    [InlineData("one\ntwo", 100f, true, new[] { "one", "two" })]
    [InlineData("one two three", 3f, false, new[] { "one two three" })]
    [InlineData("line\n\nafter gap", 100f, false, new[] { "line", "", "after gap" })]
    [InlineData("", 10f, true, new[] { "" })]
    public void Breaks_at_spaces_and_line_feeds_and_cuts_words_longer_than_the_box(string text, float width, bool wrap, string[] expected) =>
        Assert.Equal(expected, Lines(text, width, wrap));

    [Fact]
    public void Line_widths_leave_out_trailing_spaces_so_centred_lines_sit_in_the_middle()
    {
        var lines = new List<TextLine>();
        TextLayout.BreakLines("ab cd", Metrics, 2f, 3f, true, lines);
        // "ab" and "cd" each measure 2. Counting the space after "ab" would give 3 and push that
        // line off centre.
        Assert.Equal([2f, 2f], lines.Select(l => l.Width));
    }

    [Fact]
    public void A_character_outside_the_basic_plane_counts_once()
    {
        var lines = new List<TextLine>();
        TextLayout.BreakLines("a😀b", Metrics, 2f, 100f, true, lines);
        // The emoji is two UTF-16 units but one code point, so the width is 3 and not 4.
        Assert.Equal(3f, lines[0].Width);
    }
}
