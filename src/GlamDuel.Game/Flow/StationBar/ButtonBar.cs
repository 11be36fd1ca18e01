using System.Numerics;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow.StationBar;

/// <summary>
/// The station button bar, as every station scene has it: over the whole canvas, the fold button at
/// the top left with the home, repeat and more-games buttons folding out below it
/// ("ButtonsMenuHolder"), and the two step arrows ("ButtonArrowLeft", "ButtonArrowRight") at the top
/// right. The station wires the arrows. In a window taller than 16:9 the corners' buttons grow with
/// the window's shorter side, so they stay as large to a finger as in a landscape window.
/// </summary>
public static class ButtonBar
{
    /// <summary>Reference pixels from the canvas edge to the bar's buttons.</summary>
    const float EdgeMargin = 24f;
    const float MenuButtonSize = 130f;
    const float FoldedButtonSize = 116f;
    const float ButtonSpacing = 135f;
    const float ArrowSize = 130f;
    const float BackgroundWidth = 170f;

    static readonly string[] FoldedButtons = ["ButtonHome", "ButtonRepeat", "ButtonMoreGames", "ButtonSound"];
    static readonly string[] FoldedIcons = ["ui/icon_home", "ui/icon_repeat", "ui/icon_more_games", "ui/icon_sound_on"];

    static readonly Vector2 TopCentre = new(0.5f, 1f);
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 TopRight = new(1f, 1f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Where the folded buttons sit: under the fold button's centre.</summary>
    static readonly Vector2 FoldedAt = new(0f, -MenuButtonSize * 0.5f);

    static readonly Vector3 FoldedScale = new(0.3f, 0.3f, 1f);

    /// <summary>The holder drawn behind the column starts as tall as the fold button and grows down to the last button.</summary>
    static readonly float ColumnHeight = MenuButtonSize + ButtonSpacing * FoldedButtons.Length + 30f;

    static readonly Vector3 FoldedBackground = new(1f, (MenuButtonSize + 20f) / ColumnHeight, 1f);

    /// <summary>
    /// Builds the bar below the canvas and returns its root "ButtonsHolder". When the canvas already
    /// holds "PopUps", the bar goes just before it, so that pop-ups and the curtain cover it.
    /// </summary>
    public static SceneObject Build(SceneObject canvas)
    {
        var bar = new SceneObject("ButtonsHolder", canvas);
        bar.AddComponent(new RectTransform()).Stretch();
        var controller = bar.AddComponent(new ButtonsHolderController());
        var popUps = canvas.Find("PopUps");
        if (popUps is not null) bar.Transform.SiblingIndex = popUps.Transform.SiblingIndex;

        BuildMenuButtons(bar, controller);
        Arrow(bar, "ButtonArrowLeft", "ui/icon_arrow_left", new Vector2(-EdgeMargin - ArrowSize - 20f, -EdgeMargin));
        Arrow(bar, "ButtonArrowRight", "ui/icon_arrow_right", new Vector2(-EdgeMargin, -EdgeMargin));
        return bar;
    }

    static void BuildMenuButtons(SceneObject bar, ButtonsHolderController controller)
    {
        var holder = new SceneObject("ButtonsMenuHolder", bar);
        holder.AddComponent(new RectTransform()).Set(TopLeft, TopLeft, TopLeft, new Vector2(EdgeMargin, -EdgeMargin), new Vector2(MenuButtonSize, ColumnHeight));

        var background = new SceneObject("ButtonsBackground", holder);
        background.AddComponent(new RectTransform()).Set(TopCentre, TopCentre, TopCentre, new Vector2(0f, 10f), new Vector2(BackgroundWidth, ColumnHeight));
        background.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/button_bar_bg"), RaycastTarget = false });
        background.Transform.LocalScale = FoldedBackground;
        background.SetActive(false);

        Action?[] clicks = [controller.HomeButtonClick, controller.RepeatButtonClick, controller.MoreAppsButtonClick, null];
        for (var i = 0; i < FoldedButtons.Length; i++)
        {
            var button = RoundButton(holder, FoldedButtons[i], FoldedIcons[i], FoldedButtonSize, clicks[i]);
            if (clicks[i] is null) SoundToggle.Attach(button);
            button.GetComponent<RectTransform>()!.Set(TopCentre, TopCentre, Centre, FoldedAt, new Vector2(FoldedButtonSize, FoldedButtonSize));
            button.Transform.LocalScale = FoldedScale;
            button.SetActive(false);
        }

        // The fold button comes last, so that it is drawn over the buttons folded under it.
        var menu = new SceneObject("ButtonMenu", holder);
        menu.AddComponent(new RectTransform()).Set(TopCentre, TopCentre, Centre, FoldedAt, new Vector2(MenuButtonSize, MenuButtonSize));
        var toggle = RoundButton(menu, "Button", "ui/icon_menu", MenuButtonSize, controller.ShowHideMenu);
        toggle.GetComponent<RectTransform>()!.Stretch();

        holder.AddComponent(new AnimationController { Definition = MenuButtonsAnimations(), UseUnscaledTime = true });
        TallScale.FromCorner(holder, ShorterSide.Upright);
    }

    static Vector2 ExpandedAt(int i) => FoldedAt - new Vector2(0f, ButtonSpacing * (i + 1));

    /// <summary>
    /// "MenuButtonsExpand" grows the holder down and springs the buttons out below the fold button one
    /// after another; "MenuButtonsHide" pulls them back under it and hides them. The fold button's
    /// icon turns a quarter.
    /// </summary>
    static AnimatorDefinition MenuButtonsAnimations()
    {
        const float Out = 0.3f;
        const float Stagger = 0.05f;
        const float In = 0.2f;
        var expand = new AnimationClipBuilder("MenuButtonsExpand");
        var hide = new AnimationClipBuilder("MenuButtonsHide");
        expand.Shown("ButtonsBackground").Key(0f, true);
        expand.LocalScale("ButtonsBackground").Key(0f, FoldedBackground).Key(Out, Vector3.One, EasingCurve.EaseOut);
        hide.Shown("ButtonsBackground").Key(0f, true).Key(In, false);
        hide.LocalScale("ButtonsBackground").Key(0f, Vector3.One).Key(In, FoldedBackground, EasingCurve.EaseIn);
        for (var i = 0; i < FoldedButtons.Length; i++)
        {
            var path = FoldedButtons[i];
            var end = Out + Stagger * i;
            expand.Shown(path).Key(0f, true);
            expand.AnchoredPosition(path).Key(0f, FoldedAt).Key(end, ExpandedAt(i), EasingCurve.Overshoot);
            expand.LocalScale(path).Key(0f, FoldedScale).Key(end, Vector3.One, EasingCurve.EaseOut);
            hide.Shown(path).Key(0f, true).Key(In, false);
            hide.AnchoredPosition(path).Key(0f, ExpandedAt(i)).Key(In, FoldedAt, EasingCurve.EaseIn);
            hide.LocalScale(path).Key(0f, Vector3.One).Key(In, FoldedScale, EasingCurve.EaseIn);
        }
        expand.Rotation("ButtonMenu/Button/Icon").Key(0f, 0f).Key(Out, -90f, EasingCurve.EaseOut);
        hide.Rotation("ButtonMenu/Button/Icon").Key(0f, -90f).Key(In, 0f, EasingCurve.EaseIn);

        var definition = new AnimatorDefinitionBuilder("ButtonsMenuHolder");
        definition.Layer("Base")
            .State("MenuButtonsFolded")
            .State("MenuButtonsExpand", expand.Build())
            .State("MenuButtonsHide", hide.Build());
        return definition.Build();
    }

    static void Arrow(SceneObject bar, string name, string icon, Vector2 fromTopRight)
    {
        var arrow = RoundButton(bar, name, icon, ArrowSize, click: null);
        arrow.GetComponent<RectTransform>()!.Set(TopRight, TopRight, TopRight, fromTopRight, new Vector2(ArrowSize, ArrowSize));
        TallScale.FromCorner(arrow, ShorterSide.Upright);
    }

    /// <summary>A round button of the given size with its icon on top; the caller places it.</summary>
    static SceneObject RoundButton(SceneObject parent, string name, string icon, float size, Action? click)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent(new RectTransform()).SizeDelta = new Vector2(size, size);
        obj.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/button_round"), PreserveAspect = true });
        var button = obj.AddComponent(new Button());
        if (click is not null) button.AddSceneListener(click);

        var iconObj = new SceneObject("Icon", obj);
        iconObj.AddComponent(new RectTransform()).Stretch(new Vector2(size * 0.18f), new Vector2(size * 0.18f));
        iconObj.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(icon), PreserveAspect = true, RaycastTarget = false });
        return obj;
    }
}
