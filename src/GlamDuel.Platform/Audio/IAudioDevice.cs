namespace GlamDuel.Platform.Audio;

/// <summary>What plays sound: a real device in the desktop program, a silent or recording one elsewhere.</summary>
public interface IAudioDevice : IDisposable
{
}
