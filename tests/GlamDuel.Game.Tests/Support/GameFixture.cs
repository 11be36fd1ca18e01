using GlamDuel.Platform;
using GlamDuel.Platform.Hosting;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Game.Tests.Support;

/// <summary>A fresh headless host, engine and class-wide game state for each test.</summary>
public abstract class GameFixture : IDisposable
{
    protected GameFixture(MemorySettingsBackend? saved = null)
    {
        ClassState.ResetAll();
        this.saved = saved ?? new MemorySettingsBackend();
        Host = NewHost();
    }

    protected HeadlessHost Host { get; private set; }
    protected Engine Engine => Host.Engine;
    readonly MemorySettingsBackend saved;

    /// <summary>Where the makeover in progress is saved; it outlives <see cref="RestartGame"/>, as the data folder outlives the program.</summary>
    protected MemorySettingsBackend MakeoverSaves { get; } = new();

    HeadlessHost NewHost() => new(new EngineOptions
    {
        Seed = 7, SettingsBackend = saved, WorkInProgressBackend = MakeoverSaves, SettingsSaveDelay = TimeSpan.Zero, CatchComponentExceptions = false,
    });

    /// <summary>
    /// Closes the game and starts it again on the same saves: the engine quits (saving what is left),
    /// every class-wide value goes back to its start, and a new engine loads the saves.
    /// </summary>
    protected void RestartGame()
    {
        Engine.Quit();
        Host.Dispose();
        ClassState.ResetAll();
        Host = NewHost();
        OnRestarted();
    }

    /// <summary>What a fixture sets up on each new engine (scenes, data), after <see cref="RestartGame"/>.</summary>
    protected virtual void OnRestarted()
    {
    }

    /// <summary>What reached the disk, once the save the last change started is done (saves run on a pool thread).</summary>
    protected MemorySettingsBackend Saved
    {
        get
        {
            Assert.True(Engine.Settings.WaitUntilSaved(TimeSpan.FromSeconds(5)), "the settings were not saved within 5 seconds");
            return saved;
        }
    }

    protected void Frames(int n = 1) => Host.RunFrames(n);

    /// <summary>Registers a scene built by <paramref name="build"/> and switches to it.</summary>
    protected void LoadScene(string name, Action build, int index = 100)
    {
        Engine.Scenes.Register(name, index, build);
        Host.LoadScene(name);
    }

    public void Dispose()
    {
        Host.Dispose();
        ClassState.ResetAll();
        GC.SuppressFinalize(this);
    }
}
