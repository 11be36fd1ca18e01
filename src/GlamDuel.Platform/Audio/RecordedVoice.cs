/*
 * Delegates all timekeeping to a ClockedVoice and appends what happens to a list shared with the
 * device, so events from different voices form one sequence.
 */
namespace GlamDuel.Platform.Audio;

/// <summary>A voice of the <see cref="RecordingAudioDevice"/>.</summary>
public sealed class RecordedVoice : IAudioVoice
{
    readonly ClockedVoice clock;
    readonly List<AudioEvent> log;

    internal RecordedVoice(AudioClip clip, List<AudioEvent> log)
    {
        clock = new ClockedVoice(clip);
        this.log = log;
    }

    public AudioClip Clip => clock.Clip;
    public bool IsPlaying => clock.IsPlaying;
    public bool IsPaused => clock.IsPaused;
    public bool IsDisposed { get; private set; }
    public int PlayCount { get; private set; }

    public float Volume
    {
        get => clock.Volume;
        set => clock.Volume = value;
    }

    public bool Loop
    {
        get => clock.Loop;
        set => clock.Loop = value;
    }

    public void Play()
    {
        // Unlike the log, this count survives the device's ClearEvents.
        PlayCount++;
        clock.Play();
        Record(AudioEventKind.Play);
    }

    public void Stop()
    {
        // Tested before the clock stops, since stopping makes IsPlaying false; a clip that already
        // ran out logs nothing.
        if (clock.IsPlaying) Record(AudioEventKind.Stop);
        clock.Stop();
    }

    public void SetPaused(bool paused)
    {
        if (paused == clock.IsPaused) return;
        // An idle or finished voice still changes its paused state, but without an event.
        if (clock.IsPlaying) Record(paused ? AudioEventKind.Pause : AudioEventKind.Resume);
        clock.SetPaused(paused);
    }

    public void Dispose()
    {
        // Logs a Stop if still playing; a second Dispose adds none.
        Stop();
        IsDisposed = true;
    }

    void Record(AudioEventKind kind) => log.Add(new AudioEvent(kind, clock.Clip.Name));
}
