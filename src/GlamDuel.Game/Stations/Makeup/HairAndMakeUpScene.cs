using System.Numerics;
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Makeup;

/// <summary>
/// The hair and makeup station, "HairAndMakeUp" for the classy girl and "HairAndMakeUpPunk" for the
/// punk girl: the peach makeup room with its lit mirror, the girl in towels with her face filling the
/// view, one tool card per step that turns like a carousel between the arrows, the colour and
/// hair-style lists in a side menu, the level bar and the drag holder the tools ride in. The makeup
/// logic (its own half of this builder) adds the paint surfaces, the face areas and the tutorial.
/// </summary>
public static partial class HairAndMakeUpScene
{
    public const string ContentPath = "Canvas/HairAndMakeUp";
    public const string PanelsPath = ContentPath + "/AnimationHolder/ToolsHolder/AnimationHolder";
    public const string SideMenuPath = ContentPath + "/AnimationHolder/SideToolsHolder/LeftToolsHolder";
    public const string ListsPath = SideMenuPath + "/ToolsBG/Content";
    public const string CharacterHolderName = "CharacterHolder";

    /// <summary>Half the view's height in world units: the face fills it at the station's scale of 3.5.</summary>
    public const float ViewSize = 5f;

    /// <summary>Where the girl's root stands, so that her face is in the middle of the view, clear of the side menu and the tool card.</summary>
    public static readonly Vector3 CharacterPlace = new(0f, -7.3f, 0f);

    static readonly Color Peach = new(1f, 0.83f, 0.72f);
    static readonly Color Wall = Color.FromBytes(0xFF, 0xC9, 0xAE);
    static readonly Color Drawers = Color.FromBytes(0xF2, 0xB8, 0xA0);

    /// <summary>
    /// How much the face, the room, each step's tools and a dragged tool grow in a tall window: back to
    /// the size they have at 16:9, laid out by the window's shorter side, with the tools below her face.
    /// </summary>
    const float TallBoost = 1920f / 1080f;

    /// <summary>The most they grow while the window is too wide to hold the tools below her face: beside it, the card keeps clear of her.</summary>
    const float BesideBoost = 1.3f;

    /// <summary>
    /// How much of a tall window's extra height her face and the room rise by: a dragged tool goes no
    /// higher than 70 % of the screen, so rising 0.4 of it leaves the tool as much reach above her eyes as at 16:9.
    /// </summary>
    const float TallRise = 0.4f;

    /// <summary>The level badge sits beside the button bar's fold button, which holds the top left corner.</summary>
    static readonly Vector2 LevelBarPlace = new(180f, -30f);

    /// <summary>The makeup logic's half: it joins "Canvas" once every part of the scene above exists.</summary>
    static partial void AddMakeUpLogic(SceneObject canvas);

    public static void Build(string sceneName)
    {
        var camera = SceneBasics.MainCamera(Peach);
        camera.OrthographicSize = ViewSize;
        // A window taller than 16:9 shows her face as large as at 16:9 in its upper part, and the tools below it.
        var fit = camera.Object.AddComponent(new StationCameraFit { halfHeight = ViewSize, max = TallBoost, besideMax = BesideBoost });
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        SceneBasics.KeptServices();
        SceneBasics.AnalyticsMarker(sceneName);
        var backdrop = Backdrop();

        var player = GlobalVariables.currentPlayerIndex;
        var characterHolder = new SceneObject(CharacterHolderName);
        characterHolder.Transform.LocalPosition = CharacterPlace;
        fit.raised = characterHolder.Transform;
        fit.raisedShare = TallRise;
        var manager = new SceneObject(HairAndMakeUpManager.ObjectName).AddComponent(new HairAndMakeUpManager
        {
            characterHolder = characterHolder,
            characterTemplates = CharacterTemplates.All,
            hair = HairStyles.For(player),
            normalSprite = Engine.Current.Sprites.Get(FrameArt),
            selectedSprite = Engine.Current.Sprites.Get(ChosenFrameArt),
        });
        var framing = camera.Object.AddComponent(new HairFraming { manager = manager, hairStep = Steps.Length - 1 });

        CanvasWithCurtain.Build(sceneName, PopUpSet.Station, canvas =>
        {
            canvas.GetComponent<Canvas>()!.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            var menu = canvas.GetComponent<MenuManager>()!;
            var content = UiParts.Stretched(canvas, "HairAndMakeUp");
            var holder = UiParts.Stretched(content, "AnimationHolder");
            var toolsHolder = UiParts.Stretched(holder, "ToolsHolder");
            var panels = UiParts.Stretched(toolsHolder, "AnimationHolder");
            var dragHolder = ToolBuilder.DragHolder(canvas);
            StepPanels(panels, dragHolder, manager);
            var bar = StepBar.Build(panels, canvas, manager, menu, Steps.Length);
            SideMenu(holder, manager, menu, player);
            framing.bubblePlace = SubtitleBubble.Build(content, manager).Object;
            // The badge rides in the button bar, so where a very wide or tall screen pulls the bar in, it keeps its place beside the fold button.
            LevelBar.Build(bar, LevelBarPlace);
            // The drag holder goes last among the station's parts, so a dragged tool draws over the panels and the side menu.
            dragHolder.Transform.SetAsLastSibling();
            // A dragged tool grows with the close-up, so its drawn tip stays on the point that paints, which lies a set distance from the finger in the world.
            dragHolder.AddComponent(new TallScale { max = TallBoost, besideMax = BesideBoost });
            // The side menu stands on the bottom edge by itself, at any window shape.
            backdrop.below = [toolsHolder.GetComponent<RectTransform>()!];
            manager.ToolsHolder = panels;
            AddMakeUpLogic(canvas);
        });
    }

    /// <summary>
    /// The makeup room behind everything, on a canvas of its own at the back: the picture in its own
    /// shape, with the wall continuing above it and the drawers below it for a tall window.
    /// </summary>
    static RoomBackdrop Backdrop()
    {
        var canvas = new SceneObject("BackgroundCanvas");
        canvas.AddComponent(new RectTransform());
        canvas.AddComponent(new Canvas { SortingLayer = "Background" });
        var room = UiParts.Rect(canvas, "Background", Vector2.Zero, RoomBackdrop.RoomSize);
        var size = RoomBackdrop.RoomSize;
        UiParts.Rect(room, "WallAbove", new Vector2(0f, size.Y * 0.5f + 1000f - 2f), new Vector2(size.X, 2000f)).AddComponent(new Image { Color = Wall, RaycastTarget = false });
        UiParts.Rect(room, "DrawersBelow", new Vector2(0f, -size.Y * 0.5f - 1000f + 2f), new Vector2(size.X, 2000f)).AddComponent(new Image { Color = Drawers, RaycastTarget = false });
        UiParts.Picture(UiParts.Stretched(room, "Room"), "backgrounds/makeup", Peach);
        return canvas.AddComponent(new RoomBackdrop { room = room.GetComponent<RectTransform>(), tallMax = TallBoost, besideMax = BesideBoost, liftShare = TallRise });
    }
}
