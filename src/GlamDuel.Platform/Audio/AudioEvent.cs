namespace GlamDuel.Platform.Audio;

/// <summary>Something a voice of the recording device did, with the name of its clip.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, string Clip)
{
    public override string ToString() => $"{Kind} {Clip}";
}
