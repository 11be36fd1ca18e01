using Raylib_cs;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// The pen advances of the game's fonts read straight from their files, at the size the window's
/// atlases are made at, without a window or a GPU: tools and tests lay texts out with the same
/// figures the window draws them with. A code point the main font lacks falls back to the symbol
/// font, and one neither has measures as '?', as <see cref="FontFace"/> draws it.
/// </summary>
public sealed class FontMeasure : IGlyphMetrics
{
    readonly Dictionary<int, float> main;
    readonly Dictionary<int, float> symbols;
    readonly float unknown;

    FontMeasure(Dictionary<int, float> main, Dictionary<int, float> symbols)
    {
        this.main = main;
        this.symbols = symbols;
        unknown = main.GetValueOrDefault('?');
    }

    /// <summary>The "title" and "text" fonts of a font folder (what <see cref="FontLibrary.Get"/> hands out by id).</summary>
    public static (FontMeasure Title, FontMeasure Text) Load(string fontFolder)
    {
        var symbols = Advances(Path.Combine(fontFolder, FontLibrary.SymbolFile), GameCodePoints.Symbols);
        return (new FontMeasure(Advances(Path.Combine(fontFolder, FontLibrary.TitleFile), GameCodePoints.Text), symbols),
            new FontMeasure(Advances(Path.Combine(fontFolder, FontLibrary.TextFile), GameCodePoints.Text), symbols));
    }

    public float Advance(int codePoint)
    {
        if (main.TryGetValue(codePoint, out var advance)) return advance;
        return symbols.TryGetValue(codePoint, out advance) ? advance : unknown;
    }

    /// <summary>Advances per code point for a font size of one pixel; empty when the file is missing or unreadable.</summary>
    static unsafe Dictionary<int, float> Advances(string path, int[] codePoints)
    {
        var advances = new Dictionary<int, float>();
        if (!File.Exists(path)) return advances;
        var data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codePoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, LoadedFont.AtlasSize, points, codePoints.Length, FontType.Default);
        if (glyphs is null) return advances;
        for (var i = 0; i < codePoints.Length; i++)
        {
            var g = glyphs[i];
            var advance = g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width;
            advances.TryAdd(g.Value, advance / (float)LoadedFont.AtlasSize);
        }
        Raylib.UnloadFontData(glyphs, codePoints.Length);
        return advances;
    }
}
