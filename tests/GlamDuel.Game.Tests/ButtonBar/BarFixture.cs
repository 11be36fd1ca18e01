using System.Numerics;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;
using BarBuilder = GlamDuel.Game.Scenes.Shared.ButtonBar;

namespace GlamDuel.Game.Tests.ButtonBar;

/// <summary>
/// A station scene reduced to what the bar meets: a camera, the "Canvas" with a menu manager, the
/// three pop-ups the bar opens (hidden) below "Canvas/PopUps", and the bar built by the shared builder.
/// </summary>
public abstract class BarFixture : GameFixture
{
    public const string Bar = "Canvas/ButtonsHolder";
    public const string MenuButton = Bar + "/ButtonsMenuHolder/ButtonMenu/Button";
    public static readonly string[] PopUpNames = ["PopUpDialogHome", "PopUpDialogRepeat", "PopUpCrossPromotionOfferWall"];

    protected FakeMenuManager? Menus { get; private set; }

    /// <summary>Builds the station scene under this name at this screen size and runs its first frame.</summary>
    protected void LoadStation(string sceneName = "BeautySalon", int width = 1280, int height = 720, bool withMenuManager = true)
    {
        Host.SetScreenSize(width, height);
        LoadScene(sceneName, () =>
        {
            new SceneObject("Main Camera").AddComponent(new Camera());
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent(new RectTransform());
            canvas.AddComponent(new Canvas { SortingLayer = "UI" });
            if (withMenuManager) Menus = canvas.AddComponent(new FakeMenuManager());
            var popUps = new SceneObject("PopUps", canvas);
            popUps.AddComponent(new RectTransform()).Stretch();
            foreach (var name in PopUpNames)
            {
                var panel = new SceneObject(name, popUps);
                panel.AddComponent(new RectTransform()).Stretch();
                panel.AddComponent(new Image { Color = new(0f, 0f, 0f, 0.5f) });
                panel.SetActive(false);
            }
            BarBuilder.Build(canvas);
        });
    }

    protected SceneObject Find(string path) => Host.Find(path);

    protected SceneObject BarButton(string name) => Find(Bar + "/ButtonsMenuHolder/" + name);

    /// <summary>The object's rectangle on screen, in pixels.</summary>
    protected RectF ScreenRect(SceneObject obj)
    {
        Assert.True(Engine.Ui.TryGetScreenRect(obj, out var rect), $"'{obj.Path}' is not laid out on screen");
        return rect;
    }

    protected void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Host.FrameSeconds));

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.5f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
