using System.Buffers.Binary;

namespace GlamDuel.Game.Audio;

/// <summary>Reads how long a RIFF/WAVE file plays from its header, without reading its samples.</summary>
public static class WavHeader
{
    /// <summary>Seconds of sound in the file; false when the file is missing or not a PCM wave with a data chunk.</summary>
    public static bool TryReadLength(string path, out float seconds)
    {
        seconds = 0f;
        try
        {
            using var file = File.OpenRead(path);
            return TryReadLength(file, out seconds);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public static bool TryReadLength(Stream stream, out float seconds)
    {
        seconds = 0f;
        Span<byte> head = stackalloc byte[12];
        if (stream.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12) return false;
        if (!head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8)) return false;

        var byteRate = 0u;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        while (stream.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || stream.ReadAtLeast(format, 16, throwOnEndOfStream: false) < 16) return false;
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(format[8..]);
                Skip(stream, size - 16 + (size & 1));
                continue;
            }
            if (chunk[..4].SequenceEqual("data"u8))
            {
                if (byteRate == 0) return false;
                // A file cut short (or written while streaming) plays only what it holds.
                long bytes = size;
                if (stream.CanSeek) bytes = Math.Min(bytes, stream.Length - stream.Position);
                seconds = (float)((double)bytes / byteRate);
                return true;
            }
            // Chunks are padded to an even length.
            Skip(stream, size + (size & 1));
        }
        return false;
    }

    static void Skip(Stream stream, long count)
    {
        if (count <= 0) return;
        if (stream.CanSeek)
        {
            stream.Seek(count, SeekOrigin.Current);
            return;
        }
        Span<byte> sink = stackalloc byte[256];
        while (count > 0)
        {
            var read = stream.Read(sink[..(int)Math.Min(count, sink.Length)]);
            if (read == 0) return;
            count -= read;
        }
    }
}
