using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Desktop.Audio;

/// <summary>Chooses the sound output: raylib's device, or silence when muted or when no device opens.</summary>
public static class AudioDevices
{
    public static IAudioDevice Open(bool mute)
    {
        if (mute)
        {
            DebugLog.Log("Sound is off (--mute).");
            return new SilentAudioDevice();
        }
        if (RaylibAudioDevice.TryOpen() is { } device)
        {
            DebugLog.Log("Sound device opened.");
            return device;
        }
        DebugLog.Log("No sound device could be opened; the game runs without sound.");
        return new SilentAudioDevice();
    }
}
