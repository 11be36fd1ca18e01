using System.Text;

namespace GlamDuel.Art.Svg.Subset;

/// <summary>
/// Reads a drawing into a small tree, in one pass, refusing what the lean painter does not draw: the
/// elements and attributes the game's art is written with (shapes, groups, transforms, clip paths,
/// patterns, linear and radial gradients, plain presentation attributes) and nothing else, so a file
/// that reaches for more is drawn by the full package rather than drawn wrong.
/// <para>
/// The markup is read by a scanner of the plain XML the art is written in (tags, attributes in quotes,
/// comments, an XML declaration), over a buffer each thread keeps: a general XML reader makes some ten KiB
/// of buffers and name tables for every file, which in a load of hundreds of files on every core means
/// collections that stop all of them. Anything else (entities, character references, a document type,
/// character data, a file that is not well-formed) is refused, and the full package's reader, which
/// reports what is wrong with a file, has it.
/// </para>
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

    static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> ElementNames = Elements.GetAlternateLookup<ReadOnlySpan<char>>();
    static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> AttributeNames = Attributes.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <exception cref="FormatException">The root is not a usable drawing.</exception>
    /// <exception cref="SvgOutsideSubsetException">The drawing uses more than the lean painter draws, or is not plain, well-formed XML.</exception>
    public static (SvgNode Root, SvgArtHeader Header) Read(string svgText) => Read(svgText.AsSpan());

    /// <summary>Reads a drawing's file, decoded into the thread's buffer rather than made a string first.</summary>
    /// <exception cref="FormatException">The root is not a usable drawing.</exception>
    /// <exception cref="SvgOutsideSubsetException">The drawing uses more than the lean painter draws, or is not plain, well-formed XML.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static (SvgNode Root, SvgArtHeader Header) ReadFile(string path) => Read(FileText.Read(path));

    /// <summary>
    /// The header of a drawing's file, read no further than its root element; null when the root is not plain
    /// XML, for the full reader to read (and say what is wrong with it).
    /// </summary>
    /// <exception cref="FormatException">The root is not a usable drawing.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static SvgArtHeader? ReadHeaderFile(string path)
    {
        try
        {
            var markup = new Markup(FileText.Read(path));
            if (!markup.NextTag(out var kind, out var name) || kind != Tag.Start) return null;
            var root = new RootAttributes();
            while (markup.NextAttribute(out var attribute, out var value)) root.Note(attribute, value);
            markup.EndOfStartTag();
            return name is "svg" ? root.Header("svg") : null;
        }
        catch (SvgOutsideSubsetException)
        {
            return null;
        }
    }

    static (SvgNode Root, SvgArtHeader Header) Read(ReadOnlySpan<char> text)
    {
        var markup = new Markup(text);
        var attributes = new List<(string Name, string Value)>();
        SvgNode? root = null, open = null;
        SvgArtHeader header = default;
        while (markup.NextTag(out var kind, out var name))
        {
            if (kind == Tag.End)
            {
                if (open is null || !name.SequenceEqual(open.Name)) throw Markup.NotPlain("an end tag that closes nothing open");
                open = open.Parent;
                continue;
            }
            if (root is not null && open is null) throw Markup.NotPlain("a second root element");
            var rootAttributes = new RootAttributes();
            if (!ElementNames.TryGetValue(name, out var known))
                throw root is null ? Markup.NotPlain($"a root <{name}>") : new SvgOutsideSubsetException($"<{name}> is not drawn");
            attributes.Clear();
            while (markup.NextAttribute(out var attribute, out var value))
            {
                if (root is null) rootAttributes.Note(attribute, value);
                Attribute(attributes, name, attribute, value);
            }
            var empty = markup.EndOfStartTag();
            var node = new SvgNode(known, open, [.. attributes]);
            if (root is null)
            {
                header = rootAttributes.Header(known);
                root = node;
            }
            open?.Add(node);
            if (!empty) open = node;
        }
        if (root is null) throw Markup.NotPlain("no root element");
        if (open is not null) throw Markup.NotPlain($"<{open.Name}> is not closed");
        return (root, header);
    }

    static void Attribute(List<(string Name, string Value)> attributes, ReadOnlySpan<char> element, ReadOnlySpan<char> name, ReadOnlySpan<char> value)
    {
        // Namespace declarations, xml:space and data-* notes (pivots, bones) say nothing about pixels.
        if (name.StartsWith("xmlns:") || name.StartsWith("xml:") || name is "xmlns" || name.StartsWith("data-")) return;
        if (!AttributeNames.TryGetValue(name, out var known)) throw new SvgOutsideSubsetException($"{name} on <{element}> is not drawn");
        foreach (var (other, _) in attributes)
        {
            if (ReferenceEquals(other, known)) throw Markup.NotPlain($"{name} twice on one element");
        }
        attributes.Add((known, Markup.Value(value)));
    }

    /// <summary>The root element's attributes that make a drawing's header.</summary>
    ref struct RootAttributes
    {
        ReadOnlySpan<char> viewBox, width, height, pivot;
        bool hasViewBox, hasWidth, hasHeight, hasPivot;

        public void Note(ReadOnlySpan<char> name, ReadOnlySpan<char> value)
        {
            switch (name)
            {
                case "viewBox":
                    viewBox = value;
                    hasViewBox = true;
                    break;
                case "width":
                    width = value;
                    hasWidth = true;
                    break;
                case "height":
                    height = value;
                    hasHeight = true;
                    break;
                case SvgArtHeader.PivotAttribute:
                    pivot = value;
                    hasPivot = true;
                    break;
            }
        }

        /// <exception cref="FormatException">The root is not a usable drawing.</exception>
        public readonly SvgArtHeader Header(string element) => SvgArtHeader.FromRoot(element,
            hasViewBox ? Markup.Value(viewBox) : null, hasWidth ? Markup.Value(width) : null, hasHeight ? Markup.Value(height) : null, hasPivot ? Markup.Value(pivot) : null);
    }

    enum Tag
    {
        Start,
        End,
    }

    /// <summary>
    /// Walks the markup of a plain XML file: start tags with their attributes and end tags, skipping
    /// whitespace, comments and a leading XML declaration. What plain XML does not hold is refused.
    /// </summary>
    ref struct Markup(ReadOnlySpan<char> text)
    {
        readonly ReadOnlySpan<char> text = text;
        int at = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        bool started;

        public static SvgOutsideSubsetException NotPlain(string what) => new($"the markup is not plain XML ({what})");

        /// <summary>Moves to the next tag and reads its name; false at the end of the text.</summary>
        public bool NextTag(out Tag kind, out ReadOnlySpan<char> name)
        {
            while (true)
            {
                var next = text[at..].IndexOf('<');
                if (!IsWhitespace(next < 0 ? text[at..] : text.Slice(at, next)))
                    throw started ? new SvgOutsideSubsetException("the drawing holds text") : NotPlain("text before the root");
                if (next < 0)
                {
                    kind = Tag.Start;
                    name = default;
                    return false;
                }
                at += next;
                var rest = text[at..];
                if (rest.StartsWith("<!--"))
                {
                    var end = rest[4..].IndexOf("--");
                    if (end < 0 || !rest[(4 + end)..].StartsWith("-->")) throw NotPlain("a comment that is not closed as XML closes one");
                    at += 4 + end + 3;
                    continue;
                }
                if (rest.StartsWith("<?xml") && rest.Length > 5 && rest[5] is ' ' or '\t' or '\n' or '\r' && !started && at == (text[0] == '\uFEFF' ? 1 : 0))
                {
                    Declaration(rest);
                    continue;
                }
                if (rest.StartsWith("<!") || rest.StartsWith("<?")) throw NotPlain("a document type, character data or processing instruction");
                started = true;
                kind = rest.StartsWith("</") ? Tag.End : Tag.Start;
                at += kind == Tag.End ? 2 : 1;
                name = Name();
                if (kind == Tag.End)
                {
                    SkipWhitespace();
                    Expect('>');
                }
                return true;
            }
        }

        /// <summary>The declaration may say the file is UTF-8, the encoding the text was read in, and nothing else.</summary>
        void Declaration(ReadOnlySpan<char> rest)
        {
            var end = rest.IndexOf("?>");
            if (end < 0) throw NotPlain("an XML declaration that is not closed");
            var declaration = rest[..end];
            var encoding = declaration.IndexOf("encoding");
            if (encoding >= 0)
            {
                var value = declaration[(encoding + "encoding".Length)..].TrimStart(" \t\r\n=\"'");
                if (!value.StartsWith("utf-8", StringComparison.OrdinalIgnoreCase)) throw NotPlain("a file in an encoding other than UTF-8");
            }
            at += end + 2;
        }

        /// <summary>The next attribute of the start tag just read; false when the tag's attributes end.</summary>
        public bool NextAttribute(out ReadOnlySpan<char> name, out ReadOnlySpan<char> value)
        {
            var spaced = SkipWhitespace();
            name = default;
            value = default;
            if (at >= text.Length || text[at] is '>' or '/') return false;
            if (!spaced) throw NotPlain("attributes without space between them");
            name = Name();
            SkipWhitespace();
            Expect('=');
            SkipWhitespace();
            if (at >= text.Length || text[at] is not ('"' or '\'')) throw NotPlain("an attribute value out of quotes");
            var quote = text[at++];
            var length = text[at..].IndexOf(quote);
            if (length < 0) throw NotPlain("an attribute value that is not closed");
            value = text.Slice(at, length);
            if (value.IndexOfAny('<', '&') >= 0) throw NotPlain("an attribute value with markup or references");
            at += length + 1;
            return true;
        }

        /// <summary>Ends the start tag just read; true when it is an empty element.</summary>
        public bool EndOfStartTag()
        {
            SkipWhitespace();
            var empty = at < text.Length && text[at] == '/';
            if (empty) at++;
            Expect('>');
            return empty;
        }

        /// <summary>
        /// An attribute value as XML hands it on: each line break, tab or return is one space. Short values
        /// (colours, widths, keywords) come back again and again, so the thread keeps one string of each.
        /// </summary>
        public static string Value(ReadOnlySpan<char> raw)
        {
            if (raw.IndexOfAny('\t', '\n', '\r') < 0) return raw.Length <= ShortValue ? Shared(raw) : raw.ToString();
            var builder = new StringBuilder(raw.Length);
            for (var i = 0; i < raw.Length; i++)
            {
                if (raw[i] == '\r' && i + 1 < raw.Length && raw[i + 1] == '\n') continue;
                builder.Append(raw[i] is '\t' or '\n' or '\r' ? ' ' : raw[i]);
            }
            return builder.ToString();
        }

        const int ShortValue = 24;

        const int MaxSharedValues = 2048;

        [ThreadStatic] static HashSet<string>? sharedValues;

        static string Shared(ReadOnlySpan<char> raw)
        {
            sharedValues ??= new HashSet<string>(StringComparer.Ordinal);
            if (sharedValues.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(raw, out var shared)) return shared;
            var value = raw.ToString();
            if (sharedValues.Count < MaxSharedValues) sharedValues.Add(value);
            return value;
        }

        /// <summary>A name of ASCII letters, digits and - _ . : (the art's names); anything else is refused.</summary>
        ReadOnlySpan<char> Name()
        {
            var start = at;
            while (at < text.Length && (char.IsAsciiLetterOrDigit(text[at]) || text[at] is '-' or '_' or '.' or ':')) at++;
            if (at == start || char.IsAsciiDigit(text[start]) || text[start] is '-' or '.') throw NotPlain("a name that is not a plain name");
            return text[start..at];
        }

        bool SkipWhitespace()
        {
            var start = at;
            while (at < text.Length && text[at] is ' ' or '\t' or '\n' or '\r') at++;
            return at > start;
        }

        void Expect(char c)
        {
            if (at >= text.Length || text[at] != c) throw NotPlain($"'{c}' expected");
            at++;
        }

        static bool IsWhitespace(ReadOnlySpan<char> span) => span.IndexOfAnyExcept(" \t\n\r") < 0;
    }

    /// <summary>A file decoded from UTF-8 into a buffer the thread keeps for the next file.</summary>
    static class FileText
    {
        /// <summary>Larger files are not the art's: they are left to the full reader.</summary>
        const int MaxBytes = 16 << 20;

        static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

        [ThreadStatic] static byte[]? bytes;
        [ThreadStatic] static char[]? chars;

        /// <summary>The file's text, valid until the thread reads its next file.</summary>
        public static ReadOnlySpan<char> Read(string path)
        {
            using var handle = File.OpenHandle(path);
            var length = RandomAccess.GetLength(handle);
            if (length > MaxBytes) throw Markup.NotPlain("a file larger than any drawing");
            var raw = Buffer(ref bytes, (int)length);
            var read = 0;
            while (read < length)
            {
                var n = RandomAccess.Read(handle, raw.AsSpan(read, (int)length - read), read);
                if (n == 0) break;
                read += n;
            }
            var content = raw.AsSpan(0, read);
            if (content.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]) || content.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE])) throw Markup.NotPlain("a file in UTF-16");
            if (content.StartsWith("\uFEFF"u8)) content = content[3..];
            try
            {
                var text = Buffer(ref chars, content.Length);
                return text.AsSpan(0, Strict.GetChars(content, text));
            }
            catch (DecoderFallbackException)
            {
                throw Markup.NotPlain("a file that is not UTF-8");
            }
        }

        /// <summary>A buffer grows to the largest file its thread has read: the art's are a few KiB to a few tens.</summary>
        static T[] Buffer<T>(ref T[]? buffer, int length)
        {
            if (buffer is null || buffer.Length < length) buffer = new T[Math.Max(length, 16 << 10)];
            return buffer;
        }
    }
}
