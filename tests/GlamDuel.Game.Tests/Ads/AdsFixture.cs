using GlamDuel.Game.Flow;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;

namespace GlamDuel.Game.Tests.Ads;

/// <summary>A scene holding one ads manager (test backends unless others are given), started by its first frame.</summary>
public abstract class AdsFixture : GameFixture
{
    protected const string CardCloseButton = TestAdCard.ObjectName + "/" + TestAdCard.CloseButtonPath;
    protected const string CardDoneButton = TestAdCard.ObjectName + "/" + TestAdCard.DoneButtonPath;

    protected AdsManager LoadManager(string scene = "Early", DeploymentSettings? settings = null, IMediationAdsSdk? mediation = null, ISecondAdNetwork? second = null, Action? more = null)
    {
        AdsManager manager = null!;
        LoadScene(scene, () =>
        {
            manager = AdsManagerBuilder.Build(settings ?? new DeploymentSettings(), mediation, second);
            more?.Invoke();
        }, index: 100 + Engine.Scenes.RegisteredNames.Count());
        Frames();
        return manager;
    }

    /// <summary>Switches to an empty scene of this name.</summary>
    protected void LoadEmptyScene(string scene)
    {
        LoadScene(scene, () => { }, index: 100 + Engine.Scenes.RegisteredNames.Count());
        Frames();
    }

    protected static bool CardOpen => TestAdCard.IsOpen;

    protected bool Shown(string path) => Host.Find(path).ActiveInHierarchy;

    /// <summary>Runs frames for this many real seconds.</summary>
    protected void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Host.FrameSeconds));

    protected void Tap(string path) => Host.Tap(path);

    protected static SceneObject? FindObject(string name) => SceneObject.Find(name);
}
