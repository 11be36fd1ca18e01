using GlamDuel.Platform;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Audio;

public sealed partial class SoundManager
{
    /// <summary>
    /// A timed sequence for the caller to run: each frame lowers the volume of <paramref name="sound"/>
    /// by at most <paramref name="time"/> (a volume step per frame on the 0..1 scale, not seconds);
    /// once silent the sound stops and gets its starting volume back, ready to play again.
    /// </summary>
    public static IEnumerator<Wait> FadeOut(SoundSource sound, float time)
    {
        var startVolume = sound.Volume;
        if (!(time > 0f))
        {
            // A step of zero (or less, or not a number) would never reach silence and would run forever.
            DebugLog.Warning($"A fade-out step must be above 0 (was {time}); the sound is silenced at once.");
            time = 1f;
        }
        while (sound.IsAlive())
        {
            if (sound.Volume == 0f)
            {
                sound.Stop();
                sound.Volume = startVolume;
                yield break;
            }
            sound.Volume = MoveTowardsZero(sound.Volume, time);
            yield return Wait.NextFrame;
        }
    }

    static float MoveTowardsZero(float volume, float step) => volume <= step ? 0f : volume - step;

    /// <summary>Mutes the source of every direct child of the manager's object; playing sounds go on silently.</summary>
    public void MuteAllSounds() => SetChildrenMuted(true);

    public void UnmuteAllSounds() => SetChildrenMuted(false);

    void SetChildrenMuted(bool muted)
    {
        var children = Object.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var source = children[i].Object.GetComponent<SoundSource>();
            if (source is not null) source.Mute = muted;
        }
    }
}
