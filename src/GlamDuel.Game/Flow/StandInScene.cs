using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Flow;

/// <summary>
/// A scene whose station comes later: the shared canvas, the scene's name in large letters over its
/// backdrop, and one big button that goes on along the chain.
/// </summary>
public static partial class StandInScene
{
    public const string NextButtonPath = "Canvas/ButtonNext";

    /// <summary>The station button bar's place, with the level badge in it: between the scene's content and the pop-ups.</summary>
    static partial void PlaceButtonBar(SceneObject canvas);

    public static void Build(string sceneName, string title, string artId, Color backdrop, string buttonLabel)
    {
        var popUps = sceneName switch
        {
            SceneNames.BeautySalon or SceneNames.BeautySalonPunk => PopUpSet.Salon,
            SceneNames.Battle => PopUpSet.Contest,
            _ => PopUpSet.Station,
        };
        var isStation = popUps is PopUpSet.Station or PopUpSet.Salon;
        SceneBasics.MainCamera(backdrop);
        SceneBasics.KeptServices();
        SceneBasics.AnalyticsMarker(sceneName);
        var step = new SceneObject("StandInStation").AddComponent(new StandInStation());
        CanvasWithCurtain.Build(sceneName, popUps, canvas =>
        {
            SceneBasics.Backdrop(canvas, artId, backdrop);
            var card = UiParts.Rect(canvas, "TitleCard", new Vector2(0f, 150f), new Vector2(1300f, 420f));
            UiParts.Picture(card, "ui/panel", UiColors.Cream.WithAlpha(0.85f));
            UiParts.Label(card, "Title", title, 150f, new Vector2(0f, 50f), new Vector2(1240f, 220f), UiColors.Header);
            step.subtitle = UiParts.Label(card, "Subtitle", "", 60f, new Vector2(0f, -110f), new Vector2(1240f, 100f));
            var next = UiParts.PillButton(canvas, "ButtonNext", buttonLabel, UiColors.Yes, new Vector2(0f, -280f), new Vector2(620f, 190f), "ui/icon_play");
            next.AddSceneListener(step.GoOn);
            next.AddSceneListener(canvas.GetComponent<MenuManager>()!.ButtonClickSound);
            if (isStation) PlaceButtonBar(canvas);
        });
    }
}
