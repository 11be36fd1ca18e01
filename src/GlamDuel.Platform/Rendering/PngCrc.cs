/*
 * Computes the check sum that PngEncoder appends to a chunk and PngDecoder compares, with one
 * table lookup per byte.
 */
namespace GlamDuel.Platform.Rendering;

/// <summary>The check sum of a PNG chunk: over its type and data.</summary>
static class PngCrc
{
    static readonly uint[] Table = BuildTable();

    /// <summary>
    /// The running value carries over from type to data, so the result equals one pass over both
    /// joined.
    /// </summary>
    public static uint Of(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data) => Crc(Crc(0xFFFFFFFFu, type), data) ^ 0xFFFFFFFFu;

    static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
