using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Input;

namespace GlamDuel.Platform.Tests.Core;

/// <summary>A fresh engine per test, driven frame by frame at 60 frames a second.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture(IAudioDevice? audioDevice = null) =>
        Engine = new Engine(new EngineOptions { Seed = 1, CatchComponentExceptions = false, AudioDevice = audioDevice });

    protected Engine Engine { get; }

    protected void Frames(int n = 1, float dt = 1f / 60f)
    {
        for (var i = 0; i < n; i++) Engine.RunFrame(new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 }, dt);
    }

    /// <summary>Registers a scene and switches to it, so that objects built by <paramref name="build"/> live in a loaded scene.</summary>
    protected void LoadScene(string name, Action build, int index = 0)
    {
        Engine.Scenes.Register(name, index, build);
        Engine.Scenes.LoadScene(name);
        Frames();
    }

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>Writes each handler it receives to a shared log as "name:Handler".</summary>
public sealed class Recorder : Behaviour
{
    public List<string> Log { get; set; } = [];
    public string Label { get; set; } = "";

    string Id => Label.Length > 0 ? Label : Object.Name;

    protected internal override void OnCreate() => Log.Add(Id + ":Create");
    protected internal override void OnEnable() => Log.Add(Id + ":Enable");
    protected internal override void OnStart() => Log.Add(Id + ":Start");
    protected internal override void OnUpdate() => Log.Add(Id + ":Update");
    protected internal override void OnLateUpdate() => Log.Add(Id + ":LateUpdate");
    protected internal override void OnDisable() => Log.Add(Id + ":Disable");
    protected internal override void OnDestroy() => Log.Add(Id + ":Destroy");
    protected internal override void OnAppPause(bool paused) => Log.Add(Id + ":Pause" + paused);
    protected internal override void OnAppQuit() => Log.Add(Id + ":Quit");
}
