using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>"Transition": the closed curtain for a second, then the scene that was asked for.</summary>
public static class TransitionSceneBuilder
{
    public static void Build()
    {
        SceneBasics.MainCamera(UiColors.Curtain);
        new SceneObject("Loading").AddComponent(new Loading());
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent(new RectTransform());
        canvas.AddComponent(new Canvas { SortingLayer = "UI" });
        Curtain.Build(canvas);
    }
}
