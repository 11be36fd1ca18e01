using System.Numerics;
using GlamDuel.Game.Flow;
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
    /// <summary>A step of the station: its tools by name (the logic wires them by these names) and the side-menu list it opens, or -1.</summary>
    public readonly record struct Step(string Name, int List, string[] Tools);

    public const int NoList = -1;

    /// <summary>The steps in the order a makeover goes, each "Scene" + its number under the panels.</summary>
    public static readonly Step[] Steps =
    [
        new("EyeColor", 0, []),
        new("EyeShadow", 1, ["EyeShadowHolder", "EyeShadowShimmerHolder", "EyeShadowRemoverHolder"]),
        new("EyeGlitter", NoList, ["EyeLinerShimmerHolder"]),
        new("EyeLiner", 2, ["EyeLinerHolder", "EyeLinerRemoverHolder"]),
        new("Mascara", 3, ["MascaraSize1Holder", "MascaraSize2Holder", "MascaraSize3Holder", "MascaraRemoverHolder"]),
        new("Blush", 4, ["BlushHolder", "BlushShimmerHolder", "BlushRemoverHolder"]),
        new("Lipstick", 5, ["LipstickHolder", "LipstickShimmerHolder", "LipstickRemoverHolder"]),
        new(HairStepName, 6, ["HairSprayShimmerHolder"]),
    ];

    public const string CardName = "ToolsCard";
    public const string ListButtonName = "ListButton";
    public const string RateButtonName = "ButtonRateUs";
    public const string ToolMarkName = "SelectionMark";

    /// <summary>The lipstick's picture holds its colour at "Body/LipstickColor", which the logic tints with the chosen colour.</summary>
    public const string LipstickPictureName = "AnimationHolder";
    public const string LipstickColorPath = "Body/LipstickColor";

    /// <summary>The tool card stands at the right edge, below the arrows; its parts are placed from that edge too.</summary>
    static readonly Vector2 Right = new(1f, 0.5f);
    static readonly Vector2 CardPlace = new(-250f, -10f);
    static readonly Vector2 CardSize = new(380f, 720f);

    /// <summary>
    /// The list button's place on a card with tools: hanging from the middle of the card's bottom edge,
    /// like the card's own handle, clear of the girl beside the card, of the step arrows above it and of
    /// the tools, which end above it.
    /// </summary>
    static readonly Vector2 ListTab = new(0f, -(CardSize.Y * 0.5f + ListTabSide * 0.5f - TabDip));
    const float ListTabSide = 150f;

    /// <summary>How far the tab reaches up into the card over its frame.</summary>
    const float TabDip = 30f;

    const float RateButtonSide = 110f;

    /// <summary>In an upright window the tab stands on the card's top edge, right of its bow, clear of the girl.</summary>
    static readonly Vector2 UprightListTab = new(CardSize.X * 0.5f - ListTabSide * 0.5f - 10f, CardSize.Y * 0.5f + ListTabSide * 0.5f - 8f);

    /// <summary>The panel's path of step <paramref name="step"/> (0-based).</summary>
    public static string StepPath(int step) => PanelsPath + "/Scene" + (step + 1);

    /// <summary>A tool's path by its step and name.</summary>
    public static string ToolPath(int step, string tool) => StepPath(step) + "/" + tool;

    /// <summary>
    /// A tool's look: its button's art, its copy's name (the face areas read it), where its tip lies
    /// from the drag object (world units, as far as the logic moves the point of action; none for the
    /// removers, which wipe with their middle), the button's size against its slot, the copy's extras
    /// and a tint of both.
    /// </summary>
    readonly record struct ToolLook(string Art, string CopyName, Vector3 Tip, float Scale = 1f, Action<SceneObject>? Decorate = null, Color? Tint = null);

    static readonly Color EyeGlitter = new(0.78f, 0.7f, 1f);
    static readonly Color LipGloss = new(1f, 0.75f, 0.88f);
    static readonly Color CheekGlitter = new(1f, 0.86f, 0.6f);

    /// <summary>The drawn tools have their tip at this share of their box from its centre, up and to the left.</summary>
    const float TipShare = 0.29f;

    /// <summary>Canvas units per world unit: the canvas is 1080 units high and the view 2 x <see cref="ViewSize"/>.</summary>
    const float CanvasPerWorld = 540f / ViewSize;

    /// <summary>The removers wipe with their middle, right under the finger.</summary>
    const float RemoverSide = 170f;

    /// <summary>
    /// The copies' names say what touches the face: the eye, lip and cheek areas look for "EyeShadow",
    /// "EyeLiner", "Blush", "MascaraSize1" to "3" and "LipStick" in them, so the other tools' copies
    /// carry none of those words. Each tip is the logic's offset for that tool, so the drawn tip lies
    /// where the point of action is.
    /// </summary>
    static ToolLook LookOf(string tool) => tool switch
    {
        "EyeShadowHolder" => new("tools/eyeshadow_brush", "EyeShadowBrush", MakeUpBrushes.EyeShadowTip),
        "EyeShadowShimmerHolder" => new("tools/shimmer_wand", "GlitterWand", MakeUpBrushes.EyeShadowShimmerTip, Decorate: Glitter, Tint: EyeGlitter),
        "EyeShadowRemoverHolder" => new("tools/remover_pad", "RemoverPadEyes", Vector3.Zero),
        "EyeLinerShimmerHolder" => new("tools/shimmer_wand", "GlitterPen", MakeUpBrushes.EyeShadowShimmerTip, Decorate: Glitter),
        "EyeLinerHolder" => new("tools/eyeliner", "EyeLinerPen", MakeUpBrushes.EyeLinerTip),
        "EyeLinerRemoverHolder" => new("tools/remover_pad", "CottonPadLiner", Vector3.Zero, 0.8f),
        "MascaraSize1Holder" => new("tools/mascara", "MascaraSize1Wand", MakeUpBrushes.MascaraTip, 0.8f),
        "MascaraSize2Holder" => new("tools/mascara", "MascaraSize2Wand", MakeUpBrushes.MascaraTip, 0.9f),
        "MascaraSize3Holder" => new("tools/mascara", "MascaraSize3Wand", MakeUpBrushes.MascaraTip),
        "MascaraRemoverHolder" => new("tools/remover_pad", "CottonPadLashes", Vector3.Zero, 0.8f),
        "BlushHolder" => new("tools/blush_brush", "BlushBrush", MakeUpBrushes.BlushTip),
        "BlushShimmerHolder" => new("tools/shimmer_wand", "GlitterPuff", MakeUpBrushes.BlushTip, Decorate: Glitter, Tint: CheekGlitter),
        "BlushRemoverHolder" => new("tools/remover_pad", "RemoverPadCheeks", Vector3.Zero),
        "LipstickHolder" => new("tools/lipstick", "LipStickBullet", MakeUpBrushes.LipstickTip, Decorate: LipstickCopyColour),
        "LipstickShimmerHolder" => new("tools/shimmer_wand", "LipGloss", MakeUpBrushes.LipstickShimmerTip, Decorate: Glitter, Tint: LipGloss),
        "LipstickRemoverHolder" => new("tools/remover_pad", "LipWipe", Vector3.Zero),
        "HairSprayShimmerHolder" => new("tools/hair_spray", "HairSprayCan", MakeUpBrushes.HairSprayTip, Decorate: SprayMist),
        _ => throw new ArgumentException($"The makeup station has no tool '{tool}'.", nameof(tool)),
    };

    /// <summary>The copy's side: its drawn tip lies about as far from its middle as the tip from the finger.</summary>
    static float CopySide(Vector3 tip)
    {
        var reach = (MathF.Abs(tip.X) + MathF.Abs(tip.Y)) * 0.5f;
        return reach <= 0f ? RemoverSide : reach * CanvasPerWorld / TipShare;
    }

    /// <summary>
    /// The copy's pivot, which the drag object's centre holds: chosen so that the drawn tip, at
    /// <see cref="TipShare"/> of the box up and to the left of its middle, lies exactly
    /// <paramref name="tip"/> from the drag object, where the point of action is.
    /// </summary>
    static Vector2 CopyPivot(Vector3 tip, float side)
    {
        if (tip == Vector3.Zero) return new Vector2(0.5f, 0.5f);
        var drawnTip = new Vector2(0.5f - TipShare, 0.5f + TipShare);
        return drawnTip - new Vector2(tip.X, tip.Y) * CanvasPerWorld / side;
    }

    /// <summary>Scene1 ... Scene8; every panel but the first waits off screen to the right.</summary>
    static void StepPanels(SceneObject panels, SceneObject dragHolder, HairAndMakeUpManager manager)
    {
        for (var i = 0; i < Steps.Length; i++)
        {
            var step = Steps[i];
            var panel = UiParts.Stretched(panels, "Scene" + (i + 1));
            if (i > 0) panel.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(SubSceneAnimations.OffScreen, 0f);
            panel.AddComponent(new AnimationController { Definition = SubSceneAnimations.PanelDefinition });
            // The card, its tools and its list button all stand at the right edge: a tall window grows them together from there.
            panel.GetComponent<RectTransform>()!.Pivot = Right;
            panel.AddComponent(new TallScale { max = TallBoost, besideMax = BesideBoost });
            var card = UiParts.Rect(panel, CardName, CardPlace, CardSize, Right);
            UiParts.Picture(card, "ui/panel", UiColors.Cream.WithAlpha(0.92f));
            // With tools the list button is a tab under the card, so the tools have the card's whole width.
            if (step.List != NoList)
            {
                var alone = step.Tools.Length == 0;
                ListButton(panel, step.List, alone ? Vector2.Zero : ListTab, alone ? 250f : ListTabSide, manager);
            }
            var isHair = step.Name == HairStepName;
            var places = isHair ? [HairSprayPlace] : ToolPlaces(step.Tools.Length, aboveTab: step.List != NoList);
            if (i == Steps.Length - 1) RateButton(panel, manager);
            for (var t = 0; t < step.Tools.Length; t++) Tool(panel, step.Tools[t], places[t], dragHolder, manager);
            if (isHair) HairControls(panel, manager, GlobalVariables.currentPlayerIndex);
        }
    }

    /// <summary>
    /// Centres and sizes of <paramref name="count"/> tools in the card (card units from its centre): a
    /// column, or two by two for four; <paramref name="aboveTab"/> keeps them clear of the list button.
    /// </summary>
    static (Vector2 At, float Size)[] ToolPlaces(int count, bool aboveTab)
    {
        const float top = 330f;
        var bottom = aboveTab ? ListTab.Y + ListTabSide * 0.5f + 10f : -340f;
        if (count == 4)
        {
            var rowHeight = (top - bottom) / 2f;
            return [.. Enumerable.Range(0, 4).Select(i => (new Vector2(i % 2 == 0 ? -92f : 92f, top - rowHeight * (i / 2 + 0.5f)), 184f))];
        }
        var slot = (top - bottom) / Math.Max(1, count);
        var side = MathF.Min(320f, slot);
        return [.. Enumerable.Range(0, count).Select(i => (new Vector2(0f, top - slot * (i + 0.5f)), side))];
    }

    static void Tool(SceneObject panel, string name, (Vector2 At, float Size) place, SceneObject dragHolder, HairAndMakeUpManager manager)
    {
        var look = LookOf(name);
        var size = new Vector2(place.Size, place.Size) * look.Scale;
        var side = CopySide(look.Tip);
        var copySize = new Vector2(side, side);
        var copyPivot = CopyPivot(look.Tip, side);
        var isLipstick = name == "LipstickHolder";
        var tool = ToolBuilder.Tool(panel, name, look.Art, CardPlace + place.At, size, dragHolder, look.CopyName, copySize: copySize,
            decorateCopy: copy =>
            {
                copy.GetComponent<RectTransform>()!.Pivot = copyPivot;
                if (look.Tint is { } tint) copy.GetComponent<Image>()!.Color = tint;
                look.Decorate?.Invoke(copy);
            },
            pictureName: isLipstick ? LipstickPictureName : ToolBuilder.PictureName,
            decoratePicture: picture => ToolPicture(picture, isLipstick, look.Tint),
            anchor: Right);
        tool.Object.Child(0).GetComponent<Button>()!.AddSceneListener(manager.SelectObject);
    }

    /// <summary>A tool's picture: the selection mark first (the manager shows it on the tool tapped last); the lipstick adds its colour.</summary>
    static void ToolPicture(SceneObject picture, bool isLipstick, Color? tint)
    {
        if (tint is { } colour) picture.GetComponent<Image>()!.Color = colour;
        var mark = UiParts.Stretched(picture, ToolMarkName);
        mark.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/selection_frame"), RaycastTarget = false });
        mark.SetActive(false);
        if (!isLipstick) return;
        var body = UiParts.Stretched(picture, "Body");
        var colourLayer = UiParts.Stretched(body, "LipstickColor");
        colourLayer.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("tools/lipstick_tip"), PreserveAspect = true, RaycastTarget = false });
    }

    /// <summary>The lipstick copy's first child is its colour, which the logic tints as it is picked up.</summary>
    static void LipstickCopyColour(SceneObject copy)
    {
        var colour = UiParts.Stretched(copy, "Color");
        colour.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("tools/lipstick_tip"), PreserveAspect = true, RaycastTarget = false });
        colour.Transform.SetAsFirstSibling();
    }

    /// <summary>Glitter tools sprinkle sparkles from their tip while held.</summary>
    static void Glitter(SceneObject copy) => Trail(copy, "Glitter", "fx/sparkle", new Color(1f, 0.95f, 0.7f), 14f, 40f, 70f);

    static void SprayMist(SceneObject copy) => Trail(copy, "Mist", "fx/bubble", new Color(0.85f, 0.93f, 1f, 0.8f), 24f, 30f, 55f);

    /// <summary>A stream of particles from the copy's tip.</summary>
    static void Trail(SceneObject copy, string name, string art, Color colour, float rate, float smallest, float largest)
    {
        var side = copy.GetComponent<RectTransform>()!.SizeDelta;
        var trail = UiParts.Rect(copy, name, new Vector2(-side.X, side.Y) * TipShare, Vector2.Zero);
        trail.AddComponent(new ParticleEffect
        {
            Sprite = Engine.Current.Sprites.Get(art),
            SortingLayer = "Overlay",
            RatePerSecond = rate,
            Lifetime = new FloatRange(0.4f, 0.8f),
            Speed = new FloatRange(40f, 120f),
            StartSize = new FloatRange(smallest, largest),
            SizeOverLife = new FloatRange(1f, 0.2f),
            Spin = new FloatRange(-180f, 180f),
            ColorOverLife = new ColorGradient(colour, colour.WithAlpha(0f)),
            MaxParticles = 24,
        });
    }

    /// <summary>The round button of a step that opens its list in the side menu; it shows what the list holds (a colour list: the colour chosen in it).</summary>
    static void ListButton(SceneObject panel, int list, Vector2 inCard, float size, HairAndMakeUpManager manager)
    {
        var obj = UiParts.Rect(panel, ListButtonName, CardPlace + inCard, new Vector2(size, size), Right);
        UiParts.Picture(obj, UiColors.Pink.Of("ui/button_round"), UiColors.Pink.Color, raycastTarget: true);
        var (art, tint) = ListButtonLook(list);
        var picture = UiParts.Rect(obj, "Picture", new Vector2(0f, size * 0.02f), new Vector2(size * 0.56f, size * 0.62f));
        picture.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(art), PreserveAspect = true, RaycastTarget = false, Color = tint });
        if (list != HairListIndex) picture.AddComponent(new ChosenColourPicture { manager = manager, list = list });
        // In an upright window the close-up girl fills the card's left side, so a tab there would sit on her shoulder: it stands on the card's top instead.
        if (inCard != Vector2.Zero) obj.AddComponent(new UprightPlace { upright = CardPlace + UprightListTab });
        obj.AddComponent(new Button()).AddSceneListener(() => manager.ChangeSlideTool(list));
    }

    /// <summary>A star in the last card's top left corner, left of the bow as the spray is right of it, that offers the store page behind the grown-up question.</summary>
    static void RateButton(SceneObject panel, HairAndMakeUpManager manager)
    {
        var place = CardPlace + new Vector2(-HairSprayPlace.At.X, HairSprayPlace.At.Y);
        var button = UiParts.RoundButton(panel, RateButtonName, "ui/star_full", "*", UiColors.Neutral, place, RateButtonSide, Right);
        button.AddSceneListener(manager.RateUs);
    }
}
