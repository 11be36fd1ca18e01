/*
 * Checks the PNG decoder from three sides: files from the program's own encoder, hand-built files
 * that use the five row filters, and files that must be refused. Png, Chunk and Deflate assemble
 * files without the encoder, so they can hold things this suite cannot get from it, such as an
 * unknown filter or a false size. Their checksums are correct, so a refusal of such a file has to
 * come from its content.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Systems;

namespace GlamDuel.Platform.Tests.Rendering;

public sealed class PngDecoderTests
{
    /// <summary>
    /// Four bytes per pixel, filled from a seeded source so that a failing case can be repeated.
    /// </summary>
    static byte[] Noise(int width, int height, int seed)
    {
        var random = new RandomSource(seed);
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)random.Range(0, 256);
        return pixels;
    }

    static byte[] Encode(byte[] pixels, int width, int height)
    {
        using var file = new MemoryStream();
        PngEncoder.Write(file, pixels, width, height);
        return file.ToArray();
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(128, 128)]
    public void What_the_encoder_wrote_reads_back_pixel_for_pixel(int width, int height)
    {
        var pixels = Noise(width, height, width * 31 + height);

        var read = PngDecoder.Read(Encode(pixels, width, height), out var w, out var h);

        Assert.Equal((width, height), (w, h));
        Assert.Equal(pixels, read);
    }

    [Fact]
    public void Rows_filtered_in_each_of_the_five_ways_come_back_unfiltered()
    {
        const int width = 4, height = 5;
        var pixels = Noise(width, height, 5);
        using var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            raw.WriteByte((byte)y); // row y uses filter y: none, left, up, average, Paeth
            // Filters store the difference from a prediction, and the cast wraps it modulo 256: 10
            // predicted as 200 is stored as 66, and 66 + 200 wraps back to 10. The prediction uses
            // the unfiltered pixels, because that is what the decoder has restored by then.
            for (var i = 0; i < width * 4; i++) raw.WriteByte((byte)(pixels[y * width * 4 + i] - Predict(pixels, width, y, i)));
        }

        var read = PngDecoder.Read(Png(width, height, colourType: 6, Deflate(raw.ToArray())), out _, out _);

        Assert.Equal(pixels, read);
    }

    /// <summary>The prediction of filter <paramref name="y"/> for byte <paramref name="i"/> of row <paramref name="y"/>, as the PNG standard defines it.</summary>
    static int Predict(byte[] p, int width, int y, int i)
    {
        var row = width * 4;
        // a is the same channel one pixel to the left, b the byte above and c the one above a.
        // Neighbours outside the picture count as 0.
        int a = i >= 4 ? p[y * row + i - 4] : 0, b = y > 0 ? p[(y - 1) * row + i] : 0, c = i >= 4 && y > 0 ? p[(y - 1) * row + i - 4] : 0;
        // For filter 4 the neighbour nearest to this estimate wins, with ties going to a, then b.
        // With a = 10, b = 20, c = 15 the estimate is 15 and c is chosen.
        var e = a + b - c;
        return y switch
        {
            1 => a,
            2 => b,
            3 => (a + b) / 2,
            4 => Math.Abs(e - a) <= Math.Abs(e - b) && Math.Abs(e - a) <= Math.Abs(e - c) ? a : Math.Abs(e - b) <= Math.Abs(e - c) ? b : c,
            _ => 0,
        };
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        var good = Encode(Noise(8, 8, 1), 8, 8);
        var flipped = (byte[])good.Clone();
        // The signature and header chunk take 33 bytes and the next chunk's length and type 8
        // more, so byte 60 lies in the compressed data and the change breaks that chunk's
        // checksum.
        flipped[60] ^= 0x40;
        // The end chunk is 12 bytes: length, type and checksum, without data. An RGB row two
        // pixels wide takes 1 + 2 * 3 = 7 bytes, so that picture is complete and only its colour
        // type is at fault. An RGBA row of that width takes 9, so the short file holds one row of
        // three.
        return new()
        {
            { "not a PNG", "GIF89a and so on"u8.ToArray() },
            { "cut off in the middle", good[..(good.Length / 2)] },
            { "cut off before its end chunk", good[..^12] },
            { "a changed byte", flipped },
            { "RGB without alpha", Png(2, 2, colourType: 2, Deflate(new byte[2 * 7])) },
            { "a picture far larger than any save", Png(100_000, 100_000, colourType: 6, Deflate([0])) },
            { "fewer rows than the header says", Png(2, 3, colourType: 6, Deflate(new byte[9])) },
            { "an unknown row filter", Png(1, 1, colourType: 6, Deflate([7, 1, 2, 3, 4])) },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_or_foreign_file_is_refused_as_invalid_data(string what, byte[] file)
    {
        // Catching whatever is thrown lets the message name the case and the wrong exception type,
        // or say that none came.
        var e = Record.Exception(() => PngDecoder.Read(file, out _, out _));
        Assert.True(e is InvalidDataException, $"{what}: {e?.GetType().Name ?? "no exception"}");
    }

    static byte[] Deflate(byte[] raw)
    {
        using var packed = new MemoryStream();
        // The stream must be disposed before ToArray, since that writes the last block and the
        // zlib checksum.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) zlib.Write(raw);
        return packed.ToArray();
    }

    static byte[] Png(int width, int height, byte colourType, byte[] idat)
    {
        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel. The last three header bytes stay 0: standard compression,
        // standard filtering, no interlacing.
        header[8] = 8;
        header[9] = colourType;
        Chunk(file, "IHDR"u8, header);
        Chunk(file, "IDAT"u8, idat);
        Chunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    static void Chunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        var number = new byte[4];
        // The length counts the data alone, while the checksum below covers type and data but not
        // the length.
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(type);
        file.Write(data);
        // CRC-32 bit by bit, inverted at the start and the end. An empty IEND chunk gives
        // 0xAE426082.
        var crc = 0xFFFFFFFFu;
        foreach (var b in (byte[])[.. type, .. data])
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        BinaryPrimitives.WriteUInt32BigEndian(number, crc ^ 0xFFFFFFFFu);
        file.Write(number);
    }
}
