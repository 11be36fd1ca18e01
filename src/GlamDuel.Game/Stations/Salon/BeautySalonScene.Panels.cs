using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Salon;

public static partial class BeautySalonScene
{
    /// <summary>One panel per treatment, in the order a facial goes.</summary>
    public static readonly string[][] StepTools =
    [
        ["FacialWashCreamHolder"],
        ["ShowerHolder"],
        ["FacialScrubCreamHolder", "FaceMassageCreamHolder", "ShowerHolder"],
        [],
        ["NoseStripsHolder"],
        ["TweezersHolder"],
        ["GreenFacialCreamHolder", "FaceMassageMachineHolder"],
    ];

    static readonly Vector2 CardSize = new(330f, 700f);

    /// <summary>The card's right edge, from the screen's right edge: a tall window grows the card leftwards from here.</summary>
    static readonly Vector2 CardPlace = new(-CardEdgeMargin, 10f);

    /// <summary>The card's distance from the right edge at 16:9, and at its largest in a taller window.</summary>
    const float CardEdgeMargin = 230f - 165f;

    const float CardGrownMargin = 20f;

    /// <summary>A column of three tools stands this far below the card's middle, clear of the bow hanging from its top edge.</summary>
    const float BelowBow = 18f;
    static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>The tutorial's drag presses on the first panel's tool, carries it to the cheek and lets go there; then it taps the next arrow.</summary>
    static HandTutorial.Lesson TutorialLesson(SceneObject panels, SceneObject bar, BeautySalonLogic logic) => new(
        panels.Find("Scene1/ToolsCard/" + StepTools[0][0] + "/" + ToolBuilder.PictureName)!,
        logic.faceWorkSpace!.Find(TutorialCheekName)!,
        bar.Find(SubSceneStates.NextArrowName)!);

    /// <summary>A tool's look: its button, the copy that rides under the finger, and the copy's extras.</summary>
    readonly record struct ToolLook(string Art, string CopyName, string CopyArt, Vector2 CopySize, Action<SceneObject>? Decorate = null);

    static ToolLook LookOf(string tool) => tool switch
    {
        "FacialWashCreamHolder" => new("tools/cream_tube#mint", "SpongeFacialWash", "tools/sponge", new(200f, 187f), copy => Extra(copy, "Foam", "fx/foam", new(-40f, 55f), new(130f, 98f))),
        "FacialScrubCreamHolder" => new("tools/cream_jar#gold", "SpongeFacialScrub", "tools/sponge", new(200f, 187f), copy => Extra(copy, "Grains", "fx/foam", new(-40f, 55f), new(120f, 90f), new Color(0.95f, 0.82f, 0.66f))),
        "FaceMassageCreamHolder" => new("tools/cream_tube#pink", "HandMassageCream", "tools/cream_tube#pink", new(210f, 210f)),
        "GreenFacialCreamHolder" => new("tools/cream_jar#mint", "GreenFacialMask", "tools/brush", new(300f, 300f)),
        "ShowerHolder" => new("tools/shower_head", "Shower", "tools/shower_head", new(240f, 240f), ShowerCopy),
        "FaceMassageMachineHolder" => new("tools/massage_machine", "MassageMachine", "tools/massage_machine", new(300f, 300f)),
        "NoseStripsHolder" => new("tools/nose_strip", MythsClass.StripToolName, "tools/nose_strip", new(180f, 120f)),
        "TweezersHolder" => new("tools/tweezers", BrowHairsClass.TweezersToolName, "tools/tweezers", new(180f, 180f), PluckSparkle),
        _ => throw new ArgumentException($"The salon has no tool '{tool}'.", nameof(tool)),
    };

    /// <summary>Scene1 ... Scene7, then the arrows; every panel but the first waits off screen to the right.</summary>
    static void StepPanels(SceneObject panels, SceneObject dragHolder, BeautySalonManager manager)
    {
        for (var i = 0; i < StepTools.Length; i++)
        {
            var panel = UiParts.Stretched(panels, "Scene" + (i + 1));
            if (i > 0) panel.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(SubSceneAnimations.OffScreen, 0f);
            panel.AddComponent(new AnimationController { Definition = SubSceneAnimations.PanelDefinition });
            var card = UiParts.Rect(panel, "ToolsCard", CardPlace, CardSize, Right);
            card.GetComponent<RectTransform>()!.Pivot = Right;
            // Grown, it moves nearer the edge, so that it keeps clear of her head towel, which grows towards it.
            card.AddComponent(new TallScale { max = TallBoost, shiftAtMax = new Vector2(CardEdgeMargin - CardGrownMargin, 0f) });
            UiParts.Picture(card, "ui/panel", UiColors.Cream.WithAlpha(0.92f));
            var tools = StepTools[i];
            // Three tools leave room for the bow above the first and the scalloped frame below the last.
            var size = tools.Length switch { 1 => 250f, 2 => 220f, _ => 165f };
            var gap = tools.Length switch { 2 => 300f, 1 => 220f, _ => 190f };
            for (var t = 0; t < tools.Length; t++)
            {
                var look = LookOf(tools[t]);
                var y = (tools.Length - 1) * gap * 0.5f - t * gap - (tools.Length > 2 ? BelowBow : 0f);
                ToolBuilder.Tool(card, tools[t], look.Art, new Vector2(0f, y), new Vector2(size, size), dragHolder, look.CopyName, look.CopyArt, look.CopySize, look.Decorate);
            }
        }
        FruitStep(panels.Child(3), manager);
        NoseStripStep(panels.Child(4));
    }

    static readonly string[] TraySlices = ["tools/slice_cucumber", "tools/slice_lemon", "tools/slice_kiwi"];

    /// <summary>The fruit step: the tray opens the side menu, a slice on the card puts its fruit on (wired with the menu); the slices come off by a tap on the eyes.</summary>
    static void FruitStep(SceneObject panel, BeautySalonManager manager)
    {
        var card = panel.Find("ToolsCard")!;
        var tray = UiParts.Rect(card, "FruitTrayButton", new Vector2(0f, 40f), new Vector2(300f, 168f));
        tray.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("tools/fruit_tray"), PreserveAspect = true });
        tray.AddComponent(new Button()).AddSceneListener(() => manager.ChangeSlideTool(0));
        for (var i = 0; i < TraySlices.Length; i++)
        {
            var slice = UiParts.Rect(tray, "Slice" + (i + 1), new Vector2((i - 1) * 80f, 0f), new Vector2(80f, 80f));
            slice.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(TraySlices[i]), PreserveAspect = true, RaycastTarget = false });
        }
        var icon = UiParts.Rect(card, "FruitIcon", new Vector2(0f, 230f), new Vector2(150f, 150f));
        icon.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("tools/slice_cucumber"), PreserveAspect = true, RaycastTarget = false });
    }

    /// <summary>The nose strip step: once the strip lies on the nose, a tap on it or on the magic wand pulls it off (both are made tappable at start-up).</summary>
    static void NoseStripStep(SceneObject panel)
    {
        var card = panel.Find("ToolsCard")!;
        var wand = UiParts.Rect(card, StripWandName, new Vector2(0f, -220f), new Vector2(120f, 120f));
        wand.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/icon_sparkles"), PreserveAspect = true });
    }

    public const string StripWandName = "StripWand";

    /// <summary>The dragged shower sprays from its head and turns to face her wherever it is held.</summary>
    static void ShowerCopy(SceneObject copy)
    {
        Extra(copy, "Water", "tools/shower_water", new(-190f, 0f), new(200f, 267f));
        copy.AddComponent(new ShowerAim());
    }

    static void Extra(SceneObject copy, string name, string art, Vector2 at, Vector2 size, Color? tint = null)
    {
        var extra = UiParts.Rect(copy, name, at, size);
        extra.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(art), PreserveAspect = true, RaycastTarget = false, Color = tint ?? Color.White });
    }

    /// <summary>The tweezers' copy carries a twinkle at their tip, one spark for each plucked hair.</summary>
    static void PluckSparkle(SceneObject copy)
    {
        var spark = UiParts.Rect(copy, "PluckSparkle", new Vector2(-52f, 52f), Vector2.Zero);
        spark.AddComponent(new ParticleEffect
        {
            Sprite = Engine.Current.Sprites.Get("fx/sparkle"),
            SortingLayer = "Overlay",
            PlayOnEnable = false,
            Looping = false,
            RatePerSecond = 0f,
            Lifetime = new FloatRange(0.5f, 0.8f),
            Speed = new FloatRange(60f, 160f),
            StartSize = new FloatRange(50f, 80f),
            SizeOverLife = new FloatRange(1f, 0.2f),
            Spin = new FloatRange(-180f, 180f),
            ColorOverLife = new ColorGradient(Color.White, new Color(1f, 0.85f, 0.4f, 0f)),
            MaxParticles = 16,
        });
    }
}
