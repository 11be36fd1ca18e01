using GlamDuel.Game.Audio;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Stations.Common;

/// <summary>The spoken sentences of the stations: one WAV file per sentence in the voice folder, named after it.</summary>
public static class VoiceClips
{
    public const string Folder = "audio/voice";

    /// <summary>The sentence's clip; a missing or unreadable file gives a silent stand-in, so the subtitle still shows.</summary>
    public static AudioClip Get(string sentence)
    {
        var path = Path.Combine(AssetFolder.PathOf(Folder), sentence + ".wav");
        if (WavHeader.TryReadLength(path, out var seconds)) return new AudioClip(sentence, path, seconds);
        DebugLog.Warning($"The sentence '{sentence}' has no readable clip at {path}; it stays silent.");
        return new AudioClip(sentence, null, 0f);
    }
}
