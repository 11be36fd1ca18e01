using System.Text.RegularExpressions;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Art.Svg;

/// <summary>
/// Swaps the placeholder colours of a recolourable drawing for a colourway's colours, in the SVG text
/// before it is parsed: in fill, stroke and stop-color attributes and in style text (style attributes and
/// style sheets). Other uses of the same hex digits (ids, path data) are left alone.
/// </summary>
public static partial class ColourwayRecolour
{
    public const string MainPlaceholder = "FF00FF";
    public const string SecondPlaceholder = "00FFFF";
    public const string AccentPlaceholder = "FFFF00";

    public static string Apply(string svgText, Colourway colourway)
    {
        var main = Hex(colourway.Main);
        var second = Hex(colourway.Second);
        var accent = Hex(colourway.Accent);
        return PlaceholderPaint().Replace(svgText, m =>
        {
            var colour = m.Groups["colour"].Value.ToUpperInvariant() switch
            {
                MainPlaceholder => main,
                SecondPlaceholder => second,
                _ => accent,
            };
            return m.Groups["property"].Value + "#" + colour;
        });
    }

    static string Hex(Color c)
    {
        var rgba = c.ToHtmlRgba();
        return rgba[..6];
    }

    // A paint property, then either an attribute's '=' and quote or a declaration's ':', then a placeholder
    // that is not the start of a longer hex number.
    [GeneratedRegex(@"(?<property>\b(?:fill|stroke|stop-color)\s*(?:=\s*[""']\s*|:\s*))#(?<colour>FF00FF|00FFFF|FFFF00)(?![0-9A-Fa-f])", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex PlaceholderPaint();
}
