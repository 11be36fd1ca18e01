/*
 * Tests SoundSource against a recording device that keeps the voices it made and the events they
 * received. Source builds a scene with one source in it and runs a frame, so the component is
 * already created and enabled when a test begins. Time passes through Frames at 60 frames a
 * second, which is why clip lengths in seconds are checked as frame counts. Voices are looked up
 * by index in the order they were made, and stay listed after being disposed.
 */
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Tests.Core;

namespace GlamDuel.Platform.Tests.Audio;

public sealed class SoundSourceTests() : EngineFixture(new RecordingAudioDevice())
{
    /// <summary>
    /// The cast holds because the constructor above hands this type of device to the engine.
    /// </summary>
    RecordingAudioDevice Device => (RecordingAudioDevice)Engine.Audio.Device;

    static AudioClip Clip(string name, float seconds = 1f) => new(name, null, seconds);

    SoundSource Source(string clip, float seconds = 1f, bool loop = false, bool playOnEnable = false, SceneObject? parent = null)
    {
        // The builder runs inside LoadScene, during the frame it drives, so the variable is set
        // before the return.
        SoundSource source = null!;
        LoadScene("S", () => source = new SceneObject(clip + "Source", parent).AddComponent(
            new SoundSource { Clip = Clip(clip, seconds), Loop = loop, PlayOnEnable = playOnEnable }));
        return source;
    }

    /// <summary>
    /// The clip of 0.5 s lasts 30 frames. After the restart at frame 20, another 20 frames leave it
    /// playing, though 40 have passed since the first Play; 12 more make 32 and end it. Running out
    /// adds no Stop event.
    /// </summary>
    [Fact]
    public void Playing_again_restarts_the_one_voice_of_the_source_and_the_sound_ends_with_its_clip()
    {
        var source = Source("Pick", seconds: 0.5f);
        source.Play();
        Frames(20);
        source.Play();
        Assert.Single(Device.Voices);
        Assert.Equal(2, Device.Voices[0].PlayCount);
        Frames(20);
        Assert.True(source.IsPlaying);
        Frames(12);
        Assert.False(source.IsPlaying);
        Assert.Equal([new AudioEvent(AudioEventKind.Play, "Pick"), new AudioEvent(AudioEventKind.Play, "Pick")], Device.Events);
    }

    [Fact]
    public void Mute_silences_without_stopping_or_losing_the_volume_and_a_loop_plays_until_stopped()
    {
        var source = Source("Music", loop: true);
        source.Volume = 0.6f;
        source.Play();
        var voice = Device.Voices[0];
        Assert.True(voice.Loop);
        Assert.Equal(0.6f, voice.Volume);

        // Mute acts on the voice alone; the source remembers 0.6, which is how unmuting can bring
        // it back.
        source.Mute = true;
        Assert.Equal(0f, voice.Volume);
        Assert.Equal(0.6f, source.Volume);
        // 120 frames are 2 s, twice the length of the clip, so without the loop it would have
        // ended.
        Frames(120);
        Assert.True(source.IsPlaying);

        source.Mute = false;
        Assert.Equal(0.6f, voice.Volume);
        // Values above 1 are capped before they reach the voice.
        source.Volume = 3f;
        Assert.Equal(1f, voice.Volume);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(1, Device.Count(AudioEventKind.Stop, "Music"));
    }

    [Fact]
    public void A_source_without_a_clip_or_on_a_hidden_object_plays_nothing()
    {
        var source = Source("Any");
        source.Clip = null;
        source.Play();
        // The source gets a clip again so that the second Play fails for one reason only, the
        // hidden object.
        source.Clip = Clip("Later");
        source.Object.SetActive(false);
        source.Play();
        Assert.Empty(Device.Events);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Half of the 60-frame clip plays before the pause. The 120 paused frames do not count; 25
    /// more reach frame 55, still playing, and 10 more pass the end at 65.
    /// </summary>
    [Fact]
    public void The_app_in_the_background_holds_every_voice_and_coming_back_lets_them_go_on()
    {
        var source = Source("Shower", seconds: 1f);
        source.Play();
        Frames(30);
        Engine.SetPaused(true);
        Assert.True(Device.Voices[0].IsPaused);
        Frames(120);
        Assert.True(source.IsPlaying);
        Engine.SetPaused(false);
        Assert.False(Device.Voices[0].IsPaused);
        Frames(25);
        Assert.True(source.IsPlaying);
        Frames(10);
        Assert.False(source.IsPlaying);
        Assert.Equal(["Play Shower", "Pause Shower", "Resume Shower"], Device.Events.Select(e => e.ToString()));
    }

    [Fact]
    public void Destroying_the_object_stops_its_sound_and_lets_the_voice_go_while_kept_sources_play_on()
    {
        SoundSource doomed = null!, kept = null!;
        LoadScene("First", () =>
        {
            // Three seconds are far longer than the frames run here, so the Stop event comes from
            // the scene change and not from the clip's end.
            doomed = new SceneObject("Voice").AddComponent(new SoundSource { Clip = Clip("Line", 3f) });
            var manager = new SceneObject("SoundManager");
            kept = new SceneObject("Music", manager).AddComponent(new SoundSource { Clip = Clip("Music"), Loop = true });
            // Keeping the parent is enough: the Music object below it survives the load with its
            // voice still playing.
            manager.KeepAcrossLoads();
        });
        doomed.Play();
        kept.Play();
        // Index 0 already belongs to "First", and an index can be held by one scene.
        LoadScene("Second", () => new SceneObject("Empty"), index: 1);

        Assert.Equal(1, Device.Count(AudioEventKind.Stop, "Line"));
        Assert.True(Device.Voices[0].IsDisposed);
        Assert.False(doomed.IsPlaying);
        Assert.True(kept.IsPlaying);
        Assert.Equal(0, Device.Count(AudioEventKind.Stop, "Music"));
    }

    [Fact]
    public void Hiding_stops_the_sound_and_a_source_that_plays_on_enable_starts_again_when_shown()
    {
        var source = Source("Jingle", playOnEnable: true);
        // Play was not called; enabling the component during the load started it.
        Assert.True(source.IsPlaying);
        source.Object.SetActive(false);
        Assert.False(source.IsPlaying);
        source.Object.SetActive(true);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, Device.Count(AudioEventKind.Play, "Jingle"));
    }

    [Fact]
    public void Changing_the_clip_lets_the_old_voice_go_and_the_device_is_updated_every_frame()
    {
        var source = Source("Old");
        source.Play();
        // Setting the clip drops the voice at once but starts nothing; the voice for the new clip
        // appears with the next Play.
        source.Clip = Clip("New");
        Assert.True(Device.Voices[0].IsDisposed);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.Equal("New", Device.Voices[1].Clip.Name);

        var before = Device.UpdateCount;
        Frames(3);
        Assert.Equal(before + 3, Device.UpdateCount);
        // The fixture disposes the engine again after the test, so Engine.Dispose has to bear a
        // second call.
        Engine.Dispose();
        Assert.True(Device.Voices[1].IsDisposed);
        Assert.True(Device.IsDisposed);
    }
}
