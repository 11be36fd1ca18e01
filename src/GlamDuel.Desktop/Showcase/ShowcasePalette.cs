/*
 * Turns hex strings into shared colours once, at type initialisation; a string that TryParseHtml
 * rejects becomes white instead of raising an error.
 */
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Desktop.Showcase;

/// <summary>The showcase's pastel colours.</summary>
public static class ShowcasePalette
{
    public static readonly Color Blush = Hex("FDE4EEFF");
    public static readonly Color Cream = Hex("FFF8EEFF");
    public static readonly Color Pink = Hex("FF5FA2FF");
    public static readonly Color Plum = Hex("6A3D7CFF");

    static Color Hex(string text) => Color.TryParseHtml(text, out var c) ? c : Color.White;
}
