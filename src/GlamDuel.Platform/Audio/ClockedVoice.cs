namespace GlamDuel.Platform.Audio;

/// <summary>
/// A voice without sound that keeps time on the engine's real-time clock: it "is playing" for the
/// length of its clip (forever when looping), and a pause holds the time it has left.
/// </summary>
internal sealed class ClockedVoice(AudioClip clip) : IAudioVoice
{
    double startedAt = double.NaN;
    double pausedAt = double.NaN;

    public AudioClip Clip { get; } = clip;

    public bool IsPlaying
    {
        get
        {
            if (double.IsNaN(startedAt)) return false;
            if (Loop) return true;
            var now = IsPaused ? pausedAt : Now;
            return now - startedAt < Clip.Length;
        }
    }

    public bool IsPaused => !double.IsNaN(pausedAt);

    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }

    static double Now => Engine.IsRunning ? Engine.Current.Clock.RealTime : 0;

    public void Play()
    {
        startedAt = Now;
        if (IsPaused) pausedAt = startedAt;
    }

    public void Stop() => startedAt = double.NaN;

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused) return;
        if (paused)
        {
            pausedAt = Now;
            return;
        }
        if (!double.IsNaN(startedAt)) startedAt += Now - pausedAt;
        pausedAt = double.NaN;
    }

    public void Dispose() => Stop();
}
