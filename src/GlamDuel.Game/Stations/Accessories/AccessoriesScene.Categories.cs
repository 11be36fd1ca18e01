using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Accessories;

public static partial class AccessoriesScene
{
    public const string CategoriesPath = "Canvas/CategoryHolderSelection/Categories";
    public const string PanelsPath = "Canvas/ContentHolder/Panels";

    /// <summary>The category tabs' holders, in the order of <see cref="indexOfCategory"/>.</summary>
    public static readonly string[] TabNames = ["EarringsHolder", "NecklessHolder", "SunglassesHolder", "TiaraHolder"];

    public static readonly string[] PanelNames = ["EarringsPanel", "NecklessPanel", "SunglassesPanel", "TiaraPanel"];

    static readonly string[] TabIcons = ["ui/cat_earrings", "ui/cat_necklaces", "ui/cat_sunglasses", "ui/cat_tiaras"];

    /// <summary>The card colour of the slots and tabs: champagne, like the counter's brass.</summary>
    static readonly Tone Champagne = new("champagne", new Color(0.91f, 0.83f, 0.65f));

    static readonly Vector2 PanelPlace = new(470f, -115f);
    static readonly Vector2 PanelSize = new(800f, 800f);

    /// <summary>How far the first row stands in from the panel's top, inside its scalloped frame and under its bow.</summary>
    const float GridTop = 60f;
    const int Columns = 3;
    static readonly Vector2 SlotSize = new(205f, 205f);
    static readonly Vector2 SlotSpacing = new(26f, 26f);
    const float TabsY = 385f;

    /// <summary>The middle of the tabs and the panel together, and their height.</summary>
    static readonly Vector2 PanelsCentre = new(PanelPlace.X, (TabsY + TabSize * 0.5f + PanelPlace.Y - PanelSize.Y * 0.5f) * 0.5f);

    static readonly float PanelsHeight = TabsY + TabSize * 0.5f - (PanelPlace.Y - PanelSize.Y * 0.5f);
    const float TabSize = 150f;
    const float TabSpacing = 172f;

    /// <summary>The tabs' row stands a little left of the panel's middle, so the last tab keeps clear of the next arrow in the corner above it.</summary>
    const float TabsShift = -12f;

    /// <summary>Builds the tabs and the four panels, the earrings shown; returns the earrings' first item slot, where the tutorial hand points.</summary>
    static SceneObject Categories(SceneObject canvas, AccessoriesManager manager, MenuManager menu)
    {
        var selection = UiParts.Stretched(canvas, "CategoryHolderSelection");
        var tabs = UiParts.Stretched(selection, "Categories");
        var content = UiParts.Stretched(canvas, "ContentHolder");
        var panels = UiParts.Stretched(content, "Panels");
        manager.categoryHolderSelection = selection;
        manager.contentHolder = content;

        DressUpItemSpriteList[] lists = [manager.earrings, manager.neclesses, manager.sunglasses, manager.tiaras];
        SceneObject? firstSlot = null;
        for (var i = 0; i < TabNames.Length; i++)
        {
            Tab(tabs, i, manager, menu);
            var slot = Panel(panels, i, lists[i]);
            firstSlot ??= slot;
            panels.Child(i).SetActive(i == 0);
        }
        return firstSlot!;
    }

    /// <summary>A category tab: "AnimationHolder" is the button; its children are the tab's card, the highlight of the category shown (child 1) and the icon.</summary>
    static void Tab(SceneObject tabs, int category, AccessoriesManager manager, MenuManager menu)
    {
        var x = PanelPlace.X + TabsShift + (category - 1.5f) * TabSpacing;
        var holder = UiParts.Rect(tabs, TabNames[category], new Vector2(x, TabsY), new Vector2(TabSize, TabSize));
        var button = UiParts.Stretched(holder, "AnimationHolder");
        button.AddComponent(new RaycastTarget());
        UiParts.Picture(UiParts.Stretched(button, "Background"), Champagne.Of(ItemSlots.CardArt), Champagne.Color);
        var highlight = UiParts.Stretched(button, "Selected");
        highlight.GetComponent<RectTransform>()!.Stretch(new Vector2(-14f), new Vector2(-14f));
        highlight.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(ItemSlots.WornMarkArt), RaycastTarget = false });
        highlight.SetActive(category == 0);
        var icon = UiParts.Rect(button, "Icon", Vector2.Zero, new Vector2(TabSize * 0.7f, TabSize * 0.7f));
        icon.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(TabIcons[category]), PreserveAspect = true, RaycastTarget = false });
        var click = button.AddComponent(new Button());
        click.AddSceneListener(() => manager.SetCategory(category));
        click.AddSceneListener(menu.ButtonClickSound);
    }

    /// <summary>
    /// One category's panel: a card that scrolls its item slots (the none slot first, then one per
    /// list entry) in a grid. The slots sit two levels below the panel, where their buttons look for the category.
    /// </summary>
    static SceneObject Panel(SceneObject panels, int category, DressUpItemSpriteList list)
    {
        var panel = UiParts.Rect(panels, PanelNames[category], PanelPlace, PanelSize);
        UiParts.Picture(panel, "ui/panel", UiColors.Cream.WithAlpha(0.92f), raycastTarget: true);
        panel.AddComponent(new IndexOfCategory { Category = (indexOfCategory)category });
        panel.AddComponent(new RectMask());
        var grid = new SceneObject("Content", panel);
        var gridRect = grid.AddComponent(new RectTransform());
        // The columns are centred inside the frame, so no card reaches over its scallops.
        var top = new Vector2(0.5f, 1f);
        gridRect.Set(top, top, top, new Vector2(0f, -GridTop), new Vector2(Columns * SlotSize.X + (Columns - 1) * SlotSpacing.X, RowsHeight(list.elements.Count + 1)));
        grid.AddComponent(new GridLayout { CellSize = SlotSize, Spacing = SlotSpacing, Columns = Columns });
        panel.AddComponent(new ScrollList { Content = gridRect, Viewport = panel.GetComponent<RectTransform>() });

        var slots = ItemSlots.BuildList(grid, list, noneSlot: true, tone: Champagne, size: SlotSize);
        foreach (var slot in slots)
        {
            slot.Slot.AddComponent(new IndexOfItem());
            slot.Button.Object.AddComponent(new ApplyItem());
        }
        return slots.Count > 1 ? slots[1].Slot : slots[0].Slot;
    }

    static float RowsHeight(int slots)
    {
        var rows = (slots + Columns - 1) / Columns;
        return rows * SlotSize.Y + (rows - 1) * SlotSpacing.Y;
    }
}
