using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Diagnostics;
using Raylib_cs;

namespace GlamDuel.Desktop.Audio;

/// <summary>
/// Plays clips through raylib's audio device. Short clips are loaded once and each voice plays its
/// own alias of the shared samples; long clips (music, ambience) stream from disk per voice. A clip
/// that cannot be loaded plays as silence, with one log line.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    /// <summary>Clips at least this long are streamed rather than held in memory.</summary>
    public const float StreamFromSeconds = 12f;

    readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
    readonly HashSet<string> unloadable = new(StringComparer.Ordinal);
    readonly List<RaylibVoice> voices = [];
    readonly SilentAudioDevice silence = new();

    RaylibAudioDevice() { }

    public string Name => "raylib";

    /// <summary>Opens the system's sound output; null (and the device closed again) when there is none.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        Raylib.CloseAudioDevice();
        return null;
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var path = clip.FilePath;
        if (path is null || unloadable.Contains(path)) return silence.CreateVoice(clip);
        RaylibVoice? voice = null;
        if (clip.Length >= StreamFromSeconds)
        {
            var music = File.Exists(path) ? Raylib.LoadMusicStream(path) : default;
            if (Raylib.IsMusicValid(music)) voice = new RaylibVoice(this, music);
        }
        else if (SharedSound(path) is { } sound)
        {
            voice = new RaylibVoice(this, Raylib.LoadSoundAlias(sound));
        }
        if (voice is null)
        {
            unloadable.Add(path);
            DebugLog.Warning($"Sound '{clip.Name}' could not be loaded from '{path}'; it plays as silence.");
            return silence.CreateVoice(clip);
        }
        voices.Add(voice);
        return voice;
    }

    Sound? SharedSound(string path)
    {
        if (sounds.TryGetValue(path, out var sound)) return sound;
        if (!File.Exists(path)) return null;
        sound = Raylib.LoadSound(path);
        if (!Raylib.IsSoundValid(sound)) return null;
        sounds.Add(path, sound);
        return sound;
    }

    /// <summary>Refills streams and restarts looping sounds that reached their end.</summary>
    public void Update()
    {
        for (var i = 0; i < voices.Count; i++) voices[i].Update();
    }

    internal void Released(RaylibVoice voice) => voices.Remove(voice);

    public void Dispose()
    {
        for (var i = voices.Count - 1; i >= 0; i--) voices[i].Dispose();
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
