using GlamDuel.Platform;
using GlamDuel.Platform.Input;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Game.Tests.Support;

/// <summary>A fresh engine and fresh class-wide game state for each test.</summary>
public abstract class GameFixture : IDisposable
{
    protected GameFixture(MemorySettingsBackend? saved = null)
    {
        ClassState.ResetAll();
        Saved = saved ?? new MemorySettingsBackend();
        Engine = new Engine(new EngineOptions { Seed = 7, SettingsBackend = Saved, CatchComponentExceptions = false });
    }

    protected Engine Engine { get; }
    protected MemorySettingsBackend Saved { get; }

    protected void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++) Engine.RunFrame(new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 }, 1f / 60f);
    }

    /// <summary>Registers a scene built by <paramref name="build"/> and switches to it.</summary>
    protected void LoadScene(string name, Action build, int index = 100)
    {
        Engine.Scenes.Register(name, index, build);
        Engine.Scenes.LoadScene(name);
        Frames();
    }

    public void Dispose()
    {
        Engine.Dispose();
        ClassState.ResetAll();
        GC.SuppressFinalize(this);
    }
}
