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

    public const string LogoArt = "ui/logo";

    /// <summary>A child picture "Art" that shows the drawing once it is loaded (a transparent stand-in until then).</summary>
    static Image Art(SceneObject obj, string artId) =>
        UiParts.Stretched(obj, "Art").AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(artId), RaycastTarget = false });

    public static void Build()
    {
        SceneBasics.MainCamera(Backdrop);
        SceneBasics.KeptServices();
        new SceneObject("SplashScene").AddComponent(new SplashScene());
        new SceneObject("Analytics").AddComponent(new AnalyticsStarter());

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent(new RectTransform());
        canvas.AddComponent(new Canvas { SortingLayer = "UI" });
        // The splash is built before the art is ready: each picture is a stand-in over its plain colour,
        // turning into the drawing as soon as that is loaded, and the logo then takes the title's place.
        var backdrop = SceneBasics.Backdrop(canvas, "backgrounds/splash", Backdrop);
        Art(backdrop, "backgrounds/splash");
        var title = UiParts.Label(canvas, "Title", Curtain.SignText, 190f, new Vector2(0f, 160f), new Vector2(1600f, 260f), UiColors.Header);
        var logo = Art(UiParts.Rect(canvas, "Logo", new Vector2(0f, 160f), new Vector2(1000f, 520f)), LogoArt);
        logo.PreserveAspect = true;
        canvas.AddComponent(new SplashLogo { logo = logo, title = title });

        var subtitle = UiParts.Rect(canvas, "SubtitleCard", new Vector2(0f, -140f), new Vector2(1500f, 110f));
        subtitle.AddComponent(new Image { Color = UiColors.Cream.WithAlpha(0.92f), RaycastTarget = false });
        Art(subtitle, "ui/panel");
        UiParts.Label(subtitle, "Subtitle", "Classy or punk? Dress them up for the fashion battle!", 50f, Vector2.Zero, new Vector2(1400f, 90f));

        var bar = UiParts.Rect(canvas, "ProgressBar", new Vector2(0f, -320f), new Vector2(900f, 100f));
        bar.AddComponent(new Image { Color = UiColors.Cream, RaycastTarget = false });
        Art(bar, "ui/progress_frame");
        var fillObject = UiParts.Rect(bar, "Fill", Vector2.Zero, new Vector2(860f, 56f));
        var fill = fillObject.AddComponent(new Image { Color = UiColors.Header, Fill = ImageFill.Horizontal, FillAmount = 0f, RaycastTarget = false });
        var fillArt = Art(fillObject, "ui/progress_fill");
        fillArt.Fill = ImageFill.Horizontal;
        fillArt.FillAmount = 0f;
        var labelCard = UiParts.Rect(bar, "TextCard", new Vector2(0f, -95f), new Vector2(220f, 70f));
        labelCard.AddComponent(new Image { Color = UiColors.Header, RaycastTarget = false });
        Art(labelCard, "ui/button_pill#berry");
        var label = UiParts.Label(bar, "Text", "", 40f, new Vector2(0f, -95f), new Vector2(200f, 60f), UiColors.White);
        bar.AddComponent(new ArtProgressBar { fills = [fill, fillArt], label = label });
    }
}
