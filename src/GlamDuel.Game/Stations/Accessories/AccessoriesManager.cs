using System.Numerics;
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Services;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Accessories;

/// <summary>
/// The accessories station, the last one before the contest: the girl arrives fully dressed and made
/// up, the player puts on earrings, a necklace, sunglasses and a tiara from four category panels, and
/// the station then hands over to the second girl's home screen or to the contest.
/// </summary>
public sealed partial class AccessoriesManager : Behaviour
{
    public const string ObjectName = "AccessoriesManager";
    public const string TutorialKey = "AccessoriesTutorialShown";
    public const string TutorialPath = "Canvas/" + HandTutorial.HolderName + "/AnimationHolder";
    public const string RepeatYesPath = "Canvas/PopUps/PopUpDialogRepeat/" + MenuManager.YesButtonPath;

    /// <summary>Where the girl waits, out of view, until she is dressed.</summary>
    static readonly Vector3 OutOfView = new(5000f, 0f, 0f);

    static readonly Vector3 StationScale = new(3f, 3f, 1f);

    public SceneObject categoryHolderSelection = null!;
    public SceneObject contentHolder = null!;
    public SceneObject? lastEarrings;
    public DressUpItemSpriteList earrings = null!;
    public SceneObject? lastNecless;
    public DressUpItemSpriteList neclesses = null!;
    public SceneObject? lastSunglasses;
    public DressUpItemSpriteList sunglasses = null!;
    public SceneObject? lastTiara;
    public DressUpItemSpriteList tiaras = null!;
    public SceneObject characterHolder = null!;
    public ObjectTemplate[] characterTemplates = [];
    public SceneObject? character;
    public SceneObject soundsHolder = null!;
    public CharacterSetUp? characterSetUp;
    public AnimationController? tutorialAnimator;

    static AccessoriesManager? instance;

    /// <summary>The station's manager; looked up in the loaded scene when the one kept is gone.</summary>
    public static AccessoriesManager? Instance
    {
        get
        {
            if (!instance.IsAlive()) instance = FindInScene();
            return instance;
        }
    }

    /// <summary>Whether the girl has been dressed and brought into view.</summary>
    public bool IsReady { get; private set; }

    protected override void OnCreate() => Analytics.LogEvent(AnalyticsEvents.AccessoriesStarted);

    protected override void OnStart() => StartSequence(SetUp());

    IEnumerator<Wait> SetUp()
    {
        tutorialAnimator = SceneObject.Find(TutorialPath, includeHidden: true)?.GetComponent<AnimationController>();
        if (Engine.Current.Settings.GetString(TutorialKey) == "true") tutorialAnimator?.Object.SetActive(false);

        var player = GlobalVariables.currentPlayerIndex;
        var girl = characterTemplates[GlobalVariables.selectedCharacterIndex[player]].Spawn(characterHolder);
        girl.Transform.LocalScale = StationScale;
        girl.Transform.LocalPosition = OutOfView;
        character = girl;
        characterSetUp = girl.GetComponent<CharacterSetUp>();

        SceneObject.Find(RepeatYesPath, includeHidden: true)?.GetComponent<Button>()?.AddListener(GlobalVariables.MainCharacterDefaultAccessories);
        yield return Wait.NextFrame;

        var makeUp = GlobalVariables.mainCharacterMakeUpData[player];
        if (characterSetUp is not null) MakeUpRepair.Repair(makeUp, characterSetUp);
        yield return Wait.NextFrame;

        characterSetUp?.SetUpCharacter(GlobalVariables.mainCharacterDressUpData[player], makeUp);
        girl.Transform.LocalPosition = Vector3.Zero;
        if (girl.Transform.ChildCount > 0) girl.Child(0).GetComponent<AnimationController>()?.Play(CharacterAnimations.Arriving);
        IsReady = true;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    static AccessoriesManager? FindInScene()
    {
        var roots = Engine.Current.Scenes.Active.RootObjects;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].GetComponentInChildren<AccessoriesManager>(includeHidden: true) is { } found) return found;
        return null;
    }

    internal static void ResetClassState() => instance = null;
}
