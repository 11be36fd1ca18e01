using System.Buffers.Binary;
using System.Text;

namespace GlamDuel.Desktop.Input;

/// <summary>
/// Reads the addresses of named functions from the full symbol table of a 64-bit little-endian ELF
/// library (the table a library that is not stripped keeps beside its exported one). Anything it
/// cannot read gives no address rather than a wrong one.
/// </summary>
public static class ElfSymbols
{
    const int SymbolTableType = 2;
    const int FunctionType = 2;
    const int SectionHeaderSize = 64;
    const int SymbolSize = 24;

    /// <summary>The offset from the library's base of each function in <paramref name="names"/> that the table holds.</summary>
    public static Dictionary<string, ulong> Functions(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F') return found;
        if (file[4] != 2 || file[5] != 1) return found;
        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        var headerSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        if (headerSize != SectionHeaderSize || sectionsAt + (ulong)count * SectionHeaderSize > (ulong)file.Length) return found;
        for (var i = 0; i < count; i++)
        {
            var header = file.Slice((int)sectionsAt + i * SectionHeaderSize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableType) continue;
            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
            if (link >= count) continue;
            var strings = file.Slice((int)sectionsAt + (int)link * SectionHeaderSize, SectionHeaderSize);
            if (Section(file, header) is not { } symbolsAt || Section(file, strings) is not { } textAt) continue;
            var symbols = file[symbolsAt];
            var text = file[textAt];
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                if ((symbol[4] & 0xF) != FunctionType) continue;
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (value == 0 || nameAt >= text.Length) continue;
                var rest = text[(int)nameAt..];
                var end = rest.IndexOf((byte)0);
                if (end < 0) continue;
                var name = Encoding.ASCII.GetString(rest[..end]);
                if (names.Contains(name)) found[name] = value;
            }
        }
        return found;
    }

    /// <summary>Where in the file the section that <paramref name="header"/> describes lies, or none when it lies outside.</summary>
    static Range? Section(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header)
    {
        var offset = BinaryPrimitives.ReadUInt64LittleEndian(header[24..]);
        var size = BinaryPrimitives.ReadUInt64LittleEndian(header[32..]);
        if (offset > (ulong)file.Length || size > (ulong)file.Length - offset) return null;
        return new Range((int)offset, (int)(offset + size));
    }
}
