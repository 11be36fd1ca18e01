/*
 * Takes the encoder's output apart by hand, without the decoder, so a mistake shared by both
 * cannot hide. It walks the chunks, checks their checksums, then inflates the pixel data and
 * compares it with the input.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Tests.Rendering;

public sealed class PngEncoderTests
{
    [Fact]
    public void The_file_holds_the_size_and_the_pixels_row_by_row_behind_valid_checksums()
    {
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120];
        using var file = new MemoryStream();

        PngEncoder.Write(file, pixels, 3, 2);

        var bytes = file.ToArray();
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, bytes[..8]);
        var chunks = new Dictionary<string, byte[]>();
        // Starts behind the 8-byte signature. A chunk takes 12 bytes besides its data, so the
        // 13-byte header moves the position from 8 to 33.
        for (var at = 8; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length).ToArray();
            Assert.Equal(Crc(bytes.AsSpan(at + 4, length + 4)), BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at + 8 + length)));
            chunks[type] = data;
            at += 12 + length;
        }
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Keys);
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(chunks["IHDR"]));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(chunks["IHDR"].AsSpan(4)));
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(chunks["IDAT"]), CompressionMode.Decompress)) zlib.CopyTo(inflated);
        // Rows of 12 bytes, with a leading 0 for "no filter", make 26 bytes in total. An encoder
        // that chose another filter would fail here.
        byte[] rows = [0, .. pixels[..12], 0, .. pixels[12..]];
        Assert.Equal(rows, inflated.ToArray());
    }

    [Fact]
    public void Too_few_bytes_for_the_size_are_refused()
    {
        // A 2 x 2 picture needs 16 bytes, so this is one short.
        Assert.Throws<ArgumentException>(() => PngEncoder.Write(new MemoryStream(), new byte[15], 2, 2));
    }

    /// <summary>
    /// Computed here independently, so the encoder's checksum is not tested against itself.
    /// </summary>
    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc ^ 0xFFFFFFFFu;
    }
}
