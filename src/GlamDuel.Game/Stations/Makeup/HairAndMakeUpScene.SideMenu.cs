using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Flow.StationBar;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Makeup;

public static partial class HairAndMakeUpScene
{
    public const string FrameArt = "ui/swatch_frame";
    public const string ChosenFrameArt = "ui/swatch_frame_selected";
    public const string ListName = "List";

    /// <summary>A white drop that the logic tints with the entry's colour.</summary>
    public const string SwatchArt = "tools/swatch_drop#white";
    public const string UpperArrowName = "UpperArrow";
    public const string LowerArrowName = "LowerArrow";

    /// <summary>
    /// The side menu's lists in their order under "Content" (a step opens its list by this index): the
    /// list node's name, the name its entries share before their position ("EyeColor_3"), the palette,
    /// the selection operation of the entries' buttons, and the manager's field for the chosen entry's mark.
    /// </summary>
    public readonly record struct ColourList(string Node, string Entry, string Palette, Action<HairAndMakeUpManager> Select, Action<HairAndMakeUpManager, SceneObject> SetLast, Func<HairAndMakeUpManager, SceneObject?> Last);

    public static readonly ColourList[] ColourLists =
    [
        new("EyeColorsHolder", "EyeColor", MakeUpPalettes.EyeBalls, m => m.SelectEyeColor(), (m, mark) => m.lastEyeColor = mark, m => m.lastEyeColor),
        new("EyeShadowColorsHolder", "EyeShadowColor", MakeUpPalettes.EyeShadow, m => m.SelectEyeShadowColor(), (m, mark) => m.lastEyeShadowColor = mark, m => m.lastEyeShadowColor),
        new("EyeLinerColorsHolder", "EyeLinerColor", MakeUpPalettes.EyeLiner, m => m.SelectEyeLinerColor(), (m, mark) => m.lastEyeLinerColor = mark, m => m.lastEyeLinerColor),
        new("MascaraColorsHolder", "MascaraColor", MakeUpPalettes.Mascara, m => m.SelectMascaraColor(), (m, mark) => m.lastMascaraColor = mark, m => m.lastMascaraColor),
        new("BlushColorsHolder", "BlushColor", MakeUpPalettes.Blush, m => m.SelectBlushColor(), (m, mark) => m.lastBlushColor = mark, m => m.lastBlushColor),
        new("LipStickColorsHolder", "LipstickColor", MakeUpPalettes.Lipstick, m => m.SelectLipStickColor(), (m, mark) => m.lastLipStickColor = mark, m => m.lastLipStickColor),
    ];

    public const string HairListNode = "HairStylesHolder";
    public const int HairListIndex = 6;

    static readonly Tone PeachCards = new("peach", new Color(0.98f, 0.71f, 0.56f));

    const float SideWidth = 420f;
    const float SideMenuTallBoost = 1.25f;
    static readonly Vector2 Cell = new(160f, 160f);
    static readonly Vector2 CellGap = new(24f, 22f);

    /// <summary>
    /// The panel reaches from the screen's bottom up to just below the button bar's menu button and
    /// level badge, which hold the top left corner, so neither sits on its frame or on a list's first row.
    /// </summary>
    const float TopBarHeight = 240f;
    const float SideHeight = 1080f - TopBarHeight;

    /// <summary>The arrows sit inside the panel's top and bottom; the list shows between them.</summary>
    const float UpperArrowY = SideHeight * 0.5f - 70f;
    const float LowerArrowY = -SideHeight * 0.5f + 85f;
    const float ArrowReach = 55f;
    static readonly Vector2 ViewportPlace = new(0f, (UpperArrowY + LowerArrowY) * 0.5f);
    static readonly Vector2 ViewportSize = new(SideWidth - 40f, UpperArrowY - LowerArrowY - 2f * ArrowReach);

    /// <summary>
    /// The side menu slides in from the left edge. "Content" (the manager's slide-tool holder) holds the
    /// seven lists, one shown at a time; each list node scrolls its first child, the entries. The arrows
    /// above and below mark the visible part (selection sparkles hide outside it) and scroll the list shown.
    /// </summary>
    static void SideMenu(SceneObject holder, HairAndMakeUpManager manager, MenuManager menu, int player)
    {
        var sideTools = UiParts.Stretched(holder, "SideToolsHolder");
        var side = new SceneObject("LeftToolsHolder", sideTools);
        // A drawer in the bottom left corner (the slide animates the anchored place back to it): at any window shape it stands on the
        // bottom edge, so a tall window, which shows her face above it, never leaves it floating with its open side at the edge.
        side.AddComponent(new RectTransform()).Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(-SubSceneAnimations.SideMenuOut, 0f), new Vector2(SideWidth, SideHeight));
        // A tall window grows the lists from that corner a little, as far as keeps them clear of her face.
        side.AddComponent(new TallScale { max = SideMenuTallBoost });
        side.AddComponent(new AnimEventsHair());
        side.AddComponent(new AnimationController { Definition = SubSceneAnimations.SideMenuDefinition });
        var background = UiParts.Stretched(side, "ToolsBG");
        UiParts.Picture(background, "ui/side_panel#coral", UiColors.Cream.WithAlpha(0.95f), raycastTarget: true);
        var lists = UiParts.Stretched(background, "Content");
        var up = ScrollArrow(background, UpperArrowName, UpperArrowY, 90f);
        var down = ScrollArrow(background, LowerArrowName, LowerArrowY, -90f);

        // A second visit opens with the marks on what she already wears; records not made yet mark the first entries.
        var eyes = Record(GlobalVariables.mainCharacterMakeUpData, player)?.eyeColor;
        for (var i = 0; i < ColourLists.Length; i++)
        {
            var colours = ColourLists[i];
            var palette = MakeUpPalettes.Load(colours.Palette);
            var chosen = i == 0 && eyes is { } eyeColor ? Math.Max(0, palette.colors.IndexOf(eyeColor)) : 0;
            var list = ListNode(lists, colours.Node, up, down);
            for (var e = 0; e < palette.colors.Count; e++)
            {
                var entry = ColourEntry(list, colours.Entry + "_" + e, e == chosen, () => colours.Select(manager));
                if (e == chosen) colours.SetLast(manager, entry.Child(HairAndMakeUpManager.MarkChild));
            }
        }
        HairList(ListNode(lists, HairListNode, up, down), manager, player);

        var close = UiParts.RoundButton(side, "ButtonClose", "ui/icon_close", "x", UiColors.Pink, new Vector2(-40f, 110f), 110f, new Vector2(1f, 0f));
        close.AddSceneListener(manager.HideSideMenu);
        close.AddSceneListener(menu.ButtonClickSound);
        manager.SlideToolHolder = lists;
    }

    /// <summary>A list node: the scrolling window, hidden until its step opens it, with its entries' grid as first child.</summary>
    static SceneObject ListNode(SceneObject lists, string name, Button up, Button down)
    {
        var node = UiParts.Rect(lists, name, ViewportPlace, ViewportSize);
        node.AddComponent(new RaycastTarget());
        var entries = new SceneObject(ListName, node);
        entries.AddComponent(new RectTransform()).Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 0f));
        entries.AddComponent(new GridLayout { CellSize = Cell, Spacing = CellGap, Columns = 2, Padding = new Padding(16f, 16f, 10f, 10f), FitHeight = true });
        node.AddComponent(new ScrollList { Content = entries.GetComponent<RectTransform>() });
        var buttons = node.AddComponent(new ScrollRectButtons { buttonIncrement = up, buttonDecrement = down, step = 0.35f, speed = 8f });
        up.AddSceneListener(buttons.Increment);
        down.AddSceneListener(buttons.Decrement);
        node.SetActive(false);
        return entries;
    }

    static Button ScrollArrow(SceneObject background, string name, float y, float turn)
    {
        var button = UiParts.RoundButton(background, name, "ui/icon_arrow_right", "^", UiColors.Pink, new Vector2(0f, y), 96f);
        if (button.Object.Find("Icon") is { } icon) icon.Transform.LocalRotation = turn;
        return button;
    }

    /// <summary>A colour entry: selection mark (with its sparkle), swatch (the logic colours it), frame, button.</summary>
    static SceneObject ColourEntry(SceneObject list, string name, bool chosen, Action select)
    {
        var entry = new SceneObject(name, list);
        entry.AddComponent(new RectTransform());
        SelectionMark(entry, chosen);
        var swatch = UiParts.Rect(entry, "Swatch", new Vector2(0f, 4f), new Vector2(100f, 116f));
        swatch.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(SwatchArt), PreserveAspect = true, RaycastTarget = false });
        var frame = UiParts.Stretched(entry, "Frame");
        frame.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(chosen ? ChosenFrameArt : FrameArt), RaycastTarget = false });
        EntryButton(entry, select);
        return entry;
    }

    /// <summary>
    /// The hair styles that suit the girl, as the game's item slots (worn mark, card, chosen mark,
    /// shine, button, lock), named after their place in the catalogue. The style she wears is marked.
    /// </summary>
    static void HairList(SceneObject list, HairAndMakeUpManager manager, int player)
    {
        var worn = Record(GlobalVariables.mainCharacterDressUpData, player)?.hairItem;
        var chosen = Math.Max(0, manager.hair.elements.FindIndex(style => style == worn || (worn is not null && style.item?.Name == worn.item?.Name)));
        var catalogue = HairStyles.Catalogue().elements;
        for (var i = 0; i < manager.hair.elements.Count; i++)
        {
            var style = manager.hair.elements[i];
            var slot = ItemSlots.Build(list, HairStyles.ListName, catalogue.IndexOf(style), style, manager.SelectHairStyle, PeachCards).Slot;
            ItemSlots.SetMarks(slot, worn: i == chosen, chosen: i == chosen);
            if (i == chosen) manager.lastHairStyle = slot.Child(ItemSlots.WornMarkChild);
        }
    }

    /// <summary>The mark behind a chosen entry: a frame with a glow and, as its second child, a sparkle that hides when scrolled out of view.</summary>
    static SceneObject SelectionMark(SceneObject entry, bool shown)
    {
        var mark = UiParts.Stretched(entry, ToolMarkName);
        mark.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/selection_frame"), RaycastTarget = false });
        var glow = UiParts.Rect(mark, "Glow", Vector2.Zero, Cell * 1.2f);
        glow.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("fx/glow"), RaycastTarget = false, Color = new Color(1f, 0.95f, 0.8f, 0.6f) });
        var sparkle = UiParts.Rect(mark, "Sparkle", Vector2.Zero, Vector2.Zero);
        sparkle.AddComponent(new ParticleEffect
        {
            Sprite = Engine.Current.Sprites.Get("fx/sparkle"),
            SortingLayer = "Overlay",
            RatePerSecond = 5f,
            EmitRadius = Cell.X * 0.45f,
            Lifetime = new FloatRange(0.5f, 0.9f),
            Speed = new FloatRange(5f, 25f),
            StartSize = new FloatRange(18f, 34f),
            SizeOverLife = new FloatRange(1f, 0.2f),
            Spin = new FloatRange(-120f, 120f),
            ColorOverLife = new ColorGradient(Color.White, new Color(1f, 0.9f, 0.5f, 0f)),
            MaxParticles = 10,
        });
        mark.AddComponent(new SelectedParticleHandler());
        mark.SetActive(shown);
        return mark;
    }

    static T? Record<T>(T[]? records, int player) where T : class => records is not null && player >= 0 && player < records.Length ? records[player] : null;

    static void EntryButton(SceneObject entry, Action select)
    {
        var button = UiParts.Stretched(entry, "Button");
        button.AddComponent(new RaycastTarget());
        button.AddComponent(new Button()).AddSceneListener(select);
    }

    /// <summary>What a step's list button shows: a drop of the list's first colour, or the first hair style.</summary>
    static (string Art, Color Tint) ListButtonLook(int list)
    {
        if (list == HairListIndex) return ("ui/icon_sparkles", Color.White);
        var palette = MakeUpPalettes.Load(ColourLists[list].Palette);
        var colour = palette.colors.Count > 0 ? palette.colors[0].WithAlpha(1f) : Color.White;
        return (SwatchArt, colour);
    }
}
