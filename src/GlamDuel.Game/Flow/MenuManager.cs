using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Levels;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>
/// The menu of every scene, on its root UI object "Canvas": the loading curtain and every change of
/// scene, the pop-up panels, the back key, the rate prompt, and small targets for the scene's buttons.
/// </summary>
public sealed partial class MenuManager : Behaviour
{
    public const string CurtainPath = "LoadingMenu";
    public const string CurtainAnimationPath = "LoadingMenu/LoadingHolder/AnimationHolder";
    public const string ArrivingState = "LoadingGameplayArriving";
    public const string DepartingState = "LoadingGameplayDeparting";
    public const string LevelUpPopUpPath = "PopUps/PopUpLevelUp";
    public const string ExitButtonPath = "AnimationHolder/Body/ButtonExit";
    public const string GoHomeDialogPath = "Canvas/PopUps/PopUpDialogHome";
    public const string YesButtonPath = "AnimationHolder/Body/ButtonsHolder/ButtonYes";
    public const string NoButtonPath = "AnimationHolder/Body/ButtonsHolder/ButtonNo";
    public const string OkButtonPath = "AnimationHolder/Body/ButtonsHolder/ButtonOk";

    /// <summary>The scene that the "Transition" scene loads next; the last request wins.</summary>
    public static string? nameOfSceneToLoad;

    /// <summary>The full-screen menu shown by <see cref="ShowMenu"/>.</summary>
    public Menu? currentMenu;

    /// <summary>The scene's pop-up panels: hidden at start, answered by the back key from the last to the first.</summary>
    public SceneObject[] disabledObjects = [];

    SceneObject? ratePopUp;
    SceneObject? levelUpObject;
    PopUpLevelUp? levelUpPopUp;
    SceneObject? loadingMenu;
    AnimationController? curtain;
    Action? afterLevelUp;
    bool makeoverSaveDue;

    string SceneName => Object.Scene?.Name ?? "";

    protected override void OnCreate()
    {
        OpenCurtain();
        levelUpObject = Object.Find(LevelUpPopUpPath);
        levelUpPopUp = levelUpObject?.GetComponent<PopUpLevelUp>();
        var levelUpExit = ButtonAt(levelUpObject, ExitButtonPath);
        levelUpExit?.RemoveListener(StartLoading);
        levelUpExit?.AddListener(RunAfterLevelUp);
        var goHomeYes = ButtonAt(SceneObject.Find(GoHomeDialogPath, includeHidden: true), YesButtonPath);
        if (goHomeYes is null) return;
        goHomeYes.RemoveAllListeners();
        goHomeYes.AddListener(GlobalVariables.ResetGlobalVariables);
    }

    protected override void OnStart()
    {
        var scene = SceneName;
        if (scene == SceneNames.HomeScreen)
        {
            ratePopUp = Object.Find(Rate.PopUpPath);
            StartMusic();
        }
        foreach (var panel in disabledObjects)
            if (panel.IsAlive()) panel.SetActive(false);
        // The home screen turns the banner on for the rest of the game. A makeover that goes on from a
        // save opens past it, in the scene it was going to, so that scene turns the banner on instead.
        if (scene == GlobalVariables.ResumeScene && scene != SceneNames.HomeScreen) AdsService.ShowRectBanner();
        switch (scene)
        {
            case SceneNames.HomeScreen:
                OfferRating();
                break;
            case SceneNames.BeautySalon:
                ShowPopUpBattle(nameof(EItemStyles.Classy), BattleTexts.Classy);
                break;
            case SceneNames.BeautySalonPunk:
                ShowPopUpBattle(nameof(EItemStyles.Punk), BattleTexts.Punk);
                break;
        }
    }

    protected override void OnUpdate()
    {
        // An advert on screen takes the back key itself.
        if (Engine.Input.BackPressedThisFrame && !AdsService.IsShowingAd) BackPressed();
    }

    /// <summary>Every sixth app start, until the player has rated or declined, the rate prompt opens on the home screen.</summary>
    void OfferRating()
    {
        var store = Engine.Settings;
        Rate.alreadyRated = store.GetInt(Rate.AlreadyRatedKey);
        if (Rate.alreadyRated != 0) return;
        Rate.appStartedNumber = store.GetInt(SplashScene.AppStartedNumberKey);
        DebugLog.Log("appStartedNumber " + Rate.appStartedNumber);
        if (Rate.appStartedNumber < 6) return;
        Rate.appStartedNumber = 0;
        store.SetInt(SplashScene.AppStartedNumberKey, 0);
        store.Flush();
        ShowPopUpMenu(ratePopUp);
    }

    internal static void ResetClassState() => nameOfSceneToLoad = null;

    static Button? ButtonAt(SceneObject? panel, string path) => panel?.Find(path)?.GetComponent<Button>();
}
