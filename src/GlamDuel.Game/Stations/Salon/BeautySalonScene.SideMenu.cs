using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Salon;

public static partial class BeautySalonScene
{
    /// <summary>The fruit offered in the side menu, with the slice pictures for the button and for the eyes.</summary>
    public static readonly (string Name, string ButtonArt, string EyeArt)[] Fruits =
    [
        ("Cucumber", "tools/slice_cucumber", "character/treatments/FruitCucumber"),
        ("Kiwi", "tools/slice_kiwi", "character/treatments/FruitKiwi"),
        ("Lemon", "tools/slice_lemon", "character/treatments/FruitLemon"),
        ("Strawberry", "tools/slice_strawberry", "character/treatments/FruitStrawberry"),
    ];

    static readonly Vector2 EntrySize = new(250f, 190f);

    /// <summary>
    /// The menu reaches from the screen's bottom up to just below the menu button and level badge,
    /// which hold the top left corner, so neither sits on its frame or on the first fruit.
    /// </summary>
    const float TopBarHeight = 240f;
    const float SideHeight = 1080f - TopBarHeight;
    const float FirstEntryY = 300f;
    const float EntryStep = 175f;

    /// <summary>
    /// The side menu slides in from the left edge. Its "SlideToolHolder" holds one panel, the fruit;
    /// each fruit entry has its selection mark, picture, chosen mark, a shine, and the button over it all.
    /// </summary>
    static void SideMenu(SceneObject holder, BeautySalonManager manager, BeautySalonLogic logic, MenuManager menu)
    {
        var side = new SceneObject("SideMenu", holder);
        // Its pivot is the screen's middle (the slide animates the anchored place back to it), so the menu stands on the bottom edge.
        side.AddComponent(new RectTransform()).Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 540f / SideHeight), new Vector2(-SubSceneAnimations.SideMenuOut, 0f), new Vector2(360f, SideHeight));
        side.AddComponent(new AnimEventsHair());
        side.AddComponent(new AnimationController { Definition = SubSceneAnimations.SideMenuDefinition });
        var background = UiParts.Stretched(side, "ToolsBG");
        UiParts.Picture(background, "ui/side_panel#mint", UiColors.Cream.WithAlpha(0.95f), raycastTarget: true);
        var slideTools = UiParts.Stretched(background, "SlideToolHolder");
        var fruitPanel = UiParts.Stretched(slideTools, "FruitPanel");
        fruitPanel.SetActive(false);
        var list = UiParts.Stretched(fruitPanel, "FruitList");
        var card = holder.Find("ToolsHolder/AnimationHolder/Scene4/ToolsCard");
        var trayIcon = card?.Find("FruitIcon")?.GetComponent<Image>();
        var entries = new List<(string Slice, Button Apply)>();
        for (var i = 0; i < Fruits.Length; i++)
        {
            var (name, buttonArt, eyeArt) = Fruits[i];
            var apply = FruitEntry(list, name, buttonArt, new Vector2(-20f, FirstEntryY - i * EntryStep), manager, menu);
            // The fruit step's board shows the slice last put on her eyes.
            var slice = Engine.Current.Sprites.Get(buttonArt);
            if (trayIcon is not null) apply.AddSceneListener(() => trayIcon.Sprite = slice);
            logic.fruitsForEyes.Add(Engine.Current.Sprites.Get(eyeArt));
            entries.Add((slice.Name, apply));
        }
        if (card is not null) SlicesPutFruitOn(card, manager, entries);
        var close = UiParts.RoundButton(side, "ButtonClose", "ui/icon_close", "x", UiColors.Pink, new Vector2(-40f, 110f), 110f, new Vector2(1f, 0f));
        close.AddSceneListener(manager.HideSideMenu);
        close.AddSceneListener(menu.ButtonClickSound);
        manager.SlideToolHolder = slideTools;
    }

    /// <summary>The card's big slice and the tray's slices each put their own fruit on at a tap (or a tug), as a child expects of a slice.</summary>
    static void SlicesPutFruitOn(SceneObject card, BeautySalonManager manager, IReadOnlyList<(string Slice, Button Apply)> entries)
    {
        var slices = new List<SceneObject>();
        if (card.Find("FruitIcon") is { } icon) slices.Add(icon);
        if (card.Find("FruitTrayButton") is { } tray)
            for (var i = 0; i < tray.Transform.ChildCount; i++) slices.Add(tray.Child(i));
        foreach (var slice in slices)
        {
            var picture = slice.GetComponent<Image>();
            if (picture is null) continue;
            picture.RaycastTarget = true;
            var shortcut = slice.AddComponent(new FruitShortcut { manager = manager, picture = picture, fruits = entries });
            slice.AddComponent(new Button()).AddSceneListener(shortcut.Use);
            slice.AddComponent(new PressOnDrag());
        }
    }

    /// <summary>One fruit of the menu; returns its apply button.</summary>
    static Button FruitEntry(SceneObject list, string name, string art, Vector2 at, BeautySalonManager manager, MenuManager menu)
    {
        var entry = UiParts.Rect(list, name, at, EntrySize);
        var mark = UiParts.Stretched(entry, "SelectionMark");
        mark.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/selection_frame"), RaycastTarget = false });
        mark.SetActive(false);
        var picture = UiParts.Rect(entry, "Picture", Vector2.Zero, new Vector2(170f, 170f));
        picture.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(art), PreserveAspect = true, RaycastTarget = false });
        var chosen = UiParts.Rect(entry, "ChosenMark", new Vector2(95f, 65f), new Vector2(70f, 70f));
        chosen.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/mark_worn"), PreserveAspect = true, RaycastTarget = false });
        chosen.SetActive(false);
        var shine = UiParts.Rect(entry, "Shine", Vector2.Zero, new Vector2(230f, 230f));
        shine.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("fx/glow"), RaycastTarget = false, Color = new Color(1f, 1f, 0.9f, 0.35f) });
        var apply = UiParts.Stretched(entry, "ApplyButton");
        apply.AddComponent(new RaycastTarget());
        var button = apply.AddComponent(new Button());
        button.AddSceneListener(manager.SelectEyeFruit);
        button.AddSceneListener(menu.ButtonClickSound2);
        return button;
    }
}
