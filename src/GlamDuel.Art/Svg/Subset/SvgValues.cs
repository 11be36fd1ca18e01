/*
 * Turns attribute text into floats, colours, reference ids and matrices, keeping nothing between
 * calls. Plain numbers, percentages, lists and transform arguments all end in Number, so its rules
 * hold for each of them. Transform cuts its text into steps, has One build a matrix for each, and
 * multiplies them up. Text that does not fit throws SvgOutsideSubsetException, which SvgArt
 * catches to give the whole drawing to the full package.
 */
using System.Globalization;
using SkiaSharp;

namespace GlamDuel.Art.Svg.Subset;

/// <summary>
/// Reads the attribute values the art is written with: plain numbers, fractions or percentages, hex
/// colours, number lists and transform lists. Anything else is outside the subset.
/// </summary>
internal static class SvgValues
{
    public static float Number(string text)
    {
        var span = text.AsSpan().Trim();
        // Only a lower-case "px" is dropped: "12px" gives 12, while "12em" fails the parse below.
        if (span.EndsWith("px", StringComparison.Ordinal)) span = span[..^2];
        // The parse can succeed with NaN or infinity (from "NaN" or "1e99"), so finiteness is
        // checked apart.
        if (float.TryParse(span, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)) return value;
        throw new SvgOutsideSubsetException($"\"{text}\" is not a plain number");
    }

    /// <summary>
    /// The default stands in for null only; an empty string still reaches the parser and is
    /// refused.
    /// </summary>
    public static float Number(string? text, float absent) => text is null ? absent : Number(text);

    /// <summary>A number or a percentage, as a fraction of one for the percentage.</summary>
    public static float Fraction(string? text, float absent)
    {
        if (text is null) return absent;
        var span = text.AsSpan().Trim();
        // "50%" gives 0.5. The result is not clamped here, so "150%" gives 1.5; Opacity does the
        // clamping.
        return span.EndsWith('%') ? Number(span[..^1].ToString()) / 100f : Number(text);
    }

    /// <summary>An opacity, held to 0..1.</summary>
    public static float Opacity(string? text, float absent) => Math.Clamp(Fraction(text, absent), 0f, 1f);

    /// <summary>"#RGB" or "#RRGGBB", opaque.</summary>
    public static SKColor Colour(string text)
    {
        var hex = text.AsSpan().Trim();
        if (hex.Length > 0 && hex[0] == '#' && uint.TryParse(hex[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            // Length decides the form, counting the '#': eight hex digits parse too, but match
            // neither length and are refused.
            if (hex.Length == 7) return new SKColor((byte)(value >> 16), (byte)(value >> 8), (byte)value);
            if (hex.Length == 4)
            {
                // Times 17 repeats the digit: "#f80" gives 255, 136, 0, the same as "#ff8800".
                byte Twice(uint nibble) => (byte)(nibble * 17);
                return new SKColor(Twice((value >> 8) & 0xF), Twice((value >> 4) & 0xF), Twice(value & 0xF));
            }
        }
        throw new SvgOutsideSubsetException($"\"{text}\" is not a hex colour");
    }

    /// <summary>The id inside "url(#id)", or null when the text is not a reference.</summary>
    public static string? Reference(string text)
    {
        var span = text.AsSpan().Trim();
        if (!span.StartsWith("url(", StringComparison.Ordinal)) return null;
        if (!span.EndsWith(")", StringComparison.Ordinal)) throw new SvgOutsideSubsetException($"\"{text}\" is not a reference");
        var inner = span[4..^1].Trim();
        // The length test keeps a lone quote from matching itself, which would make the slice run
        // backwards and throw the wrong exception.
        if (inner.Length > 1 && inner[0] is '"' or '\'' && inner[^1] == inner[0]) inner = inner[1..^1];
        if (inner.Length < 2 || inner[0] != '#') throw new SvgOutsideSubsetException($"\"{text}\" does not point into the drawing");
        return inner[1..].ToString();
    }

    public static List<float> Numbers(string text)
    {
        var numbers = new List<float>();
        // Runs of separators count as one, and blank text gives an empty list. "1-2" is not split,
        // so it is refused.
        foreach (var part in text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries)) numbers.Add(Number(part));
        return numbers;
    }

    /// <summary>A transform list ("translate(10 5) rotate(30)"), applied right to left as written.</summary>
    public static SKMatrix Transform(string text)
    {
        var matrix = SKMatrix.Identity;
        var rest = text.AsSpan();
        while (true)
        {
            rest = rest.TrimStart(" ,\t\n\r");
            if (rest.IsEmpty) return matrix;
            var open = rest.IndexOf('(');
            var close = rest.IndexOf(')');
            // Catches a missing bracket (-1), a step with no name, and a ')' ahead of its '('.
            if (open <= 0 || close < open) throw new SvgOutsideSubsetException($"transform \"{text}\" is not a transform list");
            var name = rest[..open].Trim().ToString();
            var args = Numbers(rest[(open + 1)..close].ToString());
            // PreConcat makes the later step act on points first: "translate(10 5) scale(2)" takes
            // (1, 1) to (2, 2), then to (12, 7).
            matrix = matrix.PreConcat(One(name, args, text));
            rest = rest[(close + 1)..];
        }
    }

    /// <summary>
    /// Name and argument count must both match, so "rotate" with two numbers is refused. SVG lists
    /// a matrix by columns and SKMatrix takes rows, hence the order 0, 2, 4, 1, 3, 5. Skew angles
    /// are degrees, turned into the tangent CreateSkew needs.
    /// </summary>
    static SKMatrix One(string name, List<float> a, string text) => (name, a.Count) switch
    {
        ("matrix", 6) => new SKMatrix(a[0], a[2], a[4], a[1], a[3], a[5], 0f, 0f, 1f),
        ("translate", 1) => SKMatrix.CreateTranslation(a[0], 0f),
        ("translate", 2) => SKMatrix.CreateTranslation(a[0], a[1]),
        ("scale", 1) => SKMatrix.CreateScale(a[0], a[0]),
        ("scale", 2) => SKMatrix.CreateScale(a[0], a[1]),
        ("rotate", 1) => SKMatrix.CreateRotationDegrees(a[0]),
        ("rotate", 3) => SKMatrix.CreateRotationDegrees(a[0], a[1], a[2]),
        ("skewX", 1) => SKMatrix.CreateSkew(MathF.Tan(a[0] * MathF.PI / 180f), 0f),
        ("skewY", 1) => SKMatrix.CreateSkew(0f, MathF.Tan(a[0] * MathF.PI / 180f)),
        _ => throw new SvgOutsideSubsetException($"transform \"{text}\" has an unknown step {name} with {a.Count} numbers"),
    };
}
