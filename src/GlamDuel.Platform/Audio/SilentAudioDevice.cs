namespace GlamDuel.Platform.Audio;

/// <summary>Plays nothing but keeps time, so a sound "is playing" for the length of its clip.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public string Name => "silent";

    public IAudioVoice CreateVoice(AudioClip clip) => new ClockedVoice(clip);

    public void Update() { }

    public void Dispose() { }
}
