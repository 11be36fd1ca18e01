/*
 * Runs SoundManager.FadeOut as a sequence on a bare component and follows the sound's volume frame
 * by frame. Playing sets up the runner and a looping sound, the test starts the fade, and Frames
 * moves it on. The fade takes its first step inside StartSequence, so the counts start from there.
 */
using GlamDuel.Game.Audio;
using GlamDuel.Platform;
using GlamDuel.Platform.Audio;

namespace GlamDuel.Game.Tests.Audio;

public sealed class FadeOutTests : SoundFixture
{
    sealed class Runner : Behaviour;

    (Runner Runner, SoundSource Sound) Playing(float volume)
    {
        Runner runner = null!;
        LoadScene("Fade", () => runner = new SceneObject("Runner").AddComponent(new Runner()));
        var sound = runner.Object.AddComponent(new SoundSource { Clip = GameClips.Shared.Get(GameClips.ShowerLoop), Loop = true, Volume = volume });
        sound.Play();
        return (runner, sound);
    }

    [Fact]
    public void A_step_of_a_twentieth_silences_a_full_sound_in_twenty_frames_then_stops_it_at_its_old_volume()
    {
        var (runner, sound) = Playing(1f);
        var fade = runner.StartSequence(SoundManager.FadeOut(sound, 0.05f));
        Assert.Equal(0.95f, sound.Volume, 4);

        // Starts at one because the first step is already done: 1 / 0.05 gives 20 steps. The limit
        // of 40 keeps a stuck fade from looping forever.
        var frames = 1;
        while (sound.Volume > 0f && frames < 40)
        {
            Frames();
            frames++;
        }
        Assert.Equal(20, frames);
        Assert.True(sound.IsPlaying);
        Assert.True(fade.IsRunning);

        // Silence and stopping are separate frames; the old volume returns only once the sound has
        // stopped, so it is not heard again.
        Frames();
        Assert.False(sound.IsPlaying);
        Assert.Equal(1f, sound.Volume);
        Assert.False(fade.IsRunning);
    }

    [Fact]
    public void A_silent_sound_stops_on_the_first_step_and_keeps_volume_zero()
    {
        var (runner, sound) = Playing(0f);
        var fade = runner.StartSequence(SoundManager.FadeOut(sound, 0.05f));
        Assert.False(fade.IsRunning);
        Assert.False(sound.IsPlaying);
        Assert.Equal(0f, sound.Volume);
    }

    /// <summary>
    /// Subtracting 0, -0.1 or NaN would never bring 0.8 down to zero, so the fade must not wait for
    /// that.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    public void A_step_that_could_never_reach_silence_silences_at_once(float step)
    {
        var (runner, sound) = Playing(0.8f);
        var fade = runner.StartSequence(SoundManager.FadeOut(sound, step));
        Assert.Equal(0f, sound.Volume);
        Frames();
        Assert.False(fade.IsRunning);
        Assert.False(sound.IsPlaying);
        Assert.Equal(0.8f, sound.Volume);
    }

    [Fact]
    public void The_fade_ends_when_its_sound_is_destroyed()
    {
        var (runner, sound) = Playing(1f);
        // At 0.01 a step the fade needs 100 frames, so ending within two shows it noticed the
        // loss.
        var fade = runner.StartSequence(SoundManager.FadeOut(sound, 0.01f));
        Component.Destroy(sound);
        Frames(2);
        Assert.False(fade.IsRunning);
    }
}
