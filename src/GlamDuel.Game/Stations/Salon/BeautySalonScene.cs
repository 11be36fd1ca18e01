using System.Numerics;
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Salon;

/// <summary>
/// The beauty salon, "BeautySalon" for the classy girl and "BeautySalonPunk" for the punk girl: the
/// salon backdrop, the girl in towels with her face filling the view, one tool panel per treatment
/// that turns like a carousel between the arrows, the fruit in a side menu, the hand tutorial, the
/// level bar and the drag holder the tools ride in.
/// </summary>
public static partial class BeautySalonScene
{
    public const string ContentPath = "Canvas/BeautySalon";
    public const string PanelsPath = BeautySalonLogic.ToolPanelsPath;
    public const string CharacterHolderName = "CharacterHolder";

    /// <summary>Half the view's height in world units: the face fills it at the stations' scale of 3.5.</summary>
    public const float ViewSize = 5f;

    /// <summary>Where the girl's root stands, so that her face is in the middle of the view and her brows within reach of the tools.</summary>
    public static readonly Vector3 CharacterPlace = new(0f, -7.3f, 0f);

    static readonly Color Mint = new(0.72f, 0.94f, 0.86f);

    /// <summary>
    /// How much the face and the tool card grow in a window taller than 16:9 (square, 5:4, upright): as much as keeps
    /// her head towel clear of the card, side by side in the canvas's 1920 width.
    /// </summary>
    const float TallBoost = 1.35f;

    public static void Build(string sceneName)
    {
        var camera = SceneBasics.MainCamera(Mint);
        camera.OrthographicSize = ViewSize;
        // A window taller than 16:9 keeps her face and the tool card side by side, both grown with the window's shorter side.
        camera.Object.AddComponent(new StationCameraFit { halfHeight = ViewSize, max = TallBoost });
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        SceneBasics.KeptServices();
        SceneBasics.AnalyticsMarker(sceneName);
        Backdrop();

        var characterHolder = new SceneObject(CharacterHolderName);
        characterHolder.Transform.LocalPosition = CharacterPlace;
        var manager = new SceneObject(BeautySalonManager.ObjectName).AddComponent(new BeautySalonManager
        {
            characterHolder = characterHolder,
            characterTemplates = CharacterTemplates.All,
        });
        var logic = new SceneObject(BeautySalonLogic.ObjectName).AddComponent(new BeautySalonLogic());
        FaceWorkSpace(logic);
        logic.soundsHolder = Sentences.Build(SentenceLines);

        CanvasWithCurtain.Build(sceneName, PopUpSet.Salon, canvas =>
        {
            canvas.GetComponent<Canvas>()!.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            var menu = canvas.GetComponent<MenuManager>()!;
            var content = UiParts.Stretched(canvas, "BeautySalon");
            var holder = UiParts.Stretched(content, "AnimationHolder");
            var toolsHolder = UiParts.Stretched(holder, "ToolsHolder");
            var panels = UiParts.Stretched(toolsHolder, "AnimationHolder");
            var dragHolder = ToolBuilder.DragHolder(canvas);
            StepPanels(panels, dragHolder, manager);
            var bar = StepBar.Build(panels, canvas, manager, menu, StepTools.Length);
            SideMenu(holder, manager, logic, menu);
            logic.subtitle = SubtitleBubble.Build(content, manager);
            // The badge rides in the button bar, so where a very wide or tall screen pulls the bar in, it keeps its place beside the fold button.
            LevelBar.Build(bar, LevelBar.BesideFoldButton);
            // The drag holder goes last among the station's parts, so a dragged tool draws over the panels.
            dragHolder.Transform.SetAsLastSibling();
            logic.instanceHolder = dragHolder.Find(ItemDragHandeler.InstanceHolderName)!;
            var tutorial = HandTutorial.Build(canvas, TutorialLesson(panels, bar, logic));
            if (tutorial.Object.Parent is { } tutorialHolder) tutorialHolder.Transform.SetAsLastSibling();
            manager.ToolsHolder = panels;
        });
    }

    /// <summary>The salon's tiles behind everything, on a canvas of their own at the back.</summary>
    static void Backdrop()
    {
        var canvas = new SceneObject("BackgroundCanvas");
        canvas.AddComponent(new RectTransform());
        canvas.AddComponent(new Canvas { SortingLayer = "Background" });
        SceneBasics.Backdrop(canvas, "backgrounds/salon", Mint);
    }
}
