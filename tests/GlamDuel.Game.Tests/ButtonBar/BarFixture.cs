using GlamDuel.Game.Audio;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;
using BarBuilder = GlamDuel.Game.Flow.StationBar.ButtonBar;

namespace GlamDuel.Game.Tests.ButtonBar;

/// <summary>
/// A station scene reduced to what the bar meets: the camera, the kept services (the sound manager
/// among them) and the shared canvas with its menu manager, pop-ups and curtain, the bar built into
/// it by the shared builder. Any scene name can be given to it.
/// </summary>
public abstract class BarFixture : GameFixture
{
    public const string Bar = "Canvas/ButtonsHolder";
    public const string MenuButton = Bar + "/ButtonsMenuHolder/ButtonMenu/Button";

    /// <summary>Builds the station scene under this name at this screen size and waits for its curtain to open.</summary>
    protected void LoadStation(string sceneName = "BeautySalon", int width = 1280, int height = 720)
    {
        Host.SetScreenSize(width, height);
        LoadScene(sceneName, () =>
        {
            SceneBasics.MainCamera(Color.White);
            SceneBasics.KeptServices();
            CanvasWithCurtain.Build(sceneName, PopUpSet.Station, canvas => BarBuilder.Build(canvas));
        });
        Host.RunUntil(() => !Find("Canvas/LoadingMenu").ActiveSelf, 300, "the curtain to open");
    }

    /// <summary>A scene whose canvas has the bar but no menu manager (nor pop-ups).</summary>
    protected void LoadBareStation()
    {
        LoadScene("HairAndMakeUp", () =>
        {
            SceneBasics.MainCamera(Color.White);
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent(new RectTransform());
            canvas.AddComponent(new Canvas { SortingLayer = "UI" });
            BarBuilder.Build(canvas);
        });
    }

    protected SceneObject Find(string path) => Host.Find(path);

    protected SceneObject BarButton(string name) => Find(Bar + "/ButtonsMenuHolder/" + name);

    protected static bool ClickPlayed => SoundManager.Instance?.buttonClick2 is { IsPlaying: true };

    /// <summary>The object's rectangle on screen, in pixels.</summary>
    protected RectF ScreenRect(SceneObject obj)
    {
        Assert.True(Engine.Ui.TryGetScreenRect(obj, out var rect), $"'{obj.Path}' is not laid out on screen");
        return rect;
    }

    protected void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Host.FrameSeconds));

    protected void FoldOut()
    {
        Host.Tap(MenuButton);
        Seconds(0.5f);
    }
}
