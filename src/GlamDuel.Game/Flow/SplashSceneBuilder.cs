using System.Numerics;
using GlamDuel.Game.Services;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>"Splash": the game's title over its backdrop, with the bar of the art being prepared.</summary>
public static class SplashSceneBuilder
{
    const string BackdropArt = "backgrounds/splash", CardArt = "ui/panel", FrameArt = "ui/progress_frame", FillArt = "ui/progress_fill", PercentArt = "ui/button_pill#berry";

    /// <summary>The splash's own drawings: the program makes these before the rest of the art, so the splash shows them moments after its first frame.</summary>
    public static readonly string[] FirstArt = [BackdropArt, CardArt, FrameArt, FillArt, PercentArt];

    public static void Build()
    {
        SceneBasics.MainCamera(SplashSky.Above);
        SceneBasics.KeptServices();
        new SceneObject("SplashScene").AddComponent(new SplashScene());
        new SceneObject("Analytics").AddComponent(new AnalyticsStarter());

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent(new RectTransform());
        canvas.AddComponent(new Canvas { SortingLayer = "UI" });
        // The backdrop's drawing carries the title's lettering, so it spans the window's width without
        // being stretched; a tall window shows the sky's pink above it and the clouds' white below. Until
        // the drawing comes, its own sky's gradient stands in its place (the look the window opened on).
        UiParts.Rect(canvas, "Clouds", Vector2.Zero, Vector2.Zero, Vector2.Zero).GetComponent<RectTransform>()!
            .Set(Vector2.Zero, new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        canvas.Find("Clouds")!.AddComponent(new Image { Color = SplashSky.Below, RaycastTarget = false });
        var sky = UiParts.Rect(canvas, "Sky", Vector2.Zero, new Vector2(1920f, 1080f));
        sky.AddComponent(new Image { Sprite = SplashSky.Sprite, Color = Color.White, RaycastTarget = false });
        sky.AddComponent(new FitWidth { aspect = SplashSky.Aspect });
        var backdrop = UiParts.Rect(canvas, "Background", Vector2.Zero, new Vector2(1920f, 1080f));
        Art(backdrop, BackdropArt);
        backdrop.AddComponent(new FitWidth { aspect = SplashSky.Aspect });
        var title = UiParts.Label(canvas, "Title", Curtain.SignText, 190f, new Vector2(0f, 160f), new Vector2(1600f, 260f), UiColors.Header).Object;

        // Under the lettering: the subtitle on its card, then the bar with its percentage on a pill.
        var subtitle = UiParts.Rect(canvas, "SubtitleCard", new Vector2(0f, -240f), new Vector2(1500f, 110f));
        Art(subtitle, CardArt);
        UiParts.Label(subtitle, "Subtitle", "Classy or punk? Dress them up for the fashion battle!", 50f, Vector2.Zero, new Vector2(1400f, 90f));

        var bar = UiParts.Rect(canvas, "ProgressBar", new Vector2(0f, -370f), new Vector2(900f, 100f));
        Art(bar, FrameArt);
        var fill = Art(UiParts.Rect(bar, "Fill", Vector2.Zero, new Vector2(860f, 56f)), FillArt);
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0f;
        Art(UiParts.Rect(bar, "TextCard", new Vector2(0f, -95f), new Vector2(220f, 70f)), PercentArt);
        var label = UiParts.Label(bar, "Text", "", 40f, new Vector2(0f, -95f), new Vector2(200f, 60f), UiColors.White);
        bar.AddComponent(new ArtProgressBar { fill = fill, label = label });

        canvas.AddComponent(new SplashReveal
        {
            groups = [Faded(backdrop), Faded(title), Faded(subtitle), Faded(bar)],
            title = title,
            sky = sky,
            backdropArt = BackdropArt,
        });
    }

    /// <summary>The splash's own pictures are asked for by id even before they are made: they fill in when they come.</summary>
    static Image Art(SceneObject obj, string artId) =>
        obj.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(artId), Color = Color.White, RaycastTarget = false });

    static CanvasGroup Faded(SceneObject obj) => obj.AddComponent(new CanvasGroup());
}
