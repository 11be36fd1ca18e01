using GlamDuel.Desktop.Rendering;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Screens;

/// <summary>Where the window puts a text's lines: the same breaking, alignment and line spacing as its renderer.</summary>
static class TextBlock
{
    /// <summary>Breaks the text of a draw command into lines with the real font.</summary>
    public static void Break(in DrawCommand c, List<TextLine> lines) =>
        TextLayout.BreakLines(c.Text, ScreenView.FontOf(c.FontId), c.FontSize, c.Box.Width, c.Wrap, lines);

    /// <summary>The rectangle of each line's glyphs, one font size tall, in screen pixels.</summary>
    public static IEnumerable<RectF> LineRects(DrawCommand c, List<TextLine> lines)
    {
        var size = c.FontSize;
        var lineHeight = size * RaylibRenderer.LineSpacing;
        var blockHeight = lines.Count * lineHeight;
        var box = c.Box;
        var top = c.Align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => box.YMax,
            TextAlign.Left or TextAlign.Center or TextAlign.Right => box.Center.Y + blockHeight * 0.5f,
            _ => box.Y + blockHeight,
        };
        for (var l = 0; l < lines.Count; l++)
        {
            var width = lines[l].Width;
            var left = c.Align switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => box.X,
                TextAlign.Top or TextAlign.Center or TextAlign.Bottom => box.Center.X - width * 0.5f,
                _ => box.XMax - width,
            };
            var lineTop = top - l * lineHeight - (lineHeight - size) * 0.5f;
            yield return new RectF(left, lineTop - size, width, size);
        }
    }

    /// <summary>The bounds of all the lines.</summary>
    public static RectF Ink(DrawCommand c, List<TextLine> lines)
    {
        var any = false;
        RectF all = default;
        foreach (var r in LineRects(c, lines))
        {
            if (r.Width <= 0f) continue;
            all = any ? RectF.FromMinMax(System.Numerics.Vector2.Min(all.Min, r.Min), System.Numerics.Vector2.Max(all.Max, r.Max)) : r;
            any = true;
        }
        return all;
    }
}
