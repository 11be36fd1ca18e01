namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// A font as texts use it: a main font, plus a symbol font for the signs (★ ♥) the main one lacks.
/// A code point neither has is drawn as '?'.
/// </summary>
public sealed class FontFace(LoadedFont main, LoadedFont? symbols) : IGlyphMetrics
{
    public LoadedFont Main { get; } = main;
    public LoadedFont? Symbols { get; } = symbols;

    /// <summary>The font and glyph that draw a code point.</summary>
    public LoadedFont Resolve(int codePoint, out int glyph)
    {
        if (Main.TryGetGlyph(codePoint, out glyph)) return Main;
        if (Symbols is not null && Symbols.TryGetGlyph(codePoint, out glyph)) return Symbols;
        if (!Main.TryGetGlyph('?', out glyph)) glyph = 0;
        return Main;
    }

    public float Advance(int codePoint)
    {
        var font = Resolve(codePoint, out var glyph);
        return font.AdvanceOf(glyph) / font.BaseSize;
    }
}
