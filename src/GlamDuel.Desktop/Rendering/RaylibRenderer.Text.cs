/*
 * Turns a text command into glyph quads in the batch that Draw has begun. DrawText breaks the text
 * into lines, places each by the alignment, then walks it rune by rune, moving a pen x along;
 * DrawGlyph makes one quad per visible glyph. Screen y grows upward here while atlas rows grow
 * downward, which decides most of the signs.
 */
using System.Numerics;
using System.Text;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    /// <summary>Distance between baselines, in font sizes.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>
    /// Reused by every text; BreakLines clears it first, so its content holds only until the next
    /// DrawText.
    /// </summary>
    readonly List<TextLine> lines = [];

    void DrawText(in DrawCommand c)
    {
        if (fonts is null || string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f || c.Tint.A <= 0f) return;
        var face = fonts.Get(c.FontId);
        var size = c.FontSize;
        var box = c.Box;
        TextLayout.BreakLines(c.Text, face, size, box.Width, c.Wrap, lines);

        var lineHeight = size * LineSpacing;
        var blockHeight = lines.Count * lineHeight;
        // The y of the block's upper edge. Two lines at size 20 are 48 high, so centred on y 50
        // the block starts at 74, with glyph tops at 72 and 48.
        var top = VerticalOf(c.Align) switch
        {
            0 => box.YMax,
            1 => box.Center.Y + blockHeight * 0.5f,
            _ => box.Y + blockHeight,
        };
        var rotated = c.Rotation != 0f;
        var radians = c.Rotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        var centre = box.Center;
        SetColor(c.Tint);

        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = HorizontalOf(c.Align) switch
            {
                0 => box.X,
                1 => box.Center.X - line.Width * 0.5f,
                _ => box.XMax - line.Width,
            };
            // The glyphs of a line fill one font size; the rest of the line height is split above and below.
            var lineTop = top - l * lineHeight - (lineHeight - size) * 0.5f;
            var text = c.Text.AsSpan(line.Start, line.Length);
            var i = 0;
            while (i < text.Length)
            {
                Rune.DecodeFromUtf16(text[i..], out var rune, out var used);
                i += used;
                // The font can differ from one rune to the next, so the scale is worked out per
                // glyph.
                var font = face.Resolve(rune.Value, out var glyph);
                var scale = size / font.BaseSize;
                if (rune.Value != ' ') DrawGlyph(font, glyph, x, lineTop, scale, rotated, centre, cos, sin);
                x += font.AdvanceOf(glyph) * scale;
            }
        }
    }

    void DrawGlyph(LoadedFont font, int glyph, float x, float lineTop, float scale, bool rotated, Vector2 centre, float cos, float sin)
    {
        var src = font.SourceRect(glyph);
        if (src.Width <= 0 || src.Height <= 0) return;
        var info = font.Glyph(glyph);
        float pad = font.Padding;
        // Quad and texture rectangle grow by the same padding, so the glyph keeps its size. With x
        // 100, offset 2, padding 4, scale 0.5 and width 10, the quad spans 99 to 108 and the glyph
        // 101 to 106.
        var left = x + (info.OffsetX - pad) * scale;
        var right = left + (src.Width + 2 * pad) * scale;
        var upper = lineTop - (info.OffsetY - pad) * scale;
        var lower = upper - (src.Height + 2 * pad) * scale;
        var u0 = (src.X - pad) / font.TextureWidth;
        var u1 = (src.X + src.Width + pad) / font.TextureWidth;
        var v0 = (src.Y - pad) / font.TextureHeight;
        var v1 = (src.Y + src.Height + pad) / font.TextureHeight;

        Vector2 bl = new(left, lower), br = new(right, lower), tr = new(right, upper), tl = new(left, upper);
        if (rotated)
        {
            bl = Rotate(bl, centre, cos, sin);
            br = Rotate(br, centre, cos, sin);
            tr = Rotate(tr, centre, cos, sin);
            tl = Rotate(tl, centre, cos, sin);
        }
        batch.Quad(font.TextureId, bl, br, tr, tl, new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), new Vector2(u0, v0));
        // Must follow the Quad call, since Note compares the batch's switch count. A font sharing
        // its texture with the white block is logged as the whole library.
        Note(font.TextureId == fonts!.White.Id ? fonts : font);
    }

    /// <summary>0 top, 1 middle, 2 bottom.</summary>
    static int VerticalOf(TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
        TextAlign.Left or TextAlign.Center or TextAlign.Right => 1,
        _ => 2,
    };

    /// <summary>0 left, 1 centre, 2 right.</summary>
    static int HorizontalOf(TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
        TextAlign.Top or TextAlign.Center or TextAlign.Bottom => 1,
        _ => 2,
    };
}
