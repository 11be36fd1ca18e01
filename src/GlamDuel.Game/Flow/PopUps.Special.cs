using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>The panels with their own component: the rate prompt, more games and the grown-up check.</summary>
public static partial class PopUps
{
    static readonly Vector2 WideSize = new(1200f, 720f);

    static SceneObject RatePrompt(SceneObject root)
    {
        var (panel, body) = Panel(root, "PopUpRate", WideSize);
        var rate = panel.AddComponent(new Rate());
        Header(body, WideSize, "Love Glam Duel?");
        var content = UiParts.Rect(body, "ContentHolder", new Vector2(0f, 20f), new Vector2(WideSize.X - 140f, 360f));
        UiParts.Label(content, "TextHeader", "Tap a star to rate us!", 46f, new Vector2(0f, 120f), new Vector2(WideSize.X - 140f, 80f));
        var stars = UiParts.Rect(content, "StarsHolder", new Vector2(0f, -50f), new Vector2(WideSize.X - 140f, 180f));
        for (var n = 1; n <= 5; n++)
        {
            var number = n;
            var starButton = UiParts.Rect(stars, "StarBG" + n, new Vector2((n - 3) * 190f, 0f), new Vector2(170f, 170f));
            UiParts.Picture(starButton, "ui/star_empty", UiColors.StarEmpty, raycastTarget: true);
            starButton.AddComponent(new Button()).AddSceneListener(() => rate.RateClicked(number));
            var lit = UiParts.Rect(starButton, "Star", Vector2.Zero, new Vector2(150f, 150f));
            UiParts.Picture(lit, "ui/star_full", UiColors.Gold).Enabled = false;
        }
        var buttons = Buttons(body, WideSize);
        UiParts.PillButton(buttons, "ButtonNoThanks", "No, thanks", UiColors.Neutral, Vector2.Zero, new Vector2(420f, 130f)).AddSceneListener(rate.NoThanks);
        // The back key answers a panel through its exit button: here it means "not now, thanks".
        Exit(body, WideSize).AddSceneListener(rate.NoThanks);
        return panel;
    }

    static SceneObject MoreGames(SceneObject root, MenuManager menu)
    {
        var (panel, body) = Panel(root, "PopUpCrossPromotionOfferWall", DialogSize);
        Header(body, DialogSize, "More games");
        Content(body, DialogSize, "Ask a grown-up to look for more of our games with you!");
        var buttons = Buttons(body, DialogSize);
        var grownUps = UiParts.PillButton(buttons, "ButtonMoreGames", "Grown-ups", UiColors.Neutral, Vector2.Zero, new Vector2(420f, 130f), "ui/icon_more_games");
        // One pop-up at a time: this one steps aside for the grown-ups check rather than showing its close button behind it.
        grownUps.AddSceneListener(() => menu.ClosePopUpMenu(panel));
        grownUps.AddSceneListener(() => menu.OpenLinkForGrownUps(DeploymentSettings.Current.MoreGamesAddress));
        Exit(body, DialogSize).AddSceneListener(() => menu.ClosePopUpMenu(panel));
        return panel;
    }

    static SceneObject GrownUps(SceneObject root, MenuManager menu)
    {
        // The drawing holds the question in its light box and the answers in the box below it.
        var size = new Vector2(1100f, 760f);
        var (panel, body) = Panel(root, "PopUpGrownUpCheck", size, "ui/grownup_panel");
        Header(body, size, "Grown-ups only");
        // The question and the hint below it share the light box (y 200..400 of the drawing), clear of the shield above.
        var content = UiParts.Rect(body, "ContentHolder", new Vector2(0f, 105f), new Vector2(880f, 120f));
        var question = UiParts.FillLabel(UiParts.Stretched(content, "TextBG"), "TextHeader", "", 80f, UiColors.OnNavy);
        UiParts.Label(body, "TextHint", "Ask a grown-up to pick the right answer.", 36f, new Vector2(0f, 15f), new Vector2(880f, 50f), UiColors.OnNavy);
        var buttons = UiParts.Rect(body, "ButtonsHolder", new Vector2(0f, -175f), new Vector2(900f, 200f));
        var check = panel.AddComponent(new GrownUpCheck { questionText = question });
        var answers = new Text[3];
        for (var i = 0; i < 3; i++)
        {
            var index = i;
            var button = UiParts.PillButton(buttons, "Answer" + (i + 1), "", UiColors.Neutral, new Vector2((i - 1) * 300f, 0f), new Vector2(260f, 130f));
            button.AddSceneListener(() => check.Answer(index));
            answers[i] = button.Object.Find("Text")!.GetComponent<Text>()!;
        }
        check.answerTexts = answers;
        Exit(body, size).AddSceneListener(check.Cancel);
        return panel;
    }
}
