using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Platform.Audio;

/// <summary>
/// Plays one clip through the audio device, with a volume, a mute flag and looping. Its voice is
/// made at the first play; hiding or disabling the source stops it, destroying it lets the voice go.
/// </summary>
public sealed class SoundSource : Component
{
    AudioClip? clip;
    float volume = 1f;
    bool mute;
    bool loop;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            ReleaseVoice();
            clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplySettings();
        }
    }

    /// <summary>Silences the source without changing its volume or stopping it.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplySettings();
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            ApplySettings();
        }
    }

    /// <summary>Plays from the start whenever the source becomes enabled on a shown object.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => Voice is { IsPlaying: true };

    internal IAudioVoice? Voice { get; private set; }

    /// <summary>Plays the clip from the start, restarting it if it is playing. Without a clip, nothing happens.</summary>
    public void Play()
    {
        if (clip is null || IsDestroyed) return;
        if (!Enabled || !Object.ActiveInHierarchy || Object.Scene is not { IsLoaded: true })
        {
            DebugLog.Warning($"The sound '{clip.Name}' cannot play on '{Object.Path}': the source is disabled or hidden.");
            return;
        }
        Voice ??= Engine.Audio.CreateVoice(this, clip);
        ApplySettings();
        Voice.Play();
    }

    public void Stop() => Voice?.Stop();

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => ReleaseVoice();

    internal void ReleaseVoice()
    {
        if (Voice is null) return;
        Voice.Stop();
        Voice.Dispose();
        Voice = null;
        Engine.Audio.VoiceReleased(this);
    }

    void ApplySettings()
    {
        if (Voice is null) return;
        Voice.Volume = mute ? 0f : volume;
        Voice.Loop = loop;
    }
}
