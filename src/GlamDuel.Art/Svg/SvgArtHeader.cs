using System.Globalization;
using System.Numerics;
using System.Xml;

namespace GlamDuel.Art.Svg;

/// <summary>
/// What a drawing says about itself in its root element: its size in art pixels (the viewBox, or
/// width and height when it has none) and its pivot (<c>data-pivot="x y"</c>, 0..1 from the top left;
/// the centre when absent).
/// </summary>
public readonly record struct SvgArtHeader(Vector2 Size, Vector2 PivotFromTopLeft)
{
    public const string PivotAttribute = "data-pivot";

    /// <summary>The pivot as the engine counts it: 0..1 from the bottom left.</summary>
    public Vector2 PivotFromBottomLeft => ToBottomLeft(PivotFromTopLeft);

    public static Vector2 ToBottomLeft(Vector2 fromTopLeft) => new(fromTopLeft.X, 1f - fromTopLeft.Y);

    /// <summary>
    /// Reads the whole document (so a file that is not well-formed fails here, with a line number) and
    /// returns its root's header. Document type declarations are refused: the art needs no entities.
    /// </summary>
    /// <exception cref="FormatException">The text is not a usable SVG drawing.</exception>
    public static SvgArtHeader Read(string svgText)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
        SvgArtHeader? header = null;
        try
        {
            using var reader = XmlReader.Create(new StringReader(svgText), settings);
            while (reader.Read())
            {
                if (header is null && reader.NodeType == XmlNodeType.Element) header = FromRoot(reader);
            }
        }
        catch (XmlException e)
        {
            throw new FormatException($"not well-formed SVG: {e.Message}", e);
        }
        return header ?? throw new FormatException("the file has no root element");
    }

    /// <summary>
    /// The header of a drawing's file, read no further than its root element: by the lean reader's scanner,
    /// or by a full XML reader when the root is more than plain XML.
    /// </summary>
    /// <exception cref="FormatException">The file does not start as a usable SVG drawing.</exception>
    public static SvgArtHeader ReadFile(string path) => Subset.SvgSubsetReader.ReadHeaderFile(path) ?? ReadFileWithXmlReader(path);

    static SvgArtHeader ReadFileWithXmlReader(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            using var reader = XmlReader.Create(file, RootSettings);
            while (reader.Read())
            {
                if (reader.NodeType == XmlNodeType.Element) return FromRoot(reader);
            }
        }
        catch (XmlException e)
        {
            throw new FormatException($"not well-formed SVG: {e.Message}", e);
        }
        throw new FormatException("the file has no root element");
    }

    static readonly XmlReaderSettings RootSettings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };

    /// <summary>The header of the root element the reader stands on.</summary>
    internal static SvgArtHeader FromRoot(XmlReader root) =>
        FromRoot(root.LocalName, root.GetAttribute("viewBox"), root.GetAttribute("width"), root.GetAttribute("height"), root.GetAttribute(PivotAttribute));

    /// <summary>The header of a root element from its name and the attributes that make a header.</summary>
    internal static SvgArtHeader FromRoot(string element, string? viewBox, string? width, string? height, string? pivotText)
    {
        if (element != "svg") throw new FormatException($"the root element is <{element}>, not <svg>");
        var size = ReadSize(viewBox, width, height);
        var pivot = pivotText is null ? new Vector2(0.5f, 0.5f) : ParsePair(pivotText, PivotAttribute);
        return new SvgArtHeader(size, pivot);
    }

    static Vector2 ReadSize(string? viewBox, string? width, string? height)
    {
        Vector2 size;
        if (viewBox is not null)
        {
            var numbers = SplitNumbers(viewBox, "viewBox");
            if (numbers.Length != 4) throw new FormatException($"viewBox \"{viewBox}\" needs four numbers");
            size = new Vector2(numbers[2], numbers[3]);
        }
        else
        {
            if (width is null || height is null) throw new FormatException("the root has neither a viewBox nor a width and height");
            size = new Vector2(ParseLength(width), ParseLength(height));
        }
        if (!(size.X > 0f && size.Y > 0f) || !float.IsFinite(size.X) || !float.IsFinite(size.Y))
            throw new FormatException($"the drawing has no area ({size.X} x {size.Y})");
        return size;
    }

    static Vector2 ParsePair(string text, string what)
    {
        var numbers = SplitNumbers(text, what);
        if (numbers.Length != 2) throw new FormatException($"{what} \"{text}\" needs two numbers");
        return new Vector2(numbers[0], numbers[1]);
    }

    static float[] SplitNumbers(string text, string what)
    {
        var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
                throw new FormatException($"{what} \"{text}\" is not a list of numbers");
        }
        return numbers;
    }

    static float ParseLength(string text)
    {
        var trimmed = text.Trim();
        if (trimmed.EndsWith("px", StringComparison.OrdinalIgnoreCase)) trimmed = trimmed[..^2];
        if (!float.TryParse(trimmed, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            throw new FormatException($"length \"{text}\" is not a number of pixels");
        return value;
    }
}
