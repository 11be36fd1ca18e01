namespace GlamDuel.Platform.Audio;

/// <summary>What plays sound: a real device in the desktop program, a silent or recording one elsewhere.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>A short name for log lines ("silent", "raylib").</summary>
    string Name { get; }

    /// <summary>A voice that plays one clip; each sound source owns one.</summary>
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Called once a frame (streams refill here).</summary>
    void Update();
}

/// <summary>One clip on one channel of a device.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Plays from the start, restarting if it is playing.</summary>
    void Play();

    void Stop();

    /// <summary>Holds or lets go of the sound while the app is in the background.</summary>
    void SetPaused(bool paused);

    bool IsPlaying { get; }

    /// <summary>0..1, already multiplied by mute.</summary>
    float Volume { get; set; }

    bool Loop { get; set; }
}
