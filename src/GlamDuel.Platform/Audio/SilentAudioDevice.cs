namespace GlamDuel.Platform.Audio;

/// <summary>Plays nothing but keeps time, so a sound "is playing" for the length of its clip.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public string Name => "silent";

    public IAudioVoice CreateVoice(AudioClip clip) => new SilentVoice(clip);

    public void Update() { }

    public void Dispose() { }

    sealed class SilentVoice(AudioClip clip) : IAudioVoice
    {
        double startedAt = double.NaN;
        double pausedAt = double.NaN;

        public bool IsPlaying
        {
            get
            {
                if (double.IsNaN(startedAt)) return false;
                if (Loop) return true;
                var now = double.IsNaN(pausedAt) ? Now : pausedAt;
                return now - startedAt < clip.Length;
            }
        }

        public float Volume { get; set; } = 1f;
        public bool Loop { get; set; }

        static double Now => Engine.IsRunning ? Engine.Current.Clock.RealTime : 0;

        public void Play()
        {
            startedAt = Now;
            pausedAt = double.NaN;
        }

        public void Stop() => startedAt = double.NaN;

        public void SetPaused(bool paused)
        {
            if (double.IsNaN(startedAt)) return;
            if (paused && double.IsNaN(pausedAt)) pausedAt = Now;
            else if (!paused && !double.IsNaN(pausedAt))
            {
                startedAt += Now - pausedAt;
                pausedAt = double.NaN;
            }
        }

        public void Dispose() { }
    }
}
