/*
 * Builds the right-hand side of the wardrobe: a hidden card for each category with a caption and a
 * scrolling grid of its items. LoadLists has to run first, because the captions and slots are read
 * through the manager while the cards are being built. CategoryPanels then walks the category
 * table, has ItemList fill a grid whose slots call the manager's matching Change method, and hands
 * that grid back to the manager through AssignHolder. A category without a garment is treated as
 * the bags throughout.
 */
using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Wardrobe;

public static partial class DressUpScene
{
    internal static readonly Vector2 PanelSize = new(560f, 860f);
    /// <summary>
    /// Measured from the middle of the right edge with the card's pivot there too: its right side
    /// sits 36 in from the edge and its centre 70 below the middle, so it spans from 360 above to
    /// 500 below.
    /// </summary>
    static readonly Vector2 PanelPlace = new(-36f, -70f);
    /// <summary>
    /// Two cells, one gap and the grid's 12 padding on each side make 2 * 238 + 20 + 24 = 520,
    /// exactly the viewport's width (560 - 40). Change one of these and the others must follow.
    /// </summary>
    static readonly Vector2 Cell = new(238f, 238f);
    const float CellGap = 20f;
    const float TitleHeight = 90f;

    /// <summary>The card's bow takes its top; the title sits under it.</summary>
    const float TitleTop = 112f;

    /// <summary>The card's scalloped frame along its bottom edge: the list ends above it, so no row is drawn over the frame.</summary>
    const float FrameBottom = 56f;

    /// <summary>
    /// Used twice, between title and list and between list and bottom frame.
    /// </summary>
    const float ListGap = 18f;

    static readonly Vector2 RightMiddle = new(1f, 0.5f);

    /// <summary>The catalogue lists the wardrobe shows, as the data files have them (a missing list shows an empty panel).</summary>
    static void LoadLists(DressUpManager m)
    {
        m.dresses = TemplateList("Dress");
        m.shirts = TemplateList("Shirts");
        m.blouses = TemplateList("Blouses");
        m.pants = TemplateList("Pants");
        m.skirts = TemplateList("Skirts");
        m.shorts = TemplateList("Shorts");
        m.jackets = TemplateList("Jackets");
        m.socks = TemplateList("Socks");
        m.shoes = TemplateList("Shoes");
        // Bags load as a sprite list, not a template list, which is why they have their own branch
        // wherever a list is read.
        m.bags = Engine.Current.Resources.Load<DressUpItemSpriteList>(GlobalVariables.CatalogueFolder + "/Bags");
    }

    static DressUpItemTemplateList? TemplateList(string name) =>
        Engine.Current.Resources.Load<DressUpItemTemplateList>(GlobalVariables.CatalogueFolder + "/" + name);

    /// <summary>One panel per category, all hidden until their button is tapped; each holds a scrolling grid of item slots.</summary>
    static void CategoryPanels(SceneObject content, DressUpManager m, StageFit fit)
    {
        var holder = UiParts.Stretched(content, "CategoriesHolder");
        m.CategoriesHolder = holder;
        // Panels are created in the table's order, the same order that gives each category button
        // the index it passes to ShowCategory; keep the two loops on the same table.
        foreach (var category in WardrobeCategories.All)
        {
            var panel = UiParts.Stretched(holder, category.ListName + "Panel");
            panel.SetActive(false);
            var slide = UiParts.Stretched(panel, "AnimationHolder");
            slide.AddComponent(new AnimationController { Definition = WardrobeAnimations.Panel });
            var card = new SceneObject("Card", slide);
            card.AddComponent(new RectTransform()).Set(RightMiddle, RightMiddle, RightMiddle, PanelPlace, PanelSize);
            fit.cards.Add(card.GetComponent<RectTransform>()!);
            UiParts.Picture(card, "ui/panel", UiColors.Cream.WithAlpha(0.95f), raycastTarget: true);
            // The title's centre lies 112 + 45 = 157 below the card's top, so it fills the band
            // from 112 to 202.
            var title = UiParts.Rect(card, "Title", new Vector2(0f, -TitleTop - TitleHeight * 0.5f), new Vector2(PanelSize.X - 90f, TitleHeight), new Vector2(0.5f, 1f));
            title.AddComponent(new Text { Content = CaptionOf(category, m), FontSize = 58f, FontId = GameFonts.For(58f), Color = UiColors.Header, Wrap = false });
            var slots = ItemList(card, category, m);
            AssignHolder(m, category, slots);
        }
    }

    /// <summary>
    /// Falls back to the category's list name when the list is missing or has a null sceneName.
    /// </summary>
    static string CaptionOf(WardrobeCategories.Category category, DressUpManager m) =>
        category.Garment is { } g ? m.ListOf(g)?.sceneName ?? category.ListName : m.bags?.sceneName ?? category.ListName;

    /// <summary>The scrolling viewport under the title, and in it the slot holder: two big thumbnails a row.</summary>
    static SceneObject ItemList(SceneObject card, WardrobeCategories.Category category, DressUpManager m)
    {
        var viewport = new SceneObject("Viewport", card);
        // The list keeps 112 + 90 + 18 = 220 clear above and 56 + 18 = 74 below.
        const float top = TitleTop + TitleHeight + ListGap, bottom = FrameBottom + ListGap;
        // Stretched over the card, then shrunk by 294 to a height of 566 and shifted by (74 - 220)
        // / 2 = -73, which makes the two margins unequal as wanted.
        viewport.AddComponent(new RectTransform()).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0f, (bottom - top) * 0.5f), new Vector2(-40f, -top - bottom));
        viewport.AddComponent(new RaycastTarget());
        var holder = new SceneObject(HolderName(category), viewport);
        // Pinned to the viewport's top with its pivot there, so the grid grows downwards as rows
        // are added; the height of 100 is only a start, as FitHeight sizes it.
        holder.AddComponent(new RectTransform()).Set(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 100f));
        holder.AddComponent(new GridLayout { CellSize = Cell, Spacing = new Vector2(CellGap, CellGap), Columns = 2, FitHeight = true, Padding = new Padding(12f, 12f, 12f, 12f) });
        viewport.AddComponent(new ScrollList { Content = holder.GetComponent<RectTransform>() });

        Action choose = Chooser(category, m);
        if (category.Garment is { } garment)
        {
            // Without a list the holder stays empty but is still returned, so code that reads it
            // must check its child count, as the tutorial does.
            if (m.ListOf(garment) is { } list) ItemSlots.BuildList(holder, list, DressUpManager.HasNoneSlot(garment), choose);
        }
        else if (m.bags is not null)
        {
            ItemSlots.BuildList(holder, m.bags, noneSlot: true, choose);
        }
        return holder;
    }

    /// <summary>The manager's slot holders are named as the wardrobe's design names them.</summary>
    static string HolderName(WardrobeCategories.Category category) => category.Garment switch
    {
        Garment.Dress => "ItemsScrollDressHolder",
        Garment.Shirts => "ItemsScrollShirtHolder",
        Garment.Blouses => "ItemsScrollBlousesHolder",
        Garment.Pants => "ItemsScrollPantsHolder",
        Garment.Skirts => "ItemsScrollSkirtsHolder",
        Garment.Shorts => "ItemsScrollShortsHolder",
        Garment.Jackets => "ItemsScrollJacketsHolder",
        Garment.Socks => "ItemsScrollSocksHolder",
        Garment.Shoes => "ItemsScrollShoesHolder",
        _ => "ItemsScrollBagsHolder",
    };

    /// <summary>
    /// A new garment needs its own arm here, in HolderName and in AssignHolder; otherwise it drops
    /// to the default and acts as the bags.
    /// </summary>
    static Action Chooser(WardrobeCategories.Category category, DressUpManager m) => category.Garment switch
    {
        Garment.Dress => m.ChangeDress,
        Garment.Shirts => m.ChangeShirts,
        Garment.Blouses => m.ChangeBlouses,
        Garment.Pants => m.ChangePants,
        Garment.Skirts => m.ChangeSkirts,
        Garment.Shorts => m.ChangeShorts,
        Garment.Jackets => m.ChangeJackets,
        Garment.Socks => m.ChangeSocks,
        Garment.Shoes => m.ChangeShoes,
        _ => m.ChangeBagsOrPamPams,
    };

    /// <summary>
    /// Stores the slot grid itself, not the panel around it. The tutorial looks up the first dress
    /// through this field, so the panels must be built before it.
    /// </summary>
    static void AssignHolder(DressUpManager m, WardrobeCategories.Category category, SceneObject holder)
    {
        switch (category.Garment)
        {
            case Garment.Dress: m.ItemsScrollDressHolder = holder; break;
            case Garment.Shirts: m.ItemsScrollShirtHolder = holder; break;
            case Garment.Blouses: m.ItemsScrollBlousesHolder = holder; break;
            case Garment.Pants: m.ItemsScrollPantsHolder = holder; break;
            case Garment.Skirts: m.ItemsScrollSkirtsHolder = holder; break;
            case Garment.Shorts: m.ItemsScrollShortsHolder = holder; break;
            case Garment.Jackets: m.ItemsScrollJacketsHolder = holder; break;
            case Garment.Socks: m.ItemsScrollSocksHolder = holder; break;
            case Garment.Shoes: m.ItemsScrollShoesHolder = holder; break;
            default: m.ItemsScrollBagsHolder = holder; break;
        }
    }
}
