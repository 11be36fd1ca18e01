using System.Buffers.Binary;
using GlamDuel.Game.Audio;

namespace GlamDuel.Game.Tests.Audio;

public sealed class GameClipsTests
{
    static readonly string[] Loops = [GameClips.GameplayMusic, GameClips.ApplyCreme, GameClips.ApplyShampoo, GameClips.ShowerLoop, GameClips.SteamerLoop, GameClips.MassageLoop];

    /// <summary>A PCM wave: header, optional extra chunk before the data, and the data chunk.</summary>
    static byte[] Wave(int sampleRate, int channels, int dataBytes, int declaredDataBytes = -1, int extraChunkBytes = 0)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The size is not known yet; it is written over at offset 4 once all chunks are in.
        w.Write(0);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        if (extraChunkBytes > 0)
        {
            w.Write("LIST"u8);
            w.Write(extraChunkBytes);
            // RIFF chunks are padded to an even size, but the padding is not counted in the
            // chunk's own size: 7 declared bytes take up 8.
            w.Write(new byte[extraChunkBytes + (extraChunkBytes & 1)]);
        }
        w.Write("data"u8);
        // A declared size can differ from the bytes that follow, which makes a file that is cut
        // short.
        w.Write(declaredDataBytes >= 0 ? declaredDataBytes : dataBytes);
        w.Write(new byte[dataBytes]);
        w.Flush();
        var bytes = stream.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    /// <summary>
    /// Length is data bytes / (rate * channels * 2). So 44100 / (44100 * 2 * 2) gives 0.25. In the
    /// last row the header claims 44100 bytes but 4410 are there, so the answer is 0.1 and not 1.
    /// </summary>
    [Theory]
    [InlineData(22050, 1, 44100, -1, 0, 1.0f)]
    [InlineData(44100, 2, 44100, -1, 0, 0.25f)]
    [InlineData(22050, 1, 22050, -1, 7, 0.5f)]
    [InlineData(22050, 1, 4410, 44100, 0, 0.1f)]
    public void The_length_comes_from_the_header_past_other_chunks_and_never_beyond_the_file(int rate, int channels, int bytes, int declared, int extra, float seconds)
    {
        using var stream = new MemoryStream(Wave(rate, channels, bytes, declared, extra));
        Assert.True(WavHeader.TryReadLength(stream, out var length));
        Assert.Equal(seconds, length, 4);
    }

    /// <summary>
    /// The last case has a proper RIFF and WAVE start but no chunks after it.
    /// </summary>
    [Theory]
    [InlineData("OggS")]
    [InlineData("")]
    [InlineData("RIFF\0\0\0\0WAVE")]
    public void Files_that_are_not_whole_waves_have_no_length(string start)
    {
        using var stream = new MemoryStream(System.Text.Encoding.ASCII.GetBytes(start));
        Assert.False(WavHeader.TryReadLength(stream, out _));
    }

    [Fact]
    public void Every_clip_of_the_game_is_a_small_wave_file_and_the_music_loop_lasts_twenty_to_forty_seconds()
    {
        var clips = GameClips.Shared;
        long total = 0;
        foreach (var name in GameClips.Names)
        {
            var clip = clips.Get(name);
            Assert.True(File.Exists(clip.FilePath), $"{name} has no file in {clips.Folder}");
            Assert.True(clip.Length > 0.02f, $"{name} is too short");
            total += new FileInfo(clip.FilePath!).Length;
        }
        Assert.InRange(clips.Get(GameClips.GameplayMusic).Length, 20f, 40f);
        foreach (var loop in Loops) Assert.InRange(clips.Get(loop).Length, 1f, 40f);
        Assert.True(total < 4 * 1024 * 1024, $"the clips take {total} bytes");
    }

    [Fact]
    public void A_missing_folder_gives_silent_stand_ins_and_an_unknown_name_is_refused()
    {
        using var log = new LogCapture();
        // The new Guid makes sure that no such folder exists.
        var clips = GameClips.Load(Path.Combine(Path.GetTempPath(), "no-such-audio-" + Guid.NewGuid()));
        var click = clips.Get(GameClips.ButtonClick);
        Assert.Null(click.FilePath);
        Assert.Equal(0f, click.Length);
        // One warning for each clip name, and no others.
        Assert.Equal(GameClips.Names.Count, log.Lines.Count(l => l.StartsWith("Warning:", StringComparison.Ordinal)));
        Assert.Throws<ArgumentException>(() => clips.Get("button_clik"));
    }
}
