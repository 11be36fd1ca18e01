/*
 * Checks the sound manager that SoundManagerBuilder builds: its sources, the switch that each play
 * and stop operation obeys, its start-up from saved settings, and its life across scenes. Two
 * tables, Sources and Operations, drive most of this by name through reflection, and two tests
 * compare them with the class itself, so a new source or operation must be added there too. The
 * switches are static fields of SoundManager, shared by all managers, and the recording audio
 * device shows what was really played.
 */
using System.Reflection;
using GlamDuel.Game.Audio;
using GlamDuel.Platform;
using GlamDuel.Platform.Audio;

namespace GlamDuel.Game.Tests.Audio;

public sealed class SoundManagerTests : SoundFixture
{
    /// <summary>The sources as the manager declares them, and whether they loop.</summary>
    static readonly (string Field, bool Loops)[] Sources =
    [
        ("gameplayMusic", true), ("buttonClick", false), ("buttonClick2", false), ("buttonClick3", false),
        ("buttonClick4", false), ("buttonClick5", false), ("pimplesPop", false), ("plasterPop", false),
        ("eyebowsPop", false), ("characterSelected", false), ("characterLocked", false), ("applyCreme", true),
        ("applyShampoo", true), ("phoneNotification", false), ("phoneSms", false), ("voting", false),
        ("itemPickUp", false), ("itemShower", true), ("itemSteamer", true), ("itemMassage", true),
    ];

    /// <summary>Every play and stop operation, its source and the switch it obeys.</summary>
    public static readonly TheoryData<string, string, string> Operations = new()
    {
        { "Play_GameplayMusic", "gameplayMusic", "music" },
        { "Stop_GameplayMusic", "gameplayMusic", "none" },
        { "Play_ButtonClick", "buttonClick", "sound" },
        { "Play_ButtonClick2", "buttonClick2", "sound" },
        { "Play_ButtonClick3", "buttonClick3", "sound" },
        { "Play_ButtonClick4", "buttonClick4", "sound" },
        { "Play_ButtonClick5", "buttonClick5", "sound" },
        { "Play_PimplesPop", "pimplesPop", "sound" },
        { "Play_PlasterPop", "plasterPop", "sound" },
        { "Play_EyebowsPop", "eyebowsPop", "sound" },
        { "Play_CharacterSelected", "characterSelected", "sound" },
        { "Play_CharacterLocked", "characterLocked", "sound" },
        { "Play_ApplyCreme", "applyCreme", "sound" },
        { "Stop_ApplyCreme", "applyCreme", "sound" },
        { "Play_ApplyShampoo", "applyShampoo", "sound" },
        { "Stop_ApplyShampoo", "applyShampoo", "sound" },
        { "Play_PhoneNotification", "phoneNotification", "sound" },
        { "Play_PhoneSMS", "phoneSms", "sound" },
        { "Play_Voting", "voting", "sound" },
        { "Play_ItemPickUp", "itemPickUp", "sound" },
        { "Play_ItemShower", "itemShower", "music" },
        { "Stop_ItemShower", "itemShower", "music" },
        { "Play_ItemSteamer", "itemSteamer", "music" },
        { "Stop_ItemSteamer", "itemSteamer", "music" },
        { "Play_ItemMassage", "itemMassage", "music" },
        { "Stop_ItemMassage", "itemMassage", "music" },
    };

    /// <summary>
    /// Looks the field up by its exact name, so renaming a source in the manager breaks the tables
    /// at run time, not at build time.
    /// </summary>
    static SoundSource SourceOf(SoundManager manager, string field) =>
        (SoundSource)typeof(SoundManager).GetField(field)!.GetValue(manager)!;

    /// <summary>
    /// Asks for the version without parameters, and names the operation in the error when there is
    /// none.
    /// </summary>
    static void Call(SoundManager manager, string operation) =>
        (typeof(SoundManager).GetMethod(operation, Type.EmptyTypes) ?? throw new MissingMethodException(nameof(SoundManager), operation)).Invoke(manager, null);

    /// <summary>Sets the switch an operation obeys to <paramref name="on"/> and the other one to the opposite.</summary>
    static void SetSwitches(string gate, bool on)
    {
        // With gate "sound" and on true, soundOn is 1 and musicOn 0, so an operation reading the
        // wrong switch is caught. With gate "none" there is no other switch and both take the same
        // value.
        var own = on ? 1 : 0;
        var other = on ? 0 : 1;
        SoundManager.soundOn = gate == "sound" ? own : gate == "music" ? other : own;
        SoundManager.musicOn = gate == "music" ? own : gate == "sound" ? other : own;
    }

    [Fact]
    public void The_builder_gives_one_child_per_source_in_declaration_order_with_a_clip_from_the_audio_folder()
    {
        var manager = LoadSceneWithManager();
        var children = manager.Object.Transform.Children;
        Assert.Equal(Sources.Length, children.Count);
        for (var i = 0; i < Sources.Length; i++)
        {
            var source = SourceOf(manager, Sources[i].Field);
            // Ties the field to the child at the same position, so swapping two sources in the
            // builder fails here even if both have clips.
            Assert.Same(children[i].Object.GetComponent<SoundSource>(), source);
            Assert.True(File.Exists(source.Clip!.FilePath), $"{Sources[i].Field} has no clip file");
            Assert.True(source.Clip.Length > 0f);
            Assert.True(source.Volume is > 0f and < 1f, $"{Sources[i].Field} should play gently below full volume");
            Assert.Equal(Sources[i].Loops, source.Loop);
        }
        // Compares names and order with the class, so a source field added to the manager must get
        // its row at the same place in the table.
        var declared = typeof(SoundManager).GetFields(BindingFlags.Public | BindingFlags.Instance);
        Assert.Equal(Sources.Select(s => s.Field), declared.Where(f => f.FieldType == typeof(SoundSource)).Select(f => f.Name));
    }

    [Fact]
    public void The_table_names_every_play_and_stop_operation()
    {
        var operations = typeof(SoundManager).GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Select(m => m.Name).Where(n => n.StartsWith("Play_", StringComparison.Ordinal) || n.StartsWith("Stop_", StringComparison.Ordinal));
        // Both sides are sorted, as the order of methods does not matter here, only that no name
        // is missing or extra.
        Assert.Equal(Operations.Select(row => (string)row[0]).Order(), operations.Order());
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_obeys_its_own_switch_and_not_the_other(string operation, string field, string gate)
    {
        var manager = LoadSceneWithManager();
        var source = SourceOf(manager, field);
        if (operation.StartsWith("Play_", StringComparison.Ordinal))
        {
            // The operation's own switch is off while the other one is on, so any sound here would
            // mean that it looked at the wrong one.
            SetSwitches(gate, on: false);
            Call(manager, operation);
            Assert.Equal(0, Plays(source.Clip!.Name));
            Assert.False(source.IsPlaying);

            SetSwitches(gate, on: true);
            Call(manager, operation);
            // Exactly one play: the call made while switched off left nothing behind to be played
            // later.
            Assert.Equal(1, Plays(source.Clip.Name));
            Assert.True(source.IsPlaying);
            return;
        }

        // Started on the source itself, which goes round the switches, so that there is something
        // to stop.
        source.Play();
        SetSwitches(gate, on: false);
        Call(manager, operation);
        // With its switch off, a stop is skipped and the sound runs on. Only the music's stop,
        // marked "none", works regardless of the switches.
        Assert.Equal(gate == "none", !source.IsPlaying);

        // Needed again for the "none" case, whose sound has just been stopped.
        source.Play();
        SetSwitches(gate, on: true);
        Call(manager, operation);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Without_clips_or_sources_every_operation_does_nothing()
    {
        var manager = LoadSceneWithManager();
        foreach (var (field, _) in Sources) SourceOf(manager, field).Clip = null;
        // Added without the builder, so its source fields are empty, while the built manager has
        // sources without clips. Both ways of lacking a sound are covered.
        var bare = new SceneObject("Bare").AddComponent(new SoundManager());
        foreach (var row in Operations)
        {
            Call(manager, (string)row[0]);
            Call(bare, (string)row[0]);
        }
        Assert.Empty(Device.Events);
    }

    [Fact]
    public void A_second_pick_up_restarts_the_sound_instead_of_layering_it_and_the_log_line_comes_even_when_silent()
    {
        var manager = LoadSceneWithManager();
        using var log = new LogCapture();
        manager.Play_ItemPickUp();
        Frames();
        manager.Play_ItemPickUp();
        // Voices are picked by clip name; one voice with two plays means a restart, where two
        // voices would mean layered sounds.
        var voices = Device.Voices.Where(v => v.Clip.Name == GameClips.ItemPickUp).ToList();
        Assert.Single(voices);
        Assert.Equal(2, voices[0].PlayCount);
        Assert.True(voices[0].IsPlaying);

        SoundManager.soundOn = 0;
        manager.Play_ItemPickUp();
        // Three calls give three lines but only two plays, so the line does not depend on the
        // switch.
        Assert.Equal(3, log.Lines.Count(l => l == "item picked up"));
        Assert.Equal(2, voices[0].PlayCount);
    }

    /// <summary>
    /// SoundOn decides for both. With only MusicOn saved as 0, it is ignored and both stay 1; with
    /// only SoundOn saved as 0, the missing MusicOn is taken as 0.
    /// </summary>
    public static readonly TheoryData<int?, int?, int, int> SavedSwitches = new()
    {
        // saved SoundOn, saved MusicOn -> soundOn, musicOn
        { null, null, 1, 1 },
        { 0, 0, 0, 0 },
        { 1, 1, 1, 1 },
        { 1, 0, 1, 0 },
        { null, 0, 1, 1 },
        { 0, null, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(SavedSwitches))]
    public void Start_up_takes_the_switches_from_the_saved_sound_key_only_when_it_exists(int? savedSound, int? savedMusic, int sound, int music)
    {
        // Saved before the manager is loaded, because it reads the keys when it starts up. A null
        // leaves the key out altogether, which is not the same as saving 0.
        if (savedSound is { } s) Engine.Settings.SetInt("SoundOn", s);
        if (savedMusic is { } m) Engine.Settings.SetInt("MusicOn", m);
        var manager = LoadSceneWithManager();
        Assert.Equal(sound, SoundManager.soundOn);
        Assert.Equal(music, SoundManager.musicOn);
        Assert.True(Engine.Device.NeverSleep);
        // The manager has left the scene that built it for the kept one, which is how it outlives
        // a scene change.
        Assert.Same(Engine.Scenes.KeptScene, manager.Object.Scene);

        // The switches must also take effect, not just hold the right values.
        manager.Play_GameplayMusic();
        manager.Play_ButtonClick();
        Assert.Equal(music == 1, manager.gameplayMusic!.IsPlaying);
        Assert.Equal(sound == 1, manager.buttonClick!.IsPlaying);
    }

    [Fact]
    public void A_later_scene_with_its_own_manager_keeps_the_first_one_and_its_music_playing_once()
    {
        var first = LoadSceneWithManager("Early");
        Assert.Same(first, SoundManager.Instance);
        first.Play_GameplayMusic();

        var second = LoadSceneWithManager("HomeScreen");
        // Gives the second manager time to start, find the first one and be destroyed.
        Frames(3);
        Assert.True(second.IsDestroyed);
        Assert.True(second.Object.IsDestroyed);
        Assert.Same(first, SoundManager.Instance);
        Assert.True(first.gameplayMusic!.IsPlaying);
        // One play and no stop mean that the music ran straight through the scene change, rather
        // than being stopped and started again.
        Assert.Equal(1, Plays(GameClips.GameplayMusic));
        Assert.Equal(0, Device.Count(AudioEventKind.Stop, GameClips.GameplayMusic));
        Assert.Single(Engine.Scenes.KeptScene.RootObjects, o => o.Name == SoundManagerBuilder.ObjectName);
        // A destroyed object may still be listed among the roots, so those are left out of the
        // search.
        Assert.Null(Engine.Scenes.Active.RootObjects.FirstOrDefault(o => o.Name == SoundManagerBuilder.ObjectName && !o.IsDestroyed));
    }

    [Fact]
    public void Instance_is_none_without_a_manager_and_finds_one_in_the_loaded_scenes_when_none_registered()
    {
        LoadScene("Empty", () => new SceneObject("Nothing"));
        Assert.Null(SoundManager.Instance);

        var manager = LoadSceneWithManager();
        // Forgets the registered manager while its object lives on, so Instance has to search the
        // scenes for it.
        SoundManager.ResetClassState();
        Assert.Same(manager, SoundManager.Instance);

        SceneObject.DestroyNow(manager.Object);
        Assert.Null(SoundManager.Instance);
    }

    [Fact]
    public void Muting_silences_every_child_source_without_stopping_it_and_unmuting_brings_the_volume_back()
    {
        var manager = LoadSceneWithManager();
        manager.Play_GameplayMusic();
        var music = Device.Voices.Single(v => v.Clip.Name == GameClips.GameplayMusic);
        // Taken from the device's voice, not the source, so the later checks cover what is really
        // heard.
        var volume = music.Volume;

        manager.MuteAllSounds();
        Assert.All(manager.Object.GetComponentsInChildren<SoundSource>(), s => Assert.True(s.Mute));
        Assert.Equal(0f, music.Volume);
        // Muting only takes the volume to 0; the loop keeps running and is heard again without a
        // new play.
        Assert.True(music.IsPlaying);

        manager.UnmuteAllSounds();
        Assert.All(manager.Object.GetComponentsInChildren<SoundSource>(), s => Assert.False(s.Mute));
        Assert.Equal(volume, music.Volume);
    }
}
