using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow.StationBar;

/// <summary>
/// The bar of buttons every station shows: a button that folds the home, repeat and more-games
/// buttons out and in, and the two arrows that step through a station. On creation it fits itself to
/// very wide and very tall screens and hides the arrows that mean nothing in this scene; its buttons
/// open the matching pop-ups through the scene's menu manager.
/// </summary>
public sealed class ButtonsHolderController : Behaviour
{
    /// <summary>Screens wider than this (width over height), or taller than <see cref="TallestAspect"/>, get the fitted bar.</summary>
    public const float WidestAspect = 2f;

    public const float TallestAspect = 0.5f;

    const float FittedScale = 0.9f;
    static readonly Vector2 FittedOffsetMax = new(70f, 0f);
    static readonly Vector2 FittedOffsetMin = new(-70f, 0f);

    string nameOfCurrentScene = "";
    MenuManager? menuManager;
    SceneObject? popUps;
    bool buttonsExpanded;
    AnimationController? menuButtonsAnimator;

    /// <summary>Whether the home, repeat and more-games buttons are folded out.</summary>
    public bool ButtonsExpanded => buttonsExpanded;

    protected override void OnCreate()
    {
        menuManager = SceneObject.Find("Canvas")?.GetComponent<MenuManager>();
        popUps = SceneObject.Find("Canvas/PopUps", includeHidden: true);
        menuButtonsAnimator = FindBelow(Object, "ButtonsMenuHolder")?.GetComponent<AnimationController>();
        if (menuManager is null) DebugLog.Warning($"The button bar '{Object.Path}' found no menu manager on \"Canvas\"; its buttons open nothing.");

        if (IsExtremeAspect(ScreenAspect())) FitToExtremeScreen();

        nameOfCurrentScene = Engine.Scenes.Active.Name;
        HideArrowsOfScene();
    }

    /// <summary>A hidden bar's fold animation starts over folded in, so the bar's own flag does too.</summary>
    protected override void OnDisable()
    {
        if (!Object.ActiveInHierarchy) buttonsExpanded = false;
    }

    public void ShowHideMenu()
    {
        menuManager?.ButtonClickSound2();
        if (menuButtonsAnimator is not null) menuButtonsAnimator.Play(buttonsExpanded ? "MenuButtonsHide" : "MenuButtonsExpand");
        buttonsExpanded = !buttonsExpanded;
    }

    public void HomeButtonClick() => OpenPopUp("PopUpDialogHome");

    public void RepeatButtonClick() => OpenPopUp("PopUpDialogRepeat");

    public void MoreAppsButtonClick() => OpenPopUp("PopUpCrossPromotionOfferWall");

    /// <summary>Very wide phones and very tall ones: the screen's corners are rounded or cut, so the bar sits a little further in.</summary>
    public static bool IsExtremeAspect(float aspect) => aspect > WidestAspect || aspect < TallestAspect;

    void OpenPopUp(string name)
    {
        if (menuManager is null) return;
        menuManager.ButtonClickSound2();
        var popUp = popUps?.Find(name);
        if (popUp is null)
        {
            DebugLog.Warning($"The button bar found no pop-up \"Canvas/PopUps/{name}\".");
            return;
        }
        menuManager.ShowPopUpMenu(popUp);
    }

    float ScreenAspect()
    {
        var camera = Camera.Main;
        if (camera is not null) return camera.Aspect;
        var screen = Engine.Input.ScreenSize;
        return screen.Y <= 0f ? 1f : screen.X / screen.Y;
    }

    void FitToExtremeScreen()
    {
        Transform.LocalScale = new Vector3(FittedScale, FittedScale, FittedScale);
        var rect = GetComponent<RectTransform>();
        if (rect is null) return;
        rect.OffsetMax = FittedOffsetMax;
        rect.OffsetMin = FittedOffsetMin;
    }

    void HideArrowsOfScene()
    {
        var (hideLeft, hideRight) = nameOfCurrentScene switch
        {
            "JewelryDesign" or "Map" => (true, true),
            "Accessories" or "AccessoriesPunk" or "DressUp" or "DressUpPunk" => (true, false),
            _ => (false, false),
        };
        if (hideLeft) FindBelow(Object, "ButtonArrowLeft")?.SetActive(false);
        if (hideRight) FindBelow(Object, "ButtonArrowRight")?.SetActive(false);
    }

    /// <summary>The first object of this name below the bar, depth first: scenes may wrap the bar's groups in holders of their own.</summary>
    static SceneObject? FindBelow(SceneObject root, string name)
    {
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (child.Name == name) return child;
            var found = FindBelow(child, name);
            if (found is not null) return found;
        }
        return null;
    }
}
