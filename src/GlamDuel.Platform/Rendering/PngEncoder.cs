/*
 * Writes the signature and three chunks: the header, the whole picture as one IDAT chunk, and an
 * empty end chunk. Compress packs the rows and Chunk frames each part with its length and check
 * sum. The output stream is left open for the caller.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace GlamDuel.Platform.Rendering;

/// <summary>Writes 8-bit RGBA pixels (top row first) as a PNG file's bytes.</summary>
public static class PngEncoder
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static void Write(Stream output, ReadOnlySpan<byte> rgba, int width, int height)
    {
        // A longer span is accepted; only the first width * height * 4 bytes are written.
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes do not hold a {width} x {height} RGBA image.", nameof(rgba));
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(output, "IHDR"u8, header);
        Chunk(output, "IDAT"u8, Compress(rgba, width, height));
        Chunk(output, "IEND"u8, []);
    }

    static byte[] Compress(ReadOnlySpan<byte> rgba, int width, int height)
    {
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = width * 4;
            for (var y = 0; y < height; y++)
            {
                // The format wants a filter byte before each row, which PngDecoder reads back as
                // the row's filter.
                zlib.WriteByte(0); // no filter
                zlib.Write(rgba.Slice(y * row, row));
            }
        }
        // Taken only after the zlib stream is disposed, since disposing it writes the last
        // compressed bytes.
        return packed.ToArray();
    }

    static void Chunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        // The length counts the data alone, while the check sum below covers type and data.
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        output.Write(number);
        output.Write(type);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(number, PngCrc.Of(type, data));
        output.Write(number);
    }
}
