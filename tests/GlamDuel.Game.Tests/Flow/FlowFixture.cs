using GlamDuel.Game.Flow;
using GlamDuel.Game.Testing;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Game.Tests.Flow;

/// <summary>The game's real scenes in the headless host, with the debug log recorded.</summary>
public abstract class FlowFixture : GameFixture, IDisposable
{
    protected FlowFixture(MemorySettingsBackend? saved = null) : base(saved)
    {
        DebugLog.SetSink(line => { lock (Log) Log.Add(line); });
        SetUpEngine();
    }

    protected override void OnRestarted() => SetUpEngine();

    void SetUpEngine()
    {
        // The flow is walked without adverts: a test card would hold the game until it is closed.
        DeploymentSettings.Current = new DeploymentSettings { AdsEnabled = false };
        GameScenes.Register(Engine.Scenes);
    }

    protected List<string> Log { get; } = [];

    protected string ActiveScene => Engine.Scenes.Active.Name;

    protected SceneObject Find(string path) => Host.Find(path);

    /// <summary>Switches straight to a scene, as if it were the first one run, and waits until its curtain is open.</summary>
    protected void Open(string scene) => StationPlay.OpenScene(Host, scene);

    protected void WaitForScene(string scene, float seconds = 10f) =>
        Host.RunUntil(() => ActiveScene == scene, FrameCount(seconds), $"the scene '{scene}' (still in '{ActiveScene}')");

    protected void WaitForCurtainToOpen() =>
        Host.RunUntil(() => !Find("Canvas/LoadingMenu").ActiveSelf, FrameCount(3f), $"the curtain of '{ActiveScene}' to open");

    protected void WaitUntilHidden(string path) =>
        Host.RunUntil(() => !Find(path).ActiveInHierarchy, FrameCount(3f), $"'{path}' to be hidden");

    protected void Seconds(float seconds) => Host.RunFrames(FrameCount(seconds));

    protected static int FrameCount(float seconds) => (int)MathF.Ceiling(seconds * 60f);

    protected bool Logged(string line)
    {
        lock (Log) return Log.Contains(line);
    }

    void IDisposable.Dispose()
    {
        DebugLog.SetSink(null);
        Dispose();
    }
}
