namespace GlamDuel.Platform.Audio;

public enum AudioEventKind
{
    /// <summary>A voice started from the beginning (also when it was playing).</summary>
    Play,

    /// <summary>A playing voice was cut.</summary>
    Stop,

    /// <summary>A playing voice was held because the app went to the background.</summary>
    Pause,

    /// <summary>A held voice went on.</summary>
    Resume,
}
