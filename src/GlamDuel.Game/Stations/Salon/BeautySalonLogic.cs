using GlamDuel.Game.Audio;
using GlamDuel.Game.Character;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Physics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Salon;

/// <summary>
/// The salon's treatments. Every tool is a draggable item; this component hears its pick-up and
/// release by the tool's object name and turns it into a treatment: the creams paint the face-mask
/// layer, the shower and the massage machine wipe it, the nose strip takes the blackheads, the
/// tweezers pluck stray brow hairs and the fruit goes on the eyes. Everything happens at the point of
/// action, the small trigger that rides in the drag holder with the tool.
/// </summary>
public sealed partial class BeautySalonLogic : Behaviour
{
    public const string ObjectName = "BeautySalonLogic";
    public const string TutorialPath = "Canvas/HandTutorialHolder/AnimationHolder";
    public const string TutorialStateParameter = "TutorialState";
    public const string TutorialShownKey = "BeautyTutorialShown";
    public const string ToolPanelsPath = "Canvas/BeautySalon/AnimationHolder/ToolsHolder/AnimationHolder";
    public const string FruitStepPath = ToolPanelsPath + "/Scene4";
    public const string NoseStripStepPath = ToolPanelsPath + "/Scene5";
    public const string MaskSentence = "TheMaskWillMakeTheSkinGlow";
    public const string BlackheadsSentence = "LetsGetRidOfThisNastyBlackheads";

    /// <summary>The face-mask layer in front of the face; its parent shows once the work space is set up.</summary>
    public PaintSurface paintEngineFaceMask = null!;

    /// <summary>The drag holder's "InstanceHolder": the dragged tool's copy first, the point of action last.</summary>
    public SceneObject instanceHolder = null!;

    /// <summary>The creams' patterns: 0 the cleansing cream, 1 the scrub, 2 the green mask.</summary>
    public List<Texture> patterns = [];

    /// <summary>The salon's blackheads on the nose: the strip lying on it first, the pulling-off puff second.</summary>
    public SceneObject mythsHolder = null!;

    /// <summary>The fruit over each eye, not drawn at first; each has a puff as its first child.</summary>
    public SceneObject fruitLeftEye = null!;
    public SceneObject fruitRightEye = null!;

    /// <summary>The fruit pictures, by the position of the fruit's entry in the side menu.</summary>
    public List<Sprite> fruitsForEyes = [];

    /// <summary>One sound source per spoken sentence, named after it.</summary>
    public SceneObject soundsHolder = null!;

    /// <summary>Where the spoken sentences show as words; none shows nothing.</summary>
    public SubtitleBubble? subtitle;

    /// <summary>The salon's things that lie on the face; they move onto the girl's head once she is there, so they follow her.</summary>
    public SceneObject? faceWorkSpace;

    public BeautySalonManager? bsm;
    public List<ItemDragHandeler> allDraggableItems = [];
    public SceneObject? itemPointOfAction;
    public SceneObject? removeFruitButton;
    public SceneObject? removeMythsButton;
    public CharacterSetUp? characterSetUp;
    public AnimationController? tutorialAnimator;
    public SoundSource? currentAudioSource;

    readonly List<(ItemDragHandeler Tool, ItemDragHandeler.ItemPickedUpDel? PickedUp, ItemDragHandeler.ItemReleasedDel? Released)> wired = [];
    readonly List<CircleCollider2D> browHairColliders = [];
    ItemDragHandeler.ItemPickedUpDel? pickUpSound;
    Action? vibrate;
    SceneObject[]? eyes;
    NextSceneDel? removeMythsOnNext;
    PreviousSceneDel? removeMythsOnPrevious;
    NextSceneDel? removeFruitOnNext;
    PreviousSceneDel? removeFruitOnPrevious;

    protected override void OnCreate()
    {
        GlobalVariables.numberOfItemsUsed = 0;
        tutorialAnimator = SceneObject.Find(TutorialPath, includeHidden: true)?.GetComponent<AnimationController>();
        if (Engine.Settings.GetString(TutorialShownKey) == "true") tutorialAnimator?.Object.SetActive(false);
        bsm = SceneObject.Find(BeautySalonManager.ObjectName, includeHidden: true)?.GetComponent<BeautySalonManager>();
        if (bsm is not null) bsm.OnNextScene += TutorialDismissal;
        CollectTools();
        WireFruitButtons();
    }

    protected override void OnEnable() => SubscribeTools();

    protected override void OnDisable() => UnsubscribeTools();

    protected override void OnDestroy() => UnsubscribeTools();

    /// <summary>The tools shown in the scene now; a tool hidden at this moment is never wired.</summary>
    void CollectTools()
    {
        allDraggableItems.Clear();
        var roots = Object.Scene?.RootObjects;
        if (roots is null) return;
        for (var i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(allDraggableItems);
    }

    void WireFruitButtons()
    {
        var list = bsm?.SlideToolHolder.Child(0).Child(0);
        if (list is null) return;
        for (var i = 0; i < list.Transform.ChildCount; i++)
        {
            var entry = list.Child(i);
            if (entry.Transform.ChildCount > 4) entry.Child(4).GetComponent<Button>()?.AddListener(SetFruitOnEyes);
        }
    }

    void SubscribeTools()
    {
        UnsubscribeTools();
        var sounds = SoundManager.Instance;
        pickUpSound = sounds is null ? null : sounds.Play_ItemPickUp;
        foreach (var tool in allDraggableItems)
        {
            if (!tool.IsAlive()) continue;
            if (pickUpSound is not null) tool.OnPickedUp += pickUpSound;
            var (pickedUp, released) = HandlersFor(tool.Name);
            if (pickedUp is null) DebugLog.Log("Item not handeled: " + tool.Name);
            if (pickedUp is not null) tool.OnPickedUp += pickedUp;
            if (released is not null) tool.OnReleased += released;
            wired.Add((tool, pickedUp, released));
        }
    }

    void UnsubscribeTools()
    {
        foreach (var (tool, pickedUp, released) in wired)
        {
            if (pickUpSound is not null) tool.OnPickedUp -= pickUpSound;
            if (pickedUp is not null) tool.OnPickedUp -= pickedUp;
            if (released is not null) tool.OnReleased -= released;
        }
        wired.Clear();
    }

    (ItemDragHandeler.ItemPickedUpDel?, ItemDragHandeler.ItemReleasedDel?) HandlersFor(string toolName) => toolName switch
    {
        "FacialWashCreamHolder" or "FaceMassageCreamHolder" => (CleansingCreamPickedUp, MaskToolReleased),
        "FacialScrubCreamHolder" => (ScrubCreamPickedUp, MaskToolReleased),
        "GreenFacialCreamHolder" => (GreenMaskPickedUp, MaskToolReleased),
        "ShowerHolder" => (ShowerPickedUp, ShowerReleased),
        "FaceMassageMachineHolder" => (MassageMachinePickedUp, MassageMachineReleased),
        "NoseStripsHolder" => (NoseStripPickedUp, NoseStripReleased),
        "TweezersHolder" => (TweezersPickedUp, TweezersReleased),
        _ => (null, null),
    };
}
