namespace GlamDuel.Platform.Audio;

public sealed class SilentAudioDevice : IAudioDevice
{
    public void Dispose() { }
}
