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
        Host = new HeadlessHost(new EngineOptions { Seed = 7, SettingsBackend = this.saved, SettingsSaveDelay = TimeSpan.Zero, CatchComponentExceptions = false });
    }

    protected HeadlessHost Host { get; }
    protected Engine Engine => Host.Engine;
    readonly MemorySettingsBackend saved;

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
