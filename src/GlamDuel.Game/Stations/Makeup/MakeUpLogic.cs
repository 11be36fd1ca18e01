using GlamDuel.Game.Audio;
using GlamDuel.Game.Character;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Makeup;

/// <summary>
/// The hair and makeup station's makeup, on "Canvas". Eyeshadow, eyeliner and blush are painted into
/// six paint surfaces lying over the girl's face, each colour uncovering its area's shape under the
/// point of action; eye colour, mascara, lipstick and hair go straight into her records. Every tool is
/// a draggable item heard by its object name; the face's trigger areas (<see cref="ColliderHelperClass"/>)
/// decide what a touch of the face does besides painting.
/// </summary>
public sealed partial class MakeUpLogic : Behaviour
{
    public const string ManagerName = "HairAndMakeUpManager";
    public const string TargetsHolderName = "MakeUpTargetsHolder";
    public const string TutorialPath = "Canvas/HandTutorialHolder/AnimationHolder";
    public const string TutorialStateParameter = HandTutorial.StateParameter;
    public const string TutorialShownKey = "MakeUpTutorialShown";
    public const string ButtonsHolderPath = "Canvas/HairAndMakeUp/AnimationHolder/SideToolsHolder/LeftToolsHolder/ToolsBG/Content";
    public const string ToolPanelsPath = "Canvas/HairAndMakeUp/AnimationHolder/ToolsHolder/AnimationHolder";
    public const string LipstickColorPath = ToolPanelsPath + "/Scene7/LipstickHolder/AnimationHolder/Body/LipstickColor";
    public const string RepeatYesPath = "PopUps/PopUpDialogRepeat/AnimationHolder/Body/ButtonsHolder/ButtonYes";

    public SceneObject instanceHolder = null!;
    public Texture eyeShadowPatternBaseTex = null!;
    public Texture blushPatternBaseTex = null!;
    public Texture? eyeLinerPatternBaseTex;
    public ColorPalette eyeBallsColorPalette = null!;
    public ColorPalette eyeShadowColorPalette = null!;
    public ColorPalette eyeLinerColorPalette = null!;
    public ColorPalette mascaraColorPalette = null!;
    public ColorPalette blushColorPalette = null!;
    public Color lipstickDefaultColor = MakeUpBrushes.DefaultLipColor;
    public ColorPalette lipstickColorPalette = null!;
    public SceneObject soundsHolder = null!;
    public HairAndMakeUpManager? hamm;
    public CharacterSetUp? characterSetUp;
    public SceneObject? itemPointOfAction;
    public Texture? currentPattern;
    public PaintSurface? leftEyeShadowPaint;
    public PaintSurface? rightEyeShadowPaint;
    public PaintSurface? leftEyeLinerPaint;
    public PaintSurface? rightEyeLinerPaint;
    public PaintSurface? leftBlushPaint;
    public PaintSurface? rightBlushPaint;
    public SceneObject? mascaraParticlesHolder;
    public SceneObject? lipstickHolder;
    public List<ItemDragHandeler> allDraggableItems = [];
    public SceneObject? allButtonsHolder;
    public Color clearColor = MakeUpBrushes.Clear;
    public Color currentMascaraColor = Color.Black;
    public Color currentLipstickColor;
    public Image? itemLipstickColorImage;
    public AnimationController? tutorialAnimator;
    public SoundSource? currentAudioSource;
    public SceneObject? eyeShadowColorObj;
    public SceneObject? eyeLinerColorObj;
    public SceneObject? blushColorObj;
    public SceneObject? mascaraColorObj;
    public SceneObject? lipstickColorObj;

    /// <summary>The areas' lock masks: a brush paints only where its mask is not transparent. The right sides use them mirrored.</summary>
    public Texture? eyeShadowLockMask;
    public Texture? eyeLinerLockMask;
    public Texture? blushLockMask;

    /// <summary>Where the spoken sentences show as words; none shows nothing.</summary>
    public SubtitleBubble? subtitle;

    /// <summary>Whether the start-up has wired the station: until then the tools only make their sound.</summary>
    public bool IsReady { get; private set; }

    readonly List<(ItemDragHandeler Tool, ItemDragHandeler.ItemPickedUpDel? PickedUp, ItemDragHandeler.ItemReleasedDel? Released)> wired = [];
    ItemDragHandeler.ItemPickedUpDel? pickUpSound;
    ItemDragHandeler.ItemReleasedDel? released;
    NextSceneDel? sceneSwitchOnNext;
    PreviousSceneDel? sceneSwitchOnPrevious;
    bool subscribed;

    protected override void OnCreate()
    {
        tutorialAnimator = SceneObject.Find(TutorialPath, includeHidden: true)?.GetComponent<AnimationController>();
        if (Engine.Settings.HasKey(TutorialShownKey) && Engine.Settings.GetString(TutorialShownKey) == "true") tutorialAnimator?.Object.SetActive(false);
        hamm = SceneObject.Find(ManagerName, includeHidden: true)?.GetComponent<HairAndMakeUpManager>();
        if (hamm is not null)
        {
            hamm.OnNextScene += TutorialOnNextScene;
            hamm.OnPreviousScene += TutorialOnPreviousScene;
        }
        CollectTools();
        allButtonsHolder = SceneObject.Find(ButtonsHolderPath, includeHidden: true);
    }

    protected override void OnStart() => StartSequence(StartUp());

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    void Unsubscribe()
    {
        UnsubscribeMethods();
        UnsubscribeFromButtons();
    }

    /// <summary>The tools shown in the scene now; a tool hidden at this moment is never wired.</summary>
    void CollectTools()
    {
        allDraggableItems.Clear();
        var roots = Object.Scene?.RootObjects;
        if (roots is null) return;
        for (var i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(allDraggableItems);
    }

    /// <summary>The sub-scene changes reach the station's steps, and every tool its pick-up and release handlers.</summary>
    public void SubscribeMethods()
    {
        UnsubscribeMethods();
        subscribed = true;
        if (hamm is not null)
        {
            sceneSwitchOnNext ??= SetItemOnSceneSwitch;
            sceneSwitchOnPrevious ??= SetItemOnSceneSwitch;
            hamm.OnNextScene += sceneSwitchOnNext;
            hamm.OnPreviousScene += sceneSwitchOnPrevious;
        }
        var sounds = SoundManager.Instance;
        pickUpSound = sounds is null ? null : sounds.Play_ItemPickUp;
        released ??= ItemsMakeUpReleased;
        foreach (var tool in allDraggableItems)
        {
            if (!tool.IsAlive()) continue;
            if (pickUpSound is not null) tool.OnPickedUp += pickUpSound;
            var (pickedUp, extraRelease) = HandlersFor(tool.Name);
            if (pickedUp is null) DebugLog.Log("Item not handeled: " + tool.Name);
            else tool.OnPickedUp += pickedUp;
            if (extraRelease is not null) tool.OnReleased += extraRelease;
            tool.OnReleased += released;
            wired.Add((tool, pickedUp, extraRelease));
        }
    }

    public void UnsubscribeMethods()
    {
        if (!subscribed) return;
        subscribed = false;
        if (hamm.IsAlive())
        {
            hamm!.OnNextScene -= sceneSwitchOnNext;
            hamm.OnPreviousScene -= sceneSwitchOnPrevious;
        }
        foreach (var (tool, pickedUp, extraRelease) in wired)
        {
            if (pickUpSound is not null) tool.OnPickedUp -= pickUpSound;
            if (pickedUp is not null) tool.OnPickedUp -= pickedUp;
            if (extraRelease is not null) tool.OnReleased -= extraRelease;
            tool.OnReleased -= released;
        }
        wired.Clear();
    }

    (ItemDragHandeler.ItemPickedUpDel?, ItemDragHandeler.ItemReleasedDel?) HandlersFor(string toolName) => toolName switch
    {
        "EyeShadowHolder" => (ItemEyeShadowPickedUp, null),
        "EyeShadowShimmerHolder" or "EyeLinerShimmerHolder" => (ItemEyeShadowShimmerPickedUp, null),
        "EyeShadowRemoverHolder" => (ItemEyeShadowRemoverPickedUp, SetEyeShadowColor),
        "EyeLinerHolder" => (ItemEyeLinerPickedUp, null),
        "EyeLinerRemoverHolder" => (ItemEyeLinerRemoverPickedUp, SetEyeLinerColor),
        "MascaraSize1Holder" or "MascaraSize2Holder" or "MascaraSize3Holder" => (ItemMascaraPickedUp, null),
        "MascaraRemoverHolder" => (ItemMascaraRemoverPickedUp, null),
        "BlushHolder" => (ItemBlushPickedUp, null),
        "BlushShimmerHolder" => (ItemBlushShimmerPickedUp, null),
        "BlushRemoverHolder" => (ItemBlushRemoverPickedUp, SetBlushColor),
        "LipstickHolder" => (ItemLipstickPickedUp, null),
        "LipstickShimmerHolder" => (ItemLipstickShimmerPickedUp, null),
        "LipstickRemoverHolder" => (ItemLipstickRemoverPickedUp, null),
        "HairSprayShimmerHolder" => (ItemHairSprayPickedUp, null),
        _ => (null, null),
    };

    /// <summary>The current girl's makeup record.</summary>
    static CharacterMakeUpData MakeUpRecord
    {
        get
        {
            var records = GlobalVariables.mainCharacterMakeUpData;
            var player = GlobalVariables.currentPlayerIndex;
            return records[player] ??= new CharacterMakeUpData();
        }
    }

    /// <summary>The current girl's outfit record.</summary>
    static CharacterDressUpData DressUpRecord
    {
        get
        {
            var records = GlobalVariables.mainCharacterDressUpData;
            var player = GlobalVariables.currentPlayerIndex;
            return records[player] ??= new CharacterDressUpData();
        }
    }

    /// <summary>The position of a last-chosen mark's entry in its list, or -1 when nothing is chosen.</summary>
    static int EntryIndex(SceneObject? mark) => mark.IsAlive() && mark!.Parent is { } entry ? entry.Transform.SiblingIndex : -1;

    static SceneObject? EntryOf(SceneObject? mark) => mark.IsAlive() ? mark!.Parent : null;

    /// <summary>A palette's colour at a list position; a position past its end gives the last colour, an empty palette white.</summary>
    static Color ColorAt(ColorPalette? palette, int index)
    {
        if (palette is null || palette.colors.Count == 0) return Color.White;
        return palette.colors[Math.Clamp(index, 0, palette.colors.Count - 1)];
    }
}
