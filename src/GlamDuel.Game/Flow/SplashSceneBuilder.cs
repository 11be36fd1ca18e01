using System.Numerics;
using GlamDuel.Game.Services;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>"Splash": the game's title over its backdrop, with the bar of the art being prepared.</summary>
public static class SplashSceneBuilder
{
    static readonly Color Backdrop = new(0.99f, 0.8f, 0.9f);

    public static void Build()
    {
        SceneBasics.MainCamera(Backdrop);
        SceneBasics.KeptServices();
        new SceneObject("SplashScene").AddComponent(new SplashScene());
        new SceneObject("Analytics").AddComponent(new AnalyticsStarter());

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent(new RectTransform());
        canvas.AddComponent(new Canvas { SortingLayer = "UI" });
        SceneBasics.Backdrop(canvas, "backgrounds/splash", Backdrop);
        if (Engine.Current.Sprites.IsReady("ui/logo")) UiParts.Decoration(UiParts.Rect(canvas, "Logo", new Vector2(0f, 160f), new Vector2(1000f, 520f)), "ui/logo");
        else UiParts.Label(canvas, "Title", Curtain.SignText, 190f, new Vector2(0f, 160f), new Vector2(1600f, 260f), UiColors.Header);
        UiParts.Label(canvas, "Subtitle", "Classy or punk? Dress them up for the fashion battle!", 54f, new Vector2(0f, -140f), new Vector2(1600f, 90f));

        var bar = UiParts.Rect(canvas, "ProgressBar", new Vector2(0f, -320f), new Vector2(900f, 100f));
        UiParts.Picture(bar, "ui/progress_frame", UiColors.Cream);
        var fillObject = UiParts.Rect(bar, "Fill", Vector2.Zero, new Vector2(860f, 56f));
        var fill = UiParts.Picture(fillObject, "ui/progress_fill", UiColors.Header);
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0f;
        var label = UiParts.Label(bar, "Text", "", 40f, new Vector2(0f, -95f), new Vector2(400f, 60f));
        bar.AddComponent(new ArtProgressBar { fill = fill, label = label });
    }
}
