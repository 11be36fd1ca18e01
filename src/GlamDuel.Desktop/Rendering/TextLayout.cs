using System.Text;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines for a box: at line feeds always, and, when wrapping, at the last space
/// that keeps a line inside the width; a word longer than the whole width is cut between letters.
/// Fills a list the caller reuses, so laying out a frame's texts allocates nothing.
/// </summary>
public static class TextLayout
{
    public static void BreakLines(ReadOnlySpan<char> text, IGlyphMetrics metrics, float fontSize, float maxWidth, bool wrap, List<TextLine> lines)
    {
        lines.Clear();
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                Emit(text, metrics, fontSize, lineStart, i, lines);
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                i++;
                continue;
            }
            Rune.DecodeFromUtf16(text[i..], out var rune, out var used);
            var advance = metrics.Advance(rune.Value) * fontSize;
            if (wrap && c != ' ' && i > lineStart && width + advance > maxWidth)
            {
                if (lastSpace > lineStart)
                {
                    Emit(text, metrics, fontSize, lineStart, lastSpace, lines);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    Emit(text, metrics, fontSize, lineStart, i, lines);
                    lineStart = i;
                }
                width = Measure(text[lineStart..i], metrics, fontSize);
                lastSpace = -1;
            }
            if (c == ' ') lastSpace = i;
            width += advance;
            i += used;
        }
        Emit(text, metrics, fontSize, lineStart, text.Length, lines);
    }

    /// <summary>The width of a run of text on one line, in pixels.</summary>
    public static float Measure(ReadOnlySpan<char> text, IGlyphMetrics metrics, float fontSize)
    {
        var width = 0f;
        var i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out var used);
            width += metrics.Advance(rune.Value) * fontSize;
            i += used;
        }
        return width;
    }

    static void Emit(ReadOnlySpan<char> text, IGlyphMetrics metrics, float fontSize, int start, int end, List<TextLine> lines)
    {
        var drawnEnd = end;
        while (drawnEnd > start && text[drawnEnd - 1] == ' ') drawnEnd--;
        lines.Add(new TextLine(start, end - start, Measure(text[start..drawnEnd], metrics, fontSize)));
    }
}
