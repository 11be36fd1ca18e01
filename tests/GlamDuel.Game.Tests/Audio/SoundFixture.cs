using GlamDuel.Game.Audio;
using GlamDuel.Platform;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Input;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Game.Tests.Audio;

/// <summary>A fresh engine that records what its sound sources do, and fresh class-wide state.</summary>
public abstract class SoundFixture : IDisposable
{
    protected SoundFixture()
    {
        ClassState.ResetAll();
        Engine = new Engine(new EngineOptions { Seed = 7, SettingsBackend = saved, SettingsSaveDelay = TimeSpan.Zero, AudioDevice = Device, CatchComponentExceptions = false });
    }

    protected Engine Engine { get; }
    readonly MemorySettingsBackend saved = new();

    /// <summary>What reached the disk, once the save the last change started is done (saves run on a pool thread).</summary>
    protected MemorySettingsBackend Saved
    {
        get
        {
            Assert.True(Engine.Settings.WaitUntilSaved(TimeSpan.FromSeconds(5)), "the settings were not saved within 5 seconds");
            return saved;
        }
    }
    protected RecordingAudioDevice Device { get; } = new();

    protected void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++) Engine.RunFrame(new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 }, 1f / 60f);
    }

    /// <summary>Registers a scene built by <paramref name="build"/>, switches to it and runs its first frame.</summary>
    protected void LoadScene(string name, Action build)
    {
        if (!Engine.Scenes.IsRegistered(name)) Engine.Scenes.Register(name, 100 + Engine.Scenes.RegisteredNames.Count(), build);
        Engine.Scenes.LoadScene(name);
        Frames();
    }

    /// <summary>A scene holding the built sound manager (and whatever else <paramref name="more"/> adds); returns that scene's manager.</summary>
    protected SoundManager LoadSceneWithManager(string name = "Early", Action? more = null)
    {
        SoundManager manager = null!;
        LoadScene(name, () =>
        {
            manager = SoundManagerBuilder.Build(null, GameClips.Shared);
            more?.Invoke();
        });
        return manager;
    }

    protected int Plays(string clip) => Device.Count(AudioEventKind.Play, clip);

    public void Dispose()
    {
        Engine.Dispose();
        ClassState.ResetAll();
        GC.SuppressFinalize(this);
    }
}
