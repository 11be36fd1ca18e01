using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Desktop.Showcase;

/// <summary>The showcase's pastel colours.</summary>
public static class ShowcasePalette
{
    public static readonly Color Blush = Hex("FDE4EEFF");
    public static readonly Color Pink = Hex("FF5FA2FF");
    public static readonly Color DeepPink = Hex("C2185BFF");
    public static readonly Color Lilac = Hex("C9B6FFFF");
    public static readonly Color Mint = Hex("A8EFD8FF");
    public static readonly Color Peach = Hex("FFC9A8FF");
    public static readonly Color Sky = Hex("A9DDFFFF");
    public static readonly Color Plum = Hex("6A3D7CFF");

    public static readonly Color[] Bubbles = [Lilac, Mint, Peach, Sky, Pink];

    static Color Hex(string text) => Color.TryParseHtml(text, out var c) ? c : Color.White;
}
