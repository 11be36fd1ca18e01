using GlamDuel.Game.Character;
using GlamDuel.Game.Services;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Wardrobe;

/// <summary>
/// The wardrobe: it brings the current girl in, lets the player dress her from ten categories,
/// writes every choice into her outfit record at once and keeps what she wears sensible (a dress, or
/// one top with one bottom). Its other parts switch the category panels, zoom onto the body part a
/// category dresses, cycle the decorative effects and move on to the accessories.
/// </summary>
public sealed partial class DressUpManager : Behaviour
{
    public const string ObjectName = "DressUpManager";
    public const string TutorialHandPath = "Canvas/HandTutorialHolder/AnimationHolder";
    public const string RepeatYesPath = "Canvas/PopUps/PopUpDialogRepeat/AnimationHolder/Body/ButtonsHolder/ButtonYes";
    public const string TutorialShownKey = "DressUpTutorialShown";
    public const string SelectParticlesHolderName = "SelectParticlesHolder";

    /// <summary>No category panel is shown.</summary>
    public const int NoCategory = 99;

    /// <summary>The highest category index that has a panel and a framing.</summary>
    public const int LastCategory = 10;

    static readonly Color UnchosenLips = new(1f, 0f, 0f, 1f);

    public CharacterSetUp? characterSetUp;
    public DressUpItemTemplateList? blouses;
    public SceneObject? ItemsScrollBlousesHolder;
    public DressUpItemTemplateList? dresses;
    public SceneObject? ItemsScrollDressHolder;
    public DressUpItemTemplateList? jackets;
    public SceneObject? ItemsScrollJacketsHolder;
    public DressUpItemTemplateList? pants;
    public SceneObject? ItemsScrollPantsHolder;
    public DressUpItemTemplateList? shirts;
    public SceneObject? ItemsScrollShirtHolder;
    public DressUpItemTemplateList? shoes;
    public SceneObject? ItemsScrollShoesHolder;
    public DressUpItemTemplateList? shorts;
    public SceneObject? ItemsScrollShortsHolder;
    public DressUpItemTemplateList? socks;
    public SceneObject? ItemsScrollSocksHolder;
    public DressUpItemTemplateList? skirts;
    public SceneObject? ItemsScrollSkirtsHolder;
    public DressUpItemSpriteList? bags;
    public SceneObject? ItemsScrollBagsHolder;
    public SceneObject? ItemsScrollPamsHolder;
    public SceneObject? CategoriesHolder;
    public SceneObject? CategoriesLeftHolder;
    public SceneObject? CategoriesIconsHolder;
    public AnimationController? anim;
    public AnimationController? zoomButton;
    public AnimationController? photoButton;
    public AnimationController? particlesButton;
    public SceneObject? character;
    public SceneObject? background;
    public AnimationController? bgAnimator;
    public SceneObject? bgParticles;
    public SceneObject? photoParticlesHolder;
    public SceneObject? soundsHolder;
    public int currentCategory = NoCategory;
    public float speedMultiplier = 1.6f;
    public EasingCurve test = EasingCurve.EaseInOut;
    public SceneObject? characterHolder;
    public ObjectTemplate[] characterTemplates = [];
    public bool photoMode;
    public Sequence? deactivateSequence;
    public Sequence? zoomSequence;
    public SceneObject? selectParticlesHolder;
    public AnimationController? tutorialAnimator;
    public int lastShirt;
    public int lastPants;

    /// <summary>The decorative effect shown last; kept for the whole run of the app.</summary>
    public static int currentParticle;

    /// <summary>True once the girl is dressed from her records and the wardrobe takes choices.</summary>
    public bool IsReady { get; private set; }

    static int Player => GlobalVariables.currentPlayerIndex;

    /// <summary>The current girl's outfit record, which every choice writes at once.</summary>
    static CharacterDressUpData Outfit => GlobalVariables.mainCharacterDressUpData[Player];

    protected override void OnCreate()
    {
        tutorialAnimator = SceneObject.Find(TutorialHandPath)?.GetComponent<AnimationController>();
        if (Engine.Settings.GetString(TutorialShownKey) == "true") tutorialAnimator?.Object.SetActive(false);
        Analytics.LogEvent(AnalyticsEvents.DressUpStarted);
        SpawnGirl();
        GlobalVariables.ZoomedIn = false;
        ApplyFraming(Framing.Unzoomed, 1f);
    }

    protected override void OnStart() => StartSequence(StartUp());

    void SpawnGirl()
    {
        if (characterHolder is null || characterTemplates.Length == 0) return;
        var variant = Math.Clamp(GlobalVariables.selectedCharacterIndex[Player], 0, characterTemplates.Length - 1);
        character = characterTemplates[variant].Spawn(characterHolder);
        if (character.Transform.ChildCount == 0) return;
        var animationHolder = character.Child(0);
        anim = animationHolder.GetComponent<AnimationController>();
        anim?.Play(CharacterAnimations.IdleDressUp);
        if (animationHolder.Transform.ChildCount > 0) selectParticlesHolder = animationHolder.Child(0).Find(SelectParticlesHolderName);
    }

    IEnumerator<Wait> StartUp()
    {
        SceneObject.Find(RepeatYesPath, includeHidden: true)?.GetComponent<Button>()?.AddListener(RestoreDefaultOutfit);
        characterSetUp = character?.GetComponent<CharacterSetUp>();
        yield return Wait.EndOfFrame;
        RepairMakeUp();
        yield return Wait.EndOfFrame;
        characterSetUp?.SetUpCharacter(Outfit, GlobalVariables.mainCharacterMakeUpData[Player]);
        MarkWornItems();
        ShowRememberedEffect();
        RefreshZoomButton();
        IsReady = true;
    }

    /// <summary>
    /// The repeat dialog's Yes: the wardrobe's garments and bag go back to the girl's default outfit.
    /// The hair and accessories she chose at the other stations stay; the scene then loads afresh.
    /// </summary>
    public void RestoreDefaultOutfit()
    {
        var outfit = Outfit;
        var kept = (outfit.hairItem, outfit.earringsSprite, outfit.neclessSprite, outfit.sunglassesSprite, outfit.tiaraSprite);
        var hair = (outfit.hairLenghtIndex, outfit.hairStructureIndex, outfit.hairColor);
        GlobalVariables.MainCharacterDefaultDressUpData();
        (outfit.hairItem, outfit.earringsSprite, outfit.neclessSprite, outfit.sunglassesSprite, outfit.tiaraSprite) = kept;
        (outfit.hairLenghtIndex, outfit.hairStructureIndex, outfit.hairColor) = hair;
    }

    /// <summary>Colours the makeup station left unchosen take her own; the mascara takes the rig's first outlines.</summary>
    void RepairMakeUp()
    {
        var makeUp = GlobalVariables.mainCharacterMakeUpData[Player];
        var rig = characterSetUp;
        if (rig is null) return;
        Common.MakeUpRepair.KeepOwnEyes(makeUp, rig);
        var outlines = rig.eyeOutlines;
        if (outlines is not null && outlines.eyeOutlinesOpen.Count > 0 && outlines.eyeOutlinesClosed.Count > 0)
        {
            makeUp.leftMascaraOpenSprite = makeUp.rightMascaraOpenSprite = outlines.eyeOutlinesOpen[0];
            makeUp.leftMascaraClosedSprite = makeUp.rightMascaraClosedSprite = outlines.eyeOutlinesClosed[0];
        }
        if (makeUp.upperLipColor == UnchosenLips && ShownTint(rig.upperLipHolder) is { } upper) makeUp.upperLipColor = upper;
        if (makeUp.lowerLipColor == UnchosenLips && ShownTint(rig.lowerLipHolder) is { } lower) makeUp.lowerLipColor = lower;
    }

    static Color? ShownTint(SceneObject? holder) => holder?.GetComponent<Platform.Rendering.SkinnedSpriteMesh>()?.Tint;

    internal static void ResetClassState() => currentParticle = 0;
}
