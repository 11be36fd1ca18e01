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
        Saved = saved ?? new MemorySettingsBackend();
        Host = new HeadlessHost(new EngineOptions { Seed = 7, SettingsBackend = Saved, CatchComponentExceptions = false });
    }

    protected HeadlessHost Host { get; }
    protected Engine Engine => Host.Engine;
    protected MemorySettingsBackend Saved { get; }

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
