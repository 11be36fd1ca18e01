/*
 * Checks SvgSubsetReader against .NET's XmlReader, and its headers against SvgArtHeader.
 * TreeByXmlReader and Tree write their trees in one text format, so that equal strings mean equal
 * elements, nesting and kept attributes. Accepted input, from the game's drawings and from
 * hand-written variants, must match in tree and header. Input outside the subset must raise
 * SvgOutsideSubsetException, the signal that a full reader has to take over.
 */
using System.Text;
using System.Xml;
using GlamDuel.Art.Svg;
using GlamDuel.Art.Svg.Subset;
using GlamDuel.Platform.Assets;

namespace GlamDuel.Art.Tests;

/// <summary>The lean reader's scanner reads plain XML as a full XML reader does, and refuses the rest.</summary>
public class SvgSubsetReaderTests
{
    /// <summary>A tree as a full XML reader reads it, with the attributes the lean reader keeps, one element a line.</summary>
    static string TreeByXmlReader(string text)
    {
        // With comments and whitespace dropped, the loop below meets little but elements and their
        // ends. Prohibiting DTDs makes a DOCTYPE throw here.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true, IgnoreWhitespace = true };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        var lines = new StringBuilder();
        var depth = 0;
        while (reader.Read())
        {
            // Depth drops at an end tag and rises after a start tag. A self-closed element such as
            // <g/> reports no end, so it must not raise the depth, or whatever follows would be
            // indented too far.
            if (reader.NodeType == XmlNodeType.EndElement) depth--;
            if (reader.NodeType != XmlNodeType.Element) continue;
            lines.Append(' ', depth).Append(reader.LocalName);
            // This has to be read before moving to the attributes: while the reader stands on an
            // attribute, IsEmptyElement is false, and <g/> would be taken for an open element.
            var empty = reader.IsEmptyElement;
            if (reader.MoveToFirstAttribute())
            {
                do
                {
                    // Namespace declarations, xml: attributes such as xml:space, and data-
                    // attributes are left out, because the lean reader's nodes do not hold them
                    // and the two texts would differ.
                    if (reader.Prefix is "xmlns" or "xml" || reader.Name == "xmlns" || reader.Name.StartsWith("data-", StringComparison.Ordinal)) continue;
                    lines.Append(' ').Append(reader.Name).Append("=[").Append(reader.Value).Append(']');
                }
                while (reader.MoveToNextAttribute());
            }
            lines.Append('\n');
            if (!empty) depth++;
        }
        return lines.ToString();
    }

    /// <summary>
    /// Must keep to the format of TreeByXmlReader: one space per level, the name, then name=[value]
    /// pairs and a line feed. Attributes are written in the order the node holds them, so a change
    /// of order counts as a difference. Text content appears in neither form and is not compared.
    /// </summary>
    static string Tree(SvgNode node, int depth = 0)
    {
        var lines = new StringBuilder().Append(' ', depth).Append(node.Name);
        foreach (var (name, value) in node.Attributes) lines.Append(' ').Append(name).Append("=[").Append(value).Append(']');
        lines.Append('\n');
        foreach (var child in node.Children) lines.Append(Tree(child, depth + 1));
        return lines.ToString();
    }

    [Fact]
    public void Every_drawing_of_the_game_reads_to_the_tree_and_header_a_full_xml_reader_reads()
    {
        // Differing files are collected so that one run names them all. The header is checked on
        // two routes, once as ReadFile returns it with the tree and once as SvgArtHeader reads it
        // from the file alone. An exception from a reader still ends the run at that file.
        var faults = new List<string>();
        foreach (var file in Directory.GetFiles(AssetFolder.PathOf("art"), "*.svg", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            var (root, header) = SvgSubsetReader.ReadFile(file);
            if (Tree(root) != TreeByXmlReader(text) || header != SvgArtHeader.Read(text) || SvgArtHeader.ReadFile(file) != header) faults.Add(file);
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// A constant, since attribute arguments such as those of InlineData can be joined only from
    /// compile-time values.
    /// </summary>
    const string Rect = """<rect x="1" y="2" width="30" height="20" fill="#C06A8C"/>""";

    /// <summary>Plain XML written in other ways than the art's: the scanner reads each as the full reader does.</summary>
    [Theory]
    [InlineData("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<!-- a note -->\n<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 30\">" + Rect + "</svg>\n<!-- after -->\n")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 30' data-pivot='0.5 1'><g fill = '#123' ><!-- inside --><circle cx='5' cy='5' r='4' /></g ></svg >")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"\r\n     viewBox=\"0\t0 40\r\n30\"\r\n     xml:space=\"preserve\"><path d=\"M1 1\r\nL20 20\nL1\t20 Z\" fill=\"#000\"/></svg>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"40px\" height=\"30\"><g></g><g/></svg>")]
    public void Plain_xml_written_another_way_reads_as_a_full_xml_reader_reads_it(string text)
    {
        using var folder = new Support.TempArtFolder();
        var file = Path.Combine(folder.Root, "a.svg");
        // The file starts with a UTF-8 byte order mark, which the string passed to Read lacks, so
        // ReadFile has to skip it to give the same tree.
        File.WriteAllText(file, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        foreach (var (root, header) in (IEnumerable<(SvgNode, SvgArtHeader)>)[SvgSubsetReader.Read(text), SvgSubsetReader.ReadFile(file)])
        {
            // XML turns line breaks and tabs inside attribute values into spaces, with \r\n
            // counting as one break. The path "M1 1\r\nL20 20\nL1\t20 Z" must therefore come out
            // of both readers as "M1 1 L20 20 L1 20 Z".
            Assert.Equal(TreeByXmlReader(text), Tree(root));
            Assert.Equal(SvgArtHeader.Read(text), header);
        }
        Assert.Equal(SvgArtHeader.Read(text), SvgArtHeader.ReadFile(file));
    }

    /// <summary>
    /// What plain XML does not hold, or a file that is not well-formed, is refused by the scanner, so the full
    /// package draws it (or says what is wrong with it); the file's header is still read by a full reader.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 30\"><rect width=\"30\" height=\"20\" fill=\"#C06A8C\" id=\"a&amp;b\"/></svg>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 30\"><rect width=\"3&#48;\" height=\"20\"/></svg>")]
    [InlineData("<!DOCTYPE svg><svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 30\">" + Rect + "</svg>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 30\"><![CDATA[ ]]>" + Rect + "</svg>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 30\"><?paint fast?>" + Rect + "</svg>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 30\"><g>" + Rect + "</svg></g>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 30\"><g>" + Rect + "</svg>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 30\"><rect width=\"30\" width=\"20\" height=\"20\"/></svg>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 30\"><rect width=\"30\"height=\"20\"/></svg>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 30\"><rect width=30 height=\"20\"/></svg>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 30\">" + Rect + "<!-- a -- b --></svg>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 30\">" + Rect + "</svg><svg/>")]
    [InlineData("<svg:svg xmlns:svg=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 30\"><svg:rect width=\"30\" height=\"20\"/></svg:svg>")]
    [InlineData("<?xml version=\"1.0\" encoding=\"ISO-8859-1\"?><svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 30\">" + Rect + "</svg>")]
    public void What_plain_xml_does_not_hold_is_left_to_the_full_reader(string text)
    {
        // Some of these are valid XML that a full reader accepts, such as the character reference
        // in "3&#48;", which stands for 30. Others are broken, such as a repeated attribute,
        // crossed end tags or a second root. The scanner answers both kinds with the same
        // exception and does not tell them apart.
        Assert.Throws<SvgOutsideSubsetException>(() => SvgSubsetReader.Read(text));
    }

    [Fact]
    public void A_file_that_is_not_utf8_is_left_to_the_full_reader()
    {
        using var folder = new Support.TempArtFolder();
        var file = Path.Combine(folder.Root, "latin.svg");
        // In UTF-8 the byte 0xE9 opens a three-byte sequence, but a quote follows it, so the file
        // cannot be decoded as UTF-8. It sits in a child element, after the root's start tag with
        // the view box.
        File.WriteAllBytes(file, [.. "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 30\"><g id=\""u8, 0xE9, .. "\"/></svg>"u8]);

        Assert.Throws<SvgOutsideSubsetException>(() => SvgSubsetReader.ReadFile(file));
        // The size still has to be readable from such a file, although the scanner has refused it.
        Assert.Equal(new System.Numerics.Vector2(40, 30), SvgArtHeader.ReadFile(file).Size);
    }
}
