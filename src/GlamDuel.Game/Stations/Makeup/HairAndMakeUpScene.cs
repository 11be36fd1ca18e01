using System.Numerics;
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Gallery;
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

    /// <summary>The level badge sits beside the button bar's fold button, which holds the top left corner.</summary>
    static readonly Vector2 LevelBarPlace = new(180f, -30f);

    /// <summary>The makeup logic's half: it joins "Canvas" once every part of the scene above exists.</summary>
    static partial void AddMakeUpLogic(SceneObject canvas);

    public static void Build(string sceneName)
    {
        var camera = SceneBasics.MainCamera(Peach);
        camera.OrthographicSize = ViewSize;
        // A window taller than 16:9 shows more above and below her, so her face and the tool card keep their 16:9 places across.
        camera.Object.AddComponent(new GalleryCameraFit { halfHeight = ViewSize });
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        SceneBasics.KeptServices();
        SceneBasics.AnalyticsMarker(sceneName);
        Backdrop();

        var player = GlobalVariables.currentPlayerIndex;
        var characterHolder = new SceneObject(CharacterHolderName);
        characterHolder.Transform.LocalPosition = CharacterPlace;
        var manager = new SceneObject(HairAndMakeUpManager.ObjectName).AddComponent(new HairAndMakeUpManager
        {
            characterHolder = characterHolder,
            characterTemplates = CharacterTemplates.All,
            hair = HairStyles.For(player),
            normalSprite = Engine.Current.Sprites.Get(FrameArt),
            selectedSprite = Engine.Current.Sprites.Get(ChosenFrameArt),
        });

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
            SubtitleBubble.Build(content);
            // The badge rides in the button bar, so where a very wide or tall screen pulls the bar in, it keeps its place beside the fold button.
            LevelBar.Build(bar, LevelBarPlace);
            // The drag holder goes last among the station's parts, so a dragged tool draws over the panels and the side menu.
            dragHolder.Transform.SetAsLastSibling();
            manager.ToolsHolder = panels;
            AddMakeUpLogic(canvas);
        });
    }

    /// <summary>The makeup room behind everything, on a canvas of its own at the back.</summary>
    static void Backdrop()
    {
        var canvas = new SceneObject("BackgroundCanvas");
        canvas.AddComponent(new RectTransform());
        canvas.AddComponent(new Canvas { SortingLayer = "Background" });
        SceneBasics.Backdrop(canvas, "backgrounds/makeup", Peach);
    }
}
