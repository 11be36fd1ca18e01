using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Flow.StationBar;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Wardrobe;

public static partial class DressUpScene
{
    const float CategoryButtonSize = 118f;
    const float CategoryStep = 128f;
    const float ViewButtonSize = 120f;
    static readonly Vector2 ColumnSize = new(2f * CategoryStep, 5f * CategoryStep + 24f + ViewButtonSize);
    static readonly Vector2 LeftMiddle = new(0f, 0.5f);

    /// <summary>
    /// The category buttons in two columns of five down the left edge, each with its normal icon and
    /// its selected one; the zoom and effects buttons sit under them, so the whole group stays
    /// together at any window shape.
    /// </summary>
    static SceneObject CategoryColumn(SceneObject content, DressUpManager m, MenuManager menu)
    {
        Shelf(content);
        var column = new SceneObject("CategoriesLeftHolder", content);
        column.AddComponent(new RectTransform()).Set(LeftMiddle, LeftMiddle, LeftMiddle, new Vector2(30f, -70f), ColumnSize);
        column.AddComponent(new TallScale { max = PanelTallScale });
        column.AddComponent(new AnimationController { Definition = WardrobeAnimations.Column });
        var icons = UiParts.Stretched(column, "CategoriesIconsHolder");
        var top = ColumnSize.Y * 0.5f - CategoryStep * 0.5f;
        for (var i = 0; i < WardrobeCategories.All.Length; i++)
        {
            var category = WardrobeCategories.All[i];
            var at = new Vector2((i % 2 - 0.5f) * CategoryStep, top - i / 2 * CategoryStep);
            var button = UiParts.Rect(icons, "Category" + category.ListName, at, new Vector2(CategoryButtonSize, CategoryButtonSize));
            button.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(UiColors.Pink.Of("ui/button_square")), RaycastTarget = true });
            var pictures = UiParts.Stretched(button, "Icons");
            Icon(pictures, "Normal", category.Icon, shown: true);
            Icon(pictures, "Selected", WardrobeCategories.SelectedIcon(category), shown: false);
            var index = i;
            var tap = button.AddComponent(new Button());
            tap.AddSceneListener(() => m.ShowCategory(index));
            tap.AddSceneListener(menu.ButtonClickSound2);
        }
        m.CategoriesLeftHolder = column;
        m.CategoriesIconsHolder = icons;
        return column;
    }

    /// <summary>
    /// A board behind the whole group, out from the left edge as the other stations' side menus, which keeps the buttons off whatever part of the boutique's
    /// picture the window's shape puts under them (in a tall window, a frame cut by the edge).
    /// </summary>
    static void Shelf(SceneObject content)
    {
        var shelf = new SceneObject("CategoriesShelf", content);
        shelf.AddComponent(new RectTransform()).Set(LeftMiddle, LeftMiddle, LeftMiddle, new Vector2(-20f, -70f), ColumnSize + new Vector2(68f, 36f));
        shelf.AddComponent(new TallScale { max = PanelTallScale });
        UiParts.Picture(shelf, "ui/side_panel#pink", UiColors.Cream.WithAlpha(0.9f));
    }

    static void Icon(SceneObject parent, string name, string art, bool shown)
    {
        var icon = UiParts.Stretched(parent, name);
        icon.GetComponent<RectTransform>()!.Stretch(new Vector2(12f, 12f), new Vector2(12f, 12f));
        icon.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(art), PreserveAspect = true, RaycastTarget = false });
        icon.SetActive(shown);
    }

    /// <summary>Under the categories: the zoom button (zoom-in and zoom-out icons) and the effects button (one icon per effect, then its sparkle).</summary>
    static void ViewButtons(SceneObject column, DressUpManager m, MenuManager menu)
    {
        var y = -ColumnSize.Y * 0.5f + ViewButtonSize * 0.5f;
        var zoom = ViewButton(column, "ZoomButton", new Vector2(-CategoryStep * 0.5f, y), UiColors.Neutral, WardrobeAnimations.ZoomButton);
        ViewIcon(zoom, "ZoomIn", "ui/icon_zoom_in", shown: true);
        ViewIcon(zoom, "ZoomOut", "ui/icon_zoom_out", shown: false);
        zoom.AddComponent(new CanvasGroup());
        var zoomTap = zoom.GetComponent<Button>()!;
        zoomTap.AddSceneListener(m.ChangeZoomIcon);
        zoomTap.AddSceneListener(menu.ButtonClickSound2);
        m.zoomButton = zoom.GetComponent<AnimationController>();

        var effects = ViewButton(column, "ParticlesButton", new Vector2(CategoryStep * 0.5f, y), UiColors.Yes, WardrobeAnimations.ParticlesButton);
        ViewIcon(effects, "NoEffect", "ui/icon_sparkles", shown: true);
        ViewIcon(effects, "Hearts", "fx/heart", shown: false);
        ViewIcon(effects, "Confetti", "fx/confetti_star", shown: false);
        ViewIcon(effects, "Stars", "fx/star_burst", shown: false);
        ViewIcon(effects, "Shine", "fx/glow", shown: true);
        var effectsTap = effects.GetComponent<Button>()!;
        effectsTap.AddSceneListener(m.ChangeParticles);
        effectsTap.AddSceneListener(menu.ButtonClickSound2);
        m.particlesButton = effects.GetComponent<AnimationController>();
    }

    static SceneObject ViewButton(SceneObject parent, string name, Vector2 at, Tone tone, AnimatorDefinition animations)
    {
        var button = UiParts.Rect(parent, name, at, new Vector2(ViewButtonSize, ViewButtonSize));
        button.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(tone.Of("ui/button_round")), PreserveAspect = true, RaycastTarget = true });
        button.AddComponent(new Button());
        button.AddComponent(new AnimEventsDressUp());
        button.AddComponent(new AnimationController { Definition = animations });
        return button;
    }

    static void ViewIcon(SceneObject button, string name, string art, bool shown)
    {
        var icon = UiParts.Stretched(button, name);
        icon.GetComponent<RectTransform>()!.Stretch(new Vector2(24f, 24f), new Vector2(24f, 24f));
        icon.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(art), PreserveAspect = true, RaycastTarget = false });
        icon.SetActive(shown);
    }

    /// <summary>The station button bar: its previous arrow is hidden here, its next arrow leaves for the accessories.</summary>
    static SceneObject StationBar(SceneObject canvas, DressUpManager m, MenuManager menu)
    {
        var bar = ButtonBar.Build(canvas);
        var next = bar.Find("ButtonArrowRight")!.GetComponent<Button>()!;
        next.AddSceneListener(menu.ButtonClickSound2);
        next.AddSceneListener(m.GoToPhotoMode);
        return bar;
    }

    /// <summary>State 0 taps the dresses' button, state 1 the first dress (the hand follows the real buttons).</summary>
    static readonly HandTutorial.Step[] TutorialSteps = [new(HandTutorial.Move.Tap, 0), new(HandTutorial.Move.Tap, 1)];

    /// <summary>The hand shows the first visit what to do: tap the dresses, then a dress.</summary>
    static void Tutorial(SceneObject canvas, DressUpManager m)
    {
        var dressButton = m.CategoriesIconsHolder!.Child(0);
        var firstDress = m.ItemsScrollDressHolder is { Transform.ChildCount: > 0 } dresses ? dresses.Child(0).Find(ItemSlots.ItemButtonName) ?? dresses.Child(0) : dressButton;
        // Built last among the station's parts, so the hand shows over the panels.
        HandTutorial.Build(canvas, [HandTutorial.PointUnder(dressButton), HandTutorial.PointUnder(firstDress)], TutorialSteps);
    }
}
