using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>
/// Every scene's root UI object "Canvas" with its menu manager: first the scene's own content, then
/// the pop-ups over it, then the loading curtain over everything.
/// </summary>
public static class CanvasWithCurtain
{
    public static MenuManager Build(string sceneName, PopUpSet popUps, Action<SceneObject> content)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent(new RectTransform());
        canvas.AddComponent(new Canvas { SortingLayer = "UI" });
        var menu = canvas.AddComponent(new MenuManager());
        content(canvas);
        menu.disabledObjects = [.. PopUps.Build(canvas, menu, popUps, sceneName)];
        Curtain.Build(canvas);
        return menu;
    }
}
