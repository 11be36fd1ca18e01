using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Tools.ContactSheet;

/// <summary>
/// Draws into an opaque texture with a top-left origin (as a sheet is read): backgrounds, sprites fitted
/// into cells, and block-font labels.
/// </summary>
public sealed class SheetCanvas(int width, int height)
{
    public Texture Texture { get; } = new(width, height, mipChain: false, name: "contact sheet");

    public void FillRect(int left, int top, int width, int height, Color colour)
    {
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++) Set(x, y, colour);
        }
    }

    /// <summary>A light checker, so transparent parts of a drawing show as such.</summary>
    public void Checker(int left, int top, int width, int height, int square)
    {
        var light = Color.FromBytes(250, 248, 252);
        var dark = Color.FromBytes(226, 222, 232);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++) Set(left + x, top + y, ((x / square + y / square) & 1) == 0 ? light : dark);
        }
    }

    /// <summary>
    /// Draws a sprite's pixels centred in a box, shrunk (never enlarged) to fit, averaging the source pixels
    /// each sheet pixel covers, and blended over what is there.
    /// </summary>
    public void DrawFitted(Sprite sprite, int left, int top, int boxWidth, int boxHeight)
    {
        var rect = sprite.Rect;
        var k = MathF.Min(1f, MathF.Min(boxWidth / rect.Width, boxHeight / rect.Height));
        var width = Math.Max(1, (int)(rect.Width * k));
        var height = Math.Max(1, (int)(rect.Height * k));
        var x0 = left + (boxWidth - width) / 2;
        var y0 = top + (boxHeight - height) / 2;
        for (var y = 0; y < height; y++)
        {
            // Sheet rows run down, texture rows up: the sheet's top row samples the sprite's top.
            var srcTop = rect.YMax - y / k;
            var srcBottom = rect.YMax - (y + 1) / k;
            for (var x = 0; x < width; x++)
            {
                var sample = Average(sprite.Texture, rect.X + x / k, srcBottom, rect.X + (x + 1) / k, srcTop);
                Blend(x0 + x, y0 + y, sample);
            }
        }
    }

    /// <summary>Writes text at a pixel size per font pixel; returns false when it would not fit in the width.</summary>
    public bool TryText(string text, int left, int top, int maxWidth, int pixel, Color colour)
    {
        if (BlockFont.WidthOf(text.Length) * pixel > maxWidth) return false;
        for (var i = 0; i < text.Length; i++)
        {
            var glyphLeft = left + i * BlockFont.Advance * pixel;
            for (var row = 0; row < BlockFont.GlyphHeight; row++)
            {
                for (var column = 0; column < BlockFont.GlyphWidth; column++)
                {
                    if (BlockFont.IsInk(text[i], column, row)) FillRect(glyphLeft + column * pixel, top + row * pixel, pixel, pixel, colour);
                }
            }
        }
        return true;
    }

    static Color Average(Texture texture, float x0, float y0, float x1, float y1)
    {
        int ix0 = (int)x0, iy0 = (int)y0;
        int ix1 = Math.Max(ix0 + 1, (int)MathF.Ceiling(x1)), iy1 = Math.Max(iy0 + 1, (int)MathF.Ceiling(y1));
        float r = 0, g = 0, b = 0, a = 0;
        var n = 0;
        for (var y = iy0; y < iy1; y++)
        {
            for (var x = ix0; x < ix1; x++)
            {
                var c = texture.GetPixel(x, y);
                // Weight colour by coverage so transparent pixels do not darken edges.
                r += c.R * c.A;
                g += c.G * c.A;
                b += c.B * c.A;
                a += c.A;
                n++;
            }
        }
        return a <= 0f ? Color.Clear : new Color(r / a, g / a, b / a, a / n);
    }

    void Blend(int x, int sheetY, Color c)
    {
        var under = Texture.GetPixel(x, Texture.Height - 1 - sheetY);
        Set(x, sheetY, Color.Lerp(under, c.WithAlpha(1f), c.A));
    }

    void Set(int x, int sheetY, Color c) => Texture.SetPixel(x, Texture.Height - 1 - sheetY, c);
}
