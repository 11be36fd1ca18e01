/*
 * Checks the home screen's sound button: SoundSettings flips the sound and music switches
 * together, shows or hides the off mark, and saves both keys. LoadHome builds the scene with or
 * without a manager, and tests that need saved keys must set them before calling it. The switches
 * are static, so the restart test has to clear them before it starts a second engine over the same
 * save.
 */
using GlamDuel.Game.Audio;
using GlamDuel.Platform;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Game.Tests.Audio;

public sealed class SoundSettingsTests : SoundFixture
{
    SoundSettings toggle = null!;
    SceneObject offMark = null!;

    SoundManager LoadHome(bool withManager = true)
    {
        SoundManager manager = null!;
        LoadScene("HomeScreen", () =>
        {
            // Leaving the manager out, as one test does, makes LoadHome return null.
            if (withManager) manager = SoundManagerBuilder.Build(null, GameClips.Shared);
            var button = new SceneObject("SoundButton");
            offMark = new SceneObject("SoundOff", button);
            // Starts hidden, so a visible mark can only come from the toggle.
            offMark.SetActive(false);
            toggle = button.AddComponent(new SoundSettings { soundOnOff = offMark });
        });
        return manager;
    }

    /// <summary>
    /// Goes through Saved, which waits for the background save, so this reads what was stored and
    /// not just what is set in memory.
    /// </summary>
    int SavedInt(string key) => Saved.Saved[key].TryGetInt(out var v) ? v : throw new InvalidOperationException($"'{key}' was not saved as an int.");

    [Fact]
    public void First_launch_has_sound_on_and_the_off_mark_hidden()
    {
        LoadHome();
        Assert.Equal(1, SoundManager.soundOn);
        Assert.Equal(1, SoundManager.musicOn);
        Assert.False(offMark.ActiveSelf);
        // Starting with the defaults writes nothing, so a first launch still counts as unsaved.
        Assert.False(Engine.Settings.HasKey("SoundOn"));
    }

    [Fact]
    public void Saved_off_shows_the_mark_and_nothing_plays()
    {
        Engine.Settings.SetInt("SoundOn", 0);
        Engine.Settings.SetInt("MusicOn", 0);
        var manager = LoadHome();
        Assert.True(offMark.ActiveSelf);
        manager.Play_GameplayMusic();
        manager.Play_ButtonClick();
        manager.Play_ItemShower();
        Assert.Empty(Device.Events);
    }

    [Fact]
    public void Switching_off_plays_the_click_stops_only_the_music_and_saves_both_keys_at_once()
    {
        var manager = LoadHome();
        manager.Play_GameplayMusic();
        manager.Play_ItemShower();
        using var log = new LogCapture();

        toggle.SoundOnOff();

        // The click is heard because it plays while sound is still on, before the switches change.
        Assert.Equal(1, Plays(GameClips.ButtonClick));
        Assert.False(manager.gameplayMusic!.IsPlaying);
        Assert.True(manager.itemShower!.IsPlaying);
        Assert.Equal((0, 0), (SoundManager.soundOn, SoundManager.musicOn));
        Assert.True(offMark.ActiveSelf);
        Assert.Equal((0, 0), (SavedInt("SoundOn"), SavedInt("MusicOn")));
        Assert.False(Engine.Settings.HasUnsavedChanges);
        Assert.Contains("iskljui muziku", log.Lines);

        // While off, the shower's stop is skipped: it runs on until sound is back.
        manager.Stop_ItemShower();
        Assert.True(manager.itemShower.IsPlaying);
    }

    [Fact]
    public void Switching_on_is_silent_for_the_click_starts_the_music_and_saves_both_keys()
    {
        Engine.Settings.SetInt("SoundOn", 0);
        Engine.Settings.SetInt("MusicOn", 0);
        var manager = LoadHome();

        toggle.SoundOnOff();

        // The same order the other way round: the click comes while sound is still off.
        Assert.Equal(0, Plays(GameClips.ButtonClick));
        Assert.True(manager.gameplayMusic!.IsPlaying);
        Assert.Equal((1, 1), (SoundManager.soundOn, SoundManager.musicOn));
        Assert.False(offMark.ActiveSelf);
        Assert.Equal((1, 1), (SavedInt("SoundOn"), SavedInt("MusicOn")));
    }

    [Fact]
    public void The_toggle_works_without_a_manager_and_the_choice_survives_a_restart()
    {
        LoadHome(withManager: false);
        toggle.SoundOnOff();
        Assert.Equal(0, SoundManager.soundOn);

        // A new run over the same save.
        Engine.Dispose();
        // Without this the static switches would still be 0 from the first run, and the test would
        // pass without the save being read.
        ClassState.ResetAll();
        // A new backend filled with the saved values takes the place of the file that the next run
        // would open.
        using var next = new Engine(new EngineOptions { SettingsBackend = new MemorySettingsBackend(Saved.Saved), AudioDevice = new RecordingAudioDevice() });
        next.Scenes.Register("HomeScreen", 1, () =>
        {
            SoundManagerBuilder.Build(null, GameClips.Shared);
            offMark = new SceneObject("SoundOff", new SceneObject("SoundButton"));
            offMark.SetActive(false);
            offMark.Parent!.AddComponent(new SoundSettings { soundOnOff = offMark });
        });
        next.Scenes.LoadScene("HomeScreen");
        // One frame lets the manager and the toggle start, which is when the saved choice is
        // applied.
        next.RunFrame(new Platform.Input.InputFrame { ScreenWidth = 640, ScreenHeight = 480 }, 1f / 60f);
        Assert.Equal((0, 0), (SoundManager.soundOn, SoundManager.musicOn));
        Assert.True(offMark.ActiveSelf);
    }
}
