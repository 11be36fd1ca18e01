namespace GlamDuel.Platform.Audio;

/// <summary>A sound: a file on disk (WAV or OGG) and its length, or samples made in memory.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string? filePath, float lengthSeconds)
    {
        Name = name;
        FilePath = filePath;
        Length = lengthSeconds;
    }

    public string Name { get; }

    /// <summary>The file a device loads; null for a clip without sound (a silent stand-in).</summary>
    public string? FilePath { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public override string ToString() => Name;
}
