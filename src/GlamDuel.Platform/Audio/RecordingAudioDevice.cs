namespace GlamDuel.Platform.Audio;

/// <summary>
/// A device for tests: it keeps time like the silent device and records what its voices did
/// (plays, stops of playing voices, pauses and resumes), with clip names, in order.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    readonly List<AudioEvent> events = [];
    readonly List<RecordedVoice> voices = [];

    public string Name => "recording";

    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>Every voice made, in order, disposed ones included.</summary>
    public IReadOnlyList<RecordedVoice> Voices => voices;

    public int UpdateCount { get; private set; }

    public bool IsDisposed { get; private set; }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new RecordedVoice(clip, events);
        voices.Add(voice);
        return voice;
    }

    public int Count(AudioEventKind kind, string clip)
    {
        var n = 0;
        foreach (var e in events)
            if (e.Kind == kind && e.Clip == clip) n++;
        return n;
    }

    /// <summary>Forgets the events so far (the voices stay).</summary>
    public void ClearEvents() => events.Clear();

    public void Update() => UpdateCount++;

    public void Dispose() => IsDisposed = true;
}
