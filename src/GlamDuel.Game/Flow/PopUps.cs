using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>
/// Builds a scene's pop-up panels under "Canvas/PopUps", each with the object paths the menu
/// manager expects, the shared bounce animation and its scene-bound buttons. The panels come back
/// in the order the back key scans them (the last is answered first).
/// </summary>
public static partial class PopUps
{
    static readonly Vector2 DialogSize = new(1100f, 660f);

    public static List<SceneObject> Build(SceneObject canvas, MenuManager menu, PopUpSet set, string sceneName)
    {
        var root = UiParts.Stretched(canvas, "PopUps");
        var panels = new List<SceneObject>();
        if (set.HasFlag(PopUpSet.Dialog)) panels.Add(Dialog(root, menu, "PopUpDialog", "", ""));
        if (set.HasFlag(PopUpSet.Message)) panels.Add(Message(root, menu));
        if (set.HasFlag(PopUpSet.Battle)) panels.Add(Battle(root, menu, sceneName));
        if (set.HasFlag(PopUpSet.Rate)) panels.Add(RatePrompt(root));
        if (set.HasFlag(PopUpSet.LevelUp)) panels.Add(LevelUpPopUp.Build(root).Object);
        if (set.HasFlag(PopUpSet.DialogHome)) panels.Add(GoHome(root, menu));
        if (set.HasFlag(PopUpSet.DialogRepeat)) panels.Add(Repeat(root, menu, sceneName));
        if (set.HasFlag(PopUpSet.CrossPromotion)) panels.Add(MoreGames(root, menu));
        if (set.HasFlag(PopUpSet.GrownUpCheck)) panels.Add(GrownUps(root, menu));
        foreach (var button in root.GetComponentsInChildren<Button>(includeHidden: true)) button.AddSceneListener(menu.ButtonClickSound);
        return panels;
    }

    /// <summary>A panel: a dimmed screen that catches taps, and the "AnimationHolder/Body" card that bounces.</summary>
    static (SceneObject Panel, SceneObject Body) Panel(SceneObject root, string name, Vector2 size, string? frameArt = null)
    {
        var panel = UiParts.Stretched(root, name);
        UiParts.Stretched(panel, "Dim").AddComponent(new Image { Color = UiColors.Dim, RaycastTarget = true });
        var holder = UiParts.Stretched(panel, "AnimationHolder");
        var body = UiParts.Rect(holder, "Body", Vector2.Zero, size);
        UiParts.Picture(body, frameArt ?? UiColors.Pink.Of("ui/popup_frame"), UiColors.Cream, raycastTarget: true);
        panel.AddComponent(new AnimationController { Definition = PanelAnimations.Definition });
        panel.AddComponent(new Menu());
        return (panel, body);
    }

    static Text Header(SceneObject body, Vector2 size, string title)
    {
        var header = UiParts.Rect(body, "HeaderHolder", new Vector2(0f, size.Y * 0.5f - 60f), new Vector2(size.X * 0.7f, 130f));
        UiParts.Picture(header, UiColors.Berry.Of("ui/ribbon_header"), UiColors.Header);
        // The title sits on the ribbon's band (its middle 70 %, centred a tenth above the drawing's middle), clear of its lighter hem.
        return UiParts.Label(header, "TextHeader", title, 64f, new Vector2(0f, 13f), new Vector2(size.X * 0.7f * 0.7f, 80f), UiColors.White);
    }

    static Text Content(SceneObject body, Vector2 size, string message)
    {
        var content = UiParts.Rect(body, "ContentHolder", new Vector2(0f, 30f), new Vector2(size.X - 140f, size.Y - 380f));
        var background = UiParts.Stretched(content, "TextBG");
        // The box is stretched over the whole content area, and the message keeps clear of its rounded edge.
        UiParts.Decoration(background, "ui/popup_text_bg", preserveAspect: false);
        return UiParts.Label(background, "TextHeader", message, 46f, Vector2.Zero, size - new Vector2(140f + 100f, 380f + 40f));
    }

    static SceneObject Buttons(SceneObject body, Vector2 size) =>
        UiParts.Rect(body, "ButtonsHolder", new Vector2(0f, -size.Y * 0.5f + 115f), new Vector2(size.X - 140f, 150f));

    static Button Yes(SceneObject buttons) => UiParts.PillButton(buttons, "ButtonYes", "Yes", UiColors.Yes, new Vector2(-210f, 0f), new Vector2(340f, 130f), "ui/icon_yes");

    static Button No(SceneObject buttons) => UiParts.PillButton(buttons, "ButtonNo", "No", UiColors.No, new Vector2(210f, 0f), new Vector2(340f, 130f), "ui/icon_no");

    static Button Ok(SceneObject buttons) => UiParts.PillButton(buttons, "ButtonOk", "OK", UiColors.Yes, Vector2.Zero, new Vector2(340f, 130f), "ui/icon_yes");

    static Button Exit(SceneObject body, Vector2 size) =>
        UiParts.RoundButton(body, "ButtonExit", "ui/icon_close", "X", UiColors.No, new Vector2(size.X * 0.5f - 30f, size.Y * 0.5f - 30f), 120f);

    /// <summary>A yes/no question; No closes it, Yes closes it and leaves the rest to the code that asked.</summary>
    static SceneObject Dialog(SceneObject root, MenuManager menu, string name, string title, string message)
    {
        var (panel, body) = Panel(root, name, DialogSize);
        Header(body, DialogSize, title);
        Content(body, DialogSize, message);
        var buttons = Buttons(body, DialogSize);
        Yes(buttons).AddSceneListener(() => menu.ClosePopUpMenu(panel));
        No(buttons).AddSceneListener(() => menu.ClosePopUpMenu(panel));
        return panel;
    }

    static SceneObject Message(SceneObject root, MenuManager menu)
    {
        var (panel, body) = Panel(root, "PopUpMessage", DialogSize);
        var header = Header(body, DialogSize, "").Object.Parent!;
        // The scene buttons' title and message fillers write to their own, normally empty, lines.
        var titleLine = UiParts.Rect(header, "HeaderTextBG", new Vector2(0f, -95f), new Vector2(DialogSize.X * 0.7f, 60f));
        UiParts.FillLabel(titleLine, "TextHeader", "", 40f);
        var message = Content(body, DialogSize, "").Object.Parent!;
        UiParts.Label(message, "TextMessage", "", 40f, new Vector2(0f, -90f), new Vector2(DialogSize.X - 140f, 80f));
        Ok(Buttons(body, DialogSize)).AddSceneListener(() => menu.ClosePopUpMenu(panel));
        return panel;
    }

    /// <summary>The battle pop-up: OK for a salon's announcement; in the contest, Yes (a new game) and No (stay) for the result.</summary>
    static SceneObject Battle(SceneObject root, MenuManager menu, string sceneName)
    {
        var (panel, body) = Panel(root, "PopUpBattle", DialogSize);
        Header(body, DialogSize, "");
        Content(body, DialogSize, "");
        var buttons = Buttons(body, DialogSize);
        if (sceneName == SceneNames.Battle)
        {
            Yes(buttons).AddSceneListener(() => menu.ClosePopUpMenu(panel));
            No(buttons).AddSceneListener(() => menu.ClosePopUpMenu(panel));
        }
        else
        {
            Ok(buttons).AddSceneListener(() => menu.ClosePopUpMenu(panel));
        }
        return panel;
    }

    static SceneObject GoHome(SceneObject root, MenuManager menu)
    {
        var panel = Dialog(root, menu, "PopUpDialogHome", "Go home?", "Do you want to go back home? This makeover will start over.");
        var yes = panel.Find(MenuManager.YesButtonPath)!.GetComponent<Button>()!;
        yes.AddSceneListener(menu.ActionInterstitialHome);
        yes.AddSceneListener(() => menu.LoadAdequateScene(SceneNames.HomeScreen));
        return panel;
    }

    static SceneObject Repeat(SceneObject root, MenuManager menu, string sceneName)
    {
        var panel = Dialog(root, menu, "PopUpDialogRepeat", "Start again?", "Do you want to start this station again from the beginning?");
        var yes = panel.Find(MenuManager.YesButtonPath)!.GetComponent<Button>()!;
        yes.AddSceneListener(menu.ActionInterstitialReplay);
        yes.AddSceneListener(() => menu.LoadAdequateScene(sceneName));
        return panel;
    }
}
