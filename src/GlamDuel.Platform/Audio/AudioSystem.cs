namespace GlamDuel.Platform.Audio;

/// <summary>
/// Sound sources played through the audio device. Each frame it lets the device refill its streams
/// and lets go of the voices of destroyed sources; while the app is in the background every voice is held.
/// </summary>
public sealed class AudioSystem(Engine engine, IAudioDevice device) : EngineSystem(engine), IDisposable
{
    readonly List<SoundSource> voiced = [];

    public IAudioDevice Device { get; } = device;

    public bool IsPaused { get; private set; }

    internal IAudioVoice CreateVoice(SoundSource source, AudioClip clip)
    {
        var voice = Device.CreateVoice(clip);
        if (IsPaused) voice.SetPaused(true);
        voiced.Add(source);
        return voice;
    }

    internal void VoiceReleased(SoundSource source) => voiced.Remove(source);

    protected internal override void Simulate()
    {
        for (var i = voiced.Count - 1; i >= 0; i--)
            if (voiced[i].IsDestroyed) voiced[i].ReleaseVoice();
        Device.Update();
    }

    protected internal override void AppPaused(bool paused)
    {
        IsPaused = paused;
        foreach (var source in voiced) source.Voice?.SetPaused(paused);
    }

    public void Dispose()
    {
        for (var i = voiced.Count - 1; i >= 0; i--) voiced[i].ReleaseVoice();
        Device.Dispose();
    }
}
