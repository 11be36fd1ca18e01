using System.Numerics;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// A station that steps through sub-scene panels with two arrows and slides a side menu of tool
/// panels in and out: the beauty salon and the hair and makeup station. This class holds what both
/// do alike (the steps, the arrow lock, the side menu's gate and opening); each manager adds what is
/// its own: how the side menu closes, what opening a panel does besides, and how the station is left.
/// </summary>
public abstract class SubSceneStation : Behaviour
{
    /// <summary>How long both arrows ignore presses after one of them was pressed.</summary>
    public const float ArrowLockSeconds = 1f;

    /// <summary>The 0-based index of the sub-scene on screen.</summary>
    public int currentNubOfScene;

    /// <summary>The side menu's panel shown last, or -1 when none.</summary>
    public int currentSlideToolIndex = -1;

    /// <summary>The sub-scene panels in order, then one child that is not a sub-scene.</summary>
    public SceneObject ToolsHolder = null!;

    /// <summary>The side menu's panels; its grandparent carries the side menu's animation controller.</summary>
    public SceneObject SlideToolHolder = null!;

    /// <summary>The previous arrow; its parent also holds the next arrow.</summary>
    public SceneObject ButtonLeft = null!;

    /// <summary>Where the girl is spawned.</summary>
    public SceneObject characterHolder = null!;

    /// <summary>The girls' templates, by the selected character index.</summary>
    public ObjectTemplate[] characterTemplates = [];

    /// <summary>The spawned copy of the girl.</summary>
    public SceneObject? character;

    /// <summary>Raised after a move to the next sub-scene; the handlers see the new index.</summary>
    public event NextSceneDel? OnNextScene;

    /// <summary>Raised after a move to the previous sub-scene.</summary>
    public event PreviousSceneDel? OnPreviousScene;

    readonly List<Button> arrowButtons = [];
    Action? enableButtons;

    /// <summary>The side menu's gate: true while no arrival of the side menu is running. Class-wide in each manager.</summary>
    protected abstract bool CanPlayAnimation { get; set; }

    /// <summary>The selection mark shown on a tool button, or none. Class-wide in each manager.</summary>
    protected abstract SceneObject? LastObject { get; set; }

    /// <summary>The number of sub-scenes: every child of <see cref="ToolsHolder"/> but the last.</summary>
    public int SubSceneCount => ToolsHolder.Transform.ChildCount - 1;

    /// <summary>The interface element the player has just clicked.</summary>
    protected static SceneObject? PressedButton => UiEvents.Selected;

    protected AnimationController? SideMenuAnimator => SlideToolHolder.Parent?.Parent?.GetComponent<AnimationController>();

    public int GetCurrentScene() => currentNubOfScene;

    /// <summary>Closes the side menu as this station does before a step (the first part of both arrows).</summary>
    protected abstract void CloseSidePanel();

    /// <summary>The next arrow on the last sub-scene: the station is left.</summary>
    protected abstract void LeaveStation();

    /// <summary>Runs when a waited-for panel opening gets the gate, before the panel shows.</summary>
    protected virtual void BeforePanelOpens()
    {
    }

    public void NextScene()
    {
        CloseForStep();
        if (currentNubOfScene < ToolsHolder.Transform.ChildCount - 2)
        {
            PanelAnimator(currentNubOfScene)?.Play(SubSceneStates.Depart, 0, 0f);
            currentNubOfScene++;
            if (currentNubOfScene == 1) ButtonLeft.SetActive(true);
            PanelAnimator(currentNubOfScene)?.Play(SubSceneStates.Arrival, 0, 0f);
            OnNextScene?.Invoke();
        }
        else
        {
            LeaveStation();
        }
        Invoke(enableButtons ??= EnableButtons, ArrowLockSeconds);
    }

    public void PreviousScene()
    {
        CloseForStep();
        if (currentNubOfScene > 0)
        {
            PanelAnimator(currentNubOfScene)?.Play(SubSceneStates.ArrivalReverse, 0, 0f);
            currentNubOfScene--;
            if (currentNubOfScene == 0) ButtonLeft.SetActive(false);
            PanelAnimator(currentNubOfScene)?.Play(SubSceneStates.DepartReverse, 0, 0f);
            OnPreviousScene?.Invoke();
        }
        Invoke(enableButtons ??= EnableButtons, ArrowLockSeconds);
    }

    /// <summary>Both arrows stop reacting; they stay in view.</summary>
    public void DisableButtons() => SetArrowsInteractable(false);

    public void EnableButtons() => SetArrowsInteractable(true);

    protected override void OnDisable() => OnNextScene = null;

    /// <summary>Spawns the current girl under <see cref="characterHolder"/> at the close-up scale of the stations.</summary>
    protected SceneObject SpawnCharacter(Vector3 localPosition)
    {
        var template = characterTemplates[GlobalVariables.selectedCharacterIndex[GlobalVariables.currentPlayerIndex]];
        var girl = template.Spawn(characterHolder);
        girl.Transform.LocalScale = new Vector3(3.5f, 3.5f, 1f);
        girl.Transform.LocalPosition = localPosition;
        character = girl;
        return girl;
    }

    /// <summary>Waits for the side menu's gate, then shows panel <paramref name="index"/> and slides the menu in.</summary>
    protected void OpenSlideTool(int index) => StartSequence(Opening(index));

    IEnumerator<Wait> Opening(int index)
    {
        while (!CanPlayAnimation) yield return Wait.NextFrame;
        BeforePanelOpens();
        currentSlideToolIndex = index;
        SlideToolHolder.Child(index).SetActive(true);
        CanPlayAnimation = false;
        SideMenuAnimator?.Play(SubSceneStates.SideMenuArriving, 0, 0f);
    }

    /// <summary>The shared start of both arrows: lock them, open the gate, hide the tool mark, close the side menu.</summary>
    void CloseForStep()
    {
        DisableButtons();
        CanPlayAnimation = true;
        var last = LastObject;
        if (last.IsAlive()) last!.SetActive(false);
        CloseSidePanel();
    }

    AnimationController? PanelAnimator(int index) => ToolsHolder.Child(index).GetComponent<AnimationController>();

    void SetArrowsInteractable(bool on)
    {
        if (arrowButtons.Count == 0) FindArrowButtons();
        for (var i = 0; i < arrowButtons.Count; i++)
            if (arrowButtons[i].IsAlive()) arrowButtons[i].Interactable = on;
    }

    void FindArrowButtons()
    {
        ButtonLeft.GetComponentsInChildren(arrowButtons, includeHidden: true);
        ButtonLeft.Parent?.Find(SubSceneStates.NextArrowName)?.GetComponentsInChildren(arrowButtons, includeHidden: true);
    }
}
