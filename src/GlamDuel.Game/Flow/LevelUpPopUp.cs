using System.Numerics;
using GlamDuel.Game.State.Levels;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>
/// The level-up pop-up "PopUpLevelUp": a panel that bounces in over a dimmed screen with the new
/// level, a scrolling grid of the items it unlocked (picture and name) and a close button at
/// "AnimationHolder/Body/ButtonExit".
/// </summary>
public static class LevelUpPopUp
{
    public const string ObjectName = "PopUpLevelUp";
    public const string ExitButtonPath = "AnimationHolder/Body/ButtonExit";
    public const string RowsPath = "AnimationHolder/Body/ScrollHolder/ScrollView";
    public const string LevelTextPath = "AnimationHolder/Body/TextLevel";
    public const string FrameArt = "ui/popup_frame#blush";
    public const string RibbonArt = "ui/ribbon_header#berry";
    public const string CardArt = "ui/panel";
    public const string CloseButtonArt = "ui/button_round#blush";
    public const string CloseIconArt = "ui/icon_close";

    // The frame's drawing is 1100 x 760 with its cream card inside a 50-unit rim.
    static readonly Vector2 PanelSize = new(1100f, 760f);
    static readonly Vector2 CellSize = new(210f, 240f);
    static readonly Vector2 CellSpacing = new(24f, 24f);
    const int Columns = 4;
    const float ListInset = 80f;
    const float ListTop = 180f;
    const float ListBottom = 56f;
    static readonly Color Dim = new(0.12f, 0.05f, 0.12f, 0.6f);
    static readonly Color TextColour = new(0.42f, 0.16f, 0.27f, 1f);
    static readonly Color TitleColour = Color.White;
    static readonly Color CardTint = new(1f, 0.93f, 0.97f, 1f);

    static AnimatorDefinition? bounce;

    /// <summary>The panel's fade: it lets the closing end with nothing left on screen, not a shrunken card.</summary>
    static readonly FloatProperty<CanvasGroup> PanelAlpha = new("Alpha", g => g.Alpha, (g, v) => g.Alpha = v);

    /// <summary>The row of one unlocked item: a card with its picture "Icon" over its name "Name".</summary>
    public static readonly ObjectTemplate UnlockedItemRow = new("UnlockedItem", BuildRow);

    /// <summary>Places the pop-up under <paramref name="popUps"/> (the canvas's "PopUps" holder).</summary>
    public static PopUpLevelUp Build(SceneObject popUps)
    {
        var sprites = Engine.Current.Sprites;
        var root = new SceneObject(ObjectName, popUps);
        root.AddComponent(new RectTransform()).Stretch();
        root.AddComponent(new Image { Color = Dim });
        root.AddComponent(new AnimationController { Definition = bounce ??= BuildBounce(), UseUnscaledTime = true });

        var holder = new SceneObject("AnimationHolder", root);
        holder.AddComponent(new RectTransform()).SizeDelta = PanelSize;
        holder.AddComponent(new CanvasGroup());
        var body = new SceneObject("Body", holder);
        body.AddComponent(new RectTransform()).Stretch();
        body.AddComponent(new Image { Sprite = sprites.Get(FrameArt) });

        // The ribbon lies over the frame's top edge; the level sits on its band.
        var ribbon = new SceneObject("Ribbon", body);
        ribbon.AddComponent(new RectTransform()).Set(Top, Top, Centre, new Vector2(0f, 10f), new Vector2(760f, 177f));
        ribbon.AddComponent(new Image { Sprite = sprites.Get(RibbonArt), PreserveAspect = true, RaycastTarget = false });
        var level = new SceneObject("TextLevel", body);
        level.AddComponent(new RectTransform()).Set(Top, Top, Centre, new Vector2(0f, 26f), new Vector2(560f, 90f));
        var levelText = level.AddComponent(new Text { Content = "Level up!", FontSize = 64f, Color = TitleColour, Wrap = false });

        var header = new SceneObject("TextHeader", body);
        header.AddComponent(new RectTransform()).Set(Top, Top, Centre, new Vector2(0f, -130f), new Vector2(900f, 64f));
        header.AddComponent(new Text { Content = "New items unlocked!", FontSize = 46f, Color = TextColour, Wrap = false });

        // Two whole rows of cards show, with a little room above the frame; more rows scroll. The list catches
        // the pointer over its whole area, so a drag between or on the cards (which let taps through) moves it.
        var scrollHolder = new SceneObject("ScrollHolder", body);
        scrollHolder.AddComponent(new RectTransform()).Stretch(new Vector2(ListInset, ListBottom), new Vector2(ListInset, ListTop));
        scrollHolder.AddComponent(new RaycastTarget());
        var scroll = scrollHolder.AddComponent(new ScrollList());

        var rows = new SceneObject("ScrollView", scrollHolder);
        var rowsRect = rows.AddComponent(new RectTransform());
        rowsRect.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, CellSize.Y + 50f));
        var inner = PanelSize.X - 2f * ListInset;
        var side = (inner - Columns * CellSize.X - (Columns - 1) * CellSpacing.X) * 0.5f;
        rows.AddComponent(new GridLayout { CellSize = CellSize, Spacing = CellSpacing, Columns = Columns, Padding = new Padding(side, side, 0f, 0f) });
        scroll.Content = rowsRect;

        var popUp = root.AddComponent(new PopUpLevelUp { unlockedItemTemplate = UnlockedItemRow, scrollView = rows, levelText = levelText });

        var exit = new SceneObject("ButtonExit", body);
        exit.AddComponent(new RectTransform()).Set(Vector2.One, Vector2.One, Centre, new Vector2(-46f, -46f), new Vector2(120f, 120f));
        exit.AddComponent(new Image { Sprite = sprites.Get(CloseButtonArt), PreserveAspect = true });
        exit.AddComponent(new Button()).AddSceneListener(popUp.Close);
        var cross = new SceneObject("Icon", exit);
        cross.AddComponent(new RectTransform()).Stretch(new Vector2(28f, 28f), new Vector2(28f, 28f));
        cross.AddComponent(new Image { Sprite = sprites.Get(CloseIconArt), PreserveAspect = true, RaycastTarget = false });
        return popUp;
    }

    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    static void BuildRow(SceneObject row)
    {
        var sprites = Engine.Current.Sprites;
        row.AddComponent(new RectTransform()).SizeDelta = CellSize;
        row.AddComponent(new Image { Sprite = sprites.Get(CardArt), Color = CardTint, RaycastTarget = false });
        var icon = new SceneObject(PopUpLevelUp.RowIconPath, row);
        icon.AddComponent(new RectTransform()).Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(160f, 160f));
        icon.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        var name = new SceneObject(PopUpLevelUp.RowNamePath, row);
        name.AddComponent(new RectTransform()).Set(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(-16f, 56f));
        name.AddComponent(new Text { Content = "", FontSize = 34f, Color = TextColour, Wrap = false });
        UnlockBadge.Build(row, 84f);
    }

    /// <summary>The panel bounces in while "IsOpen" is set and shrinks and fades away when it is cleared.</summary>
    static AnimatorDefinition BuildBounce()
    {
        var closed = new AnimationClipBuilder("LevelUpClosed");
        closed.LocalScale("AnimationHolder").Key(0f, Vector3.Zero);
        closed.Alpha().Key(0f, 0f);
        closed.Float("AnimationHolder", PanelAlpha).Key(0f, 0f);
        var open = new AnimationClipBuilder("LevelUpOpen");
        open.LocalScale("AnimationHolder").Key(0f, new Vector3(0.2f, 0.2f, 1f)).Key(0.22f, new Vector3(1.08f, 1.08f, 1f)).Key(0.34f, Vector3.One);
        open.Alpha().Key(0f, 0f).Key(0.2f, Dim.A);
        open.Float("AnimationHolder", PanelAlpha).Key(0f, 1f);
        var close = new AnimationClipBuilder("LevelUpClose");
        close.LocalScale("AnimationHolder").Key(0f, Vector3.One).Key(0.1f, new Vector3(1.06f, 1.06f, 1f)).Key(0.35f, Vector3.Zero);
        close.Alpha().Key(0f, Dim.A).Key(0.35f, 0f);
        close.Float("AnimationHolder", PanelAlpha).Key(0f, 1f).Key(0.1f, 1f).Key(0.3f, 0f);

        var definition = new AnimatorDefinitionBuilder("LevelUpPopUp").Bool(PopUpLevelUp.IsOpenParameter);
        var layer = definition.Layer("Base")
            .State("Closed", closed.Build())
            .State("Open", open.Build())
            .State("Close", close.Build());
        layer.Transition("Closed", "Open").WhenBool(PopUpLevelUp.IsOpenParameter, true);
        layer.Transition("Open", "Close").WhenBool(PopUpLevelUp.IsOpenParameter, false);
        layer.Transition("Close", "Open").WhenBool(PopUpLevelUp.IsOpenParameter, true);
        return definition.Build();
    }
}
