using System.Xml;

namespace GlamDuel.Art.Svg.Subset;

/// <summary>
/// Reads a drawing into a small tree, in one pass, refusing what the lean painter does not draw: the
/// elements and attributes the game's art is written with (shapes, groups, transforms, clip paths,
/// patterns, linear and radial gradients, plain presentation attributes) and nothing else, so a file
/// that reaches for more is drawn by the full package rather than drawn wrong.
/// </summary>
internal static class SvgSubsetReader
{
    static readonly HashSet<string> Elements = new(StringComparer.Ordinal)
    {
        "svg", "g", "defs", "path", "rect", "circle", "ellipse", "clipPath", "pattern", "linearGradient", "radialGradient", "stop",
    };

    static readonly HashSet<string> Attributes = new(StringComparer.Ordinal)
    {
        "id", "d", "x", "y", "width", "height", "rx", "ry", "cx", "cy", "r", "x1", "y1", "x2", "y2", "viewBox",
        "transform", "opacity", "clip-path", "clip-rule",
        "fill", "fill-opacity", "fill-rule",
        "stroke", "stroke-opacity", "stroke-width", "stroke-linecap", "stroke-linejoin", "stroke-miterlimit", "stroke-dasharray", "stroke-dashoffset",
        "offset", "stop-color", "stop-opacity", "patternUnits", "gradientUnits", "clipPathUnits",
    };

    static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
        IgnoreProcessingInstructions = true,
    };

    /// <exception cref="FormatException">The text is not well-formed, or its root is not a usable drawing.</exception>
    /// <exception cref="SvgOutsideSubsetException">The drawing uses more than the lean painter draws.</exception>
    public static (SvgNode Root, SvgArtHeader Header) Read(string svgText) => Read(XmlReader.Create(new StringReader(svgText), Settings));

    /// <summary>Reads a drawing's file as it stands, without making a string of it first.</summary>
    /// <exception cref="FormatException">The file is not well-formed, or its root is not a usable drawing.</exception>
    /// <exception cref="SvgOutsideSubsetException">The drawing uses more than the lean painter draws.</exception>
    public static (SvgNode Root, SvgArtHeader Header) ReadFile(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        return Read(XmlReader.Create(file, Settings));
    }

    static (SvgNode Root, SvgArtHeader Header) Read(XmlReader xml)
    {
        SvgNode? root = null, open = null;
        SvgArtHeader header = default;
        try
        {
            using var reader = xml;
            while (reader.Read())
            {
                switch (reader.NodeType)
                {
                    case XmlNodeType.Element:
                        if (root is not null && open is null) throw new FormatException("the file has more than one root element");
                        if (root is null) header = SvgArtHeader.FromRoot(reader);
                        var node = Element(reader, open);
                        root ??= node;
                        open?.Children.Add(node);
                        if (!reader.IsEmptyElement) open = node;
                        break;
                    case XmlNodeType.EndElement:
                        open = open?.Parent;
                        break;
                    case XmlNodeType.Text or XmlNodeType.CDATA:
                        throw new SvgOutsideSubsetException("the drawing holds text");
                }
            }
        }
        catch (XmlException e)
        {
            throw new FormatException($"not well-formed SVG: {e.Message}", e);
        }
        return (root ?? throw new FormatException("the file has no root element"), header);
    }

    static SvgNode Element(XmlReader reader, SvgNode? parent)
    {
        if (!Elements.Contains(reader.LocalName)) throw new SvgOutsideSubsetException($"<{reader.LocalName}> is not drawn");
        var node = new SvgNode(reader.LocalName, parent);
        if (!reader.MoveToFirstAttribute()) return node;
        do
        {
            // Namespace declarations, xml:space and data-* notes (pivots, bones) say nothing about pixels.
            if (reader.Prefix is "xmlns" or "xml" || reader.Name == "xmlns" || reader.Name.StartsWith("data-", StringComparison.Ordinal)) continue;
            if (reader.Prefix.Length > 0 || !Attributes.Contains(reader.LocalName)) throw new SvgOutsideSubsetException($"{reader.Name} on <{node.Name}> is not drawn");
            node.Set(reader.LocalName, reader.Value);
        }
        while (reader.MoveToNextAttribute());
        reader.MoveToElement();
        return node;
    }
}
