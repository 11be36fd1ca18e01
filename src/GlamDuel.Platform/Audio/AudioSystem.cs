namespace GlamDuel.Platform.Audio;

/// <summary>Sound sources played through the audio device.</summary>
public sealed class AudioSystem(Engine engine, IAudioDevice device) : EngineSystem(engine), IDisposable
{
    public IAudioDevice Device { get; } = device;

    public void Dispose() => Device.Dispose();
}
