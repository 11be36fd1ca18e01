/*
 * Turns the painting attributes of SVG elements into values the painter can hand to Skia. The
 * painter starts at the root with the initial style and applies each element's attributes on the
 * way down, handing the result to the children, so a stroke set on a group reaches the shapes
 * inside it unless they set their own. Each step yields a new value, so siblings do not affect one
 * another. A gradient or pattern is kept only as an id, which the painter looks up when it draws.
 */
using SkiaSharp;

namespace GlamDuel.Art.Svg.Subset;

/// <summary>A fill or stroke: nothing, a colour, or a gradient or pattern of the drawing by id.</summary>
internal readonly record struct SvgPaint(bool None, SKColor Colour, string? Server)
{
    public static readonly SvgPaint Nothing = new(true, default, null);

    /// <summary>
    /// "none" is tested first, since whatever is not a reference goes to the colour parser. With a
    /// reference, the colour stays at its default and the id decides the paint.
    /// </summary>
    public static SvgPaint Parse(string text)
    {
        var trimmed = text.Trim();
        if (trimmed == "none") return Nothing;
        return SvgValues.Reference(trimmed) is { } id ? new SvgPaint(false, default, id) : new SvgPaint(false, SvgValues.Colour(trimmed), null);
    }
}

/// <summary>The inherited painting properties at one element: what its parents set, then its own.</summary>
internal readonly record struct SvgStyle(
    SvgPaint Fill, float FillOpacity, SKPathFillType FillRule,
    SvgPaint Stroke, float StrokeOpacity, float StrokeWidth, SKStrokeCap Cap, SKStrokeJoin Join, float MiterLimit,
    float[]? Dashes, float DashOffset)
{
    /// <summary>What an element with no painting properties anywhere above it has: a black fill, no stroke.</summary>
    public static readonly SvgStyle Initial = new(new SvgPaint(false, SKColors.Black, null), 1f, SKPathFillType.Winding,
        SvgPaint.Nothing, 1f, 1f, SKStrokeCap.Butt, SKStrokeJoin.Miter, 4f, null, 0f);

    /// <summary>
    /// Opacity, transform and clip-path are not inherited, so they pass through here unread and the
    /// painter takes them from the node itself.
    /// </summary>
    public SvgStyle With(SvgNode node)
    {
        var style = this;
        foreach (var (name, raw) in node.Attributes)
        {
            var value = raw.Trim();
            // The style already carries the parent's value, so skipping the attribute inherits it.
            if (value == "inherit") continue;
            style = name switch
            {
                "fill" => style with { Fill = SvgPaint.Parse(value) },
                "fill-opacity" => style with { FillOpacity = SvgValues.Opacity(value, 1f) },
                "fill-rule" => style with { FillRule = Rule(value) },
                "stroke" => style with { Stroke = SvgPaint.Parse(value) },
                "stroke-opacity" => style with { StrokeOpacity = SvgValues.Opacity(value, 1f) },
                "stroke-width" => style with { StrokeWidth = SvgValues.Number(value) },
                "stroke-linecap" => style with { Cap = value switch { "butt" => SKStrokeCap.Butt, "round" => SKStrokeCap.Round, "square" => SKStrokeCap.Square, _ => throw Unknown(name, value) } },
                "stroke-linejoin" => style with { Join = value switch { "miter" => SKStrokeJoin.Miter, "round" => SKStrokeJoin.Round, "bevel" => SKStrokeJoin.Bevel, _ => throw Unknown(name, value) } },
                "stroke-miterlimit" => style with { MiterLimit = SvgValues.Number(value) },
                "stroke-dasharray" => style with { Dashes = DashArray(value) },
                "stroke-dashoffset" => style with { DashOffset = SvgValues.Number(value) },
                _ => style,
            };
        }
        return style;
    }

    /// <summary>
    /// Trims for itself because the painter also passes clip-rule values here untrimmed.
    /// </summary>
    public static SKPathFillType Rule(string value) => value.Trim() switch
    {
        "nonzero" => SKPathFillType.Winding,
        "evenodd" => SKPathFillType.EvenOdd,
        _ => throw Unknown("fill-rule", value),
    };

    /// <summary>The dash lengths, doubled when their count is odd; none for "none", all zeros or a negative length.</summary>
    static float[]? DashArray(string value)
    {
        if (value == "none") return null;
        var dashes = SvgValues.Numbers(value);
        var sum = 0f;
        foreach (var d in dashes)
        {
            if (d < 0f) return null;
            sum += d;
        }
        if (dashes.Count == 0 || sum <= 0f) return null;
        // Skia takes dashes as on/off pairs: "5 3 2" becomes 5 3 2 5 3 2, so the second round
        // swaps dashes and gaps.
        if (dashes.Count % 2 == 1) dashes.AddRange(dashes);
        // The painter keeps this array as the key of a cached dash effect, so its contents must
        // not change afterwards.
        return [.. dashes];
    }

    static SvgOutsideSubsetException Unknown(string name, string value) => new($"{name}=\"{value}\" is not drawn");
}
