/*
 * Turns the bytes of a PNG file into RGBA bytes in three stages: Read walks the chunks, compares
 * their check sums and gathers the IDAT data, Inflate unpacks it, and Unfilter undoes the row
 * filters. The header has to be read before the last two stages, because its width and height set
 * the size of their buffers. Damage found at any stage ends in an exception, so a partly decoded
 * picture is not returned.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace GlamDuel.Platform.Rendering;

/// <summary>
/// Reads the PNG files the game writes itself (8-bit RGBA, not interlaced, any row filter) back into
/// pixels, top row first. Anything else, or a damaged file, is an <see cref="InvalidDataException"/>.
/// </summary>
public static class PngDecoder
{
    /// <summary>Far above any picture the game saves: a header asking for more is damage, not a picture.</summary>
    public const int MaxSide = 8192;

    static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Read(ReadOnlySpan<byte> png, out int width, out int height)
    {
        if (!png.StartsWith(Signature)) throw new InvalidDataException("It is not a PNG file.");
        width = height = 0;
        using var packed = new MemoryStream();
        var at = Signature.Length;
        var sawHeader = false;
        while (true)
        {
            // A chunk takes at least 12 bytes: 4 of length, 4 of type and 4 of check sum. A file
            // that ends without an IEND chunk also stops here.
            if (png.Length - at < 12) throw new InvalidDataException("The PNG file is cut off.");
            var length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            // A stored length of 2^31 or more reads as negative. The sum stays on the side of the
            // file's own size, so a huge length cannot overflow it.
            if (length < 0 || length > png.Length - at - 12) throw new InvalidDataException("The PNG file is cut off.");
            var type = png.Slice(at + 4, 4);
            var data = png.Slice(at + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + length)..]);
            if (crc != PngCrc.Of(type, data)) throw new InvalidDataException("A PNG chunk is damaged.");
            // Moves on by the length in the chunk, whatever its type, so chunk types not handled
            // below are skipped.
            at += 12 + length;
            if (type.SequenceEqual("IHDR"u8))
            {
                ReadHeader(data, out width, out height);
                sawHeader = true;
            }
            else if (type.SequenceEqual("IDAT"u8)) packed.Write(data);
            else if (type.SequenceEqual("IEND"u8)) break;
        }
        if (!sawHeader) throw new InvalidDataException("The PNG file has no header.");
        packed.Position = 0;
        // Each row is one filter byte and width * 4 pixel bytes: 2 x 3 pixels unpack to 3 * 9 = 27
        // bytes. MaxSide keeps this product within an int.
        return Unfilter(Inflate(packed, height * (width * 4 + 1)), width, height);
    }

    static void ReadHeader(ReadOnlySpan<byte> header, out int width, out int height)
    {
        if (header.Length != 13) throw new InvalidDataException("The PNG header is damaged.");
        width = BinaryPrimitives.ReadInt32BigEndian(header);
        height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide) throw new InvalidDataException($"A {width} x {height} picture is not one the game saves.");
        // Bit depth 8, colour type 6 (RGBA), standard compression and filters, no interlacing.
        if (header[8] != 8 || header[9] != 6 || header[10] != 0 || header[11] != 0 || header[12] != 0)
            throw new InvalidDataException("Only 8-bit RGBA PNG files without interlacing are read.");
    }

    static byte[] Inflate(Stream packed, int expected)
    {
        var raw = new byte[expected];
        using var zlib = new ZLibStream(packed, CompressionMode.Decompress);
        var length = 0;
        try
        {
            // One read may return fewer bytes than asked for, so it repeats until the buffer is
            // full or the stream ends.
            int read;
            while (length < raw.Length && (read = zlib.Read(raw, length, raw.Length - length)) > 0) length += read;
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException("The PNG pixels are damaged (" + e.Message + ").", e);
        }
        if (length < raw.Length) throw new InvalidDataException("The PNG pixels are cut off.");
        return raw;
    }

    static byte[] Unfilter(byte[] raw, int width, int height)
    {
        var row = width * 4;
        var pixels = new byte[row * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (row + 1)];
            var source = raw.AsSpan(y * (row + 1) + 1, row);
            var line = pixels.AsSpan(y * row, row);
            ReadOnlySpan<byte> above = y > 0 ? pixels.AsSpan((y - 1) * row, row) : new byte[row];
            for (var i = 0; i < row; i++)
            {
                // The neighbours are the same channel one pixel back, hence 4 bytes, and come from
                // decoded output, so rows must go top down and bytes left to right. Outside the
                // picture they count as 0.
                int left = i >= 4 ? line[i - 4] : 0, up = above[i], corner = i >= 4 ? above[i - 4] : 0;
                // The cast keeps the low 8 bits: 250 + 10 gives 4.
                line[i] = (byte)(source[i] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    _ => throw new InvalidDataException($"Row {y} of the PNG file has the unknown filter {filter}."),
                });
            }
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to left + up - corner; ties go to left, then up. For 10, 20 and
    /// 12 the estimate is 18, the distances are 8, 2 and 6, and up wins.
    /// </summary>
    static int Paeth(int left, int up, int corner)
    {
        var p = left + up - corner;
        int toLeft = Math.Abs(p - left), toUp = Math.Abs(p - up), toCorner = Math.Abs(p - corner);
        return toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner;
    }
}
