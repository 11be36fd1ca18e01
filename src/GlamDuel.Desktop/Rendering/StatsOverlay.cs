using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// The frame statistics in a dark box at the top left, above everything else: a quad and a text added at
/// the end of the frame's draw list, so the renderer draws and counts them like the game's own. The box
/// draws from the texture of the last run when that holds a white block, the text from the fonts, so the
/// overlay costs a frame at most two texture switches, and none when the frame ends with text. The text is
/// measured only when it changes, so a frame allocates nothing.
/// </summary>
public sealed class StatsOverlay
{
    static readonly Color Shade = new(0f, 0f, 0f, 170f / 255f);

    string shown = "";
    int lines;
    float size, width;

    /// <summary>Adds the box and the text to the list of a screen of that size.</summary>
    public void AddTo(DrawList list, string text, IGlyphMetrics font, int screenWidth, int screenHeight)
    {
        if (text.Length == 0) return;
        // Sized as for a wide window of this width at most, so an upright window's lines still fit across it.
        var wanted = Math.Max(12, Math.Min(screenHeight, screenWidth * 9 / 16) / 45);
        if (!ReferenceEquals(text, shown) || wanted != size) Measure(text, font, wanted);
        var boxWidth = width + size;
        var boxHeight = lines * size * RaylibRenderer.LineSpacing + size * 0.5f;
        var bottom = screenHeight - boxHeight;
        list.AddQuad(null, new(0f, bottom), new(boxWidth, bottom), new(boxWidth, screenHeight), new(0f, screenHeight), new RectF(0f, 0f, 1f, 1f), Shade);
        list.AddText(text, FontLibrary.TextId, size, new RectF(size * 0.5f, bottom, width + 1f, boxHeight - size * 0.25f), TextAlign.TopLeft, false, Color.White);
    }

    void Measure(string text, IGlyphMetrics font, float fontSize)
    {
        shown = text;
        size = fontSize;
        lines = 0;
        width = 0f;
        foreach (var range in text.AsSpan().Split('\n'))
        {
            lines++;
            width = MathF.Max(width, TextLayout.Measure(text.AsSpan()[range], font, fontSize));
        }
    }
}
