using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Scenes;

namespace GlamDuel.Game.Flow;

/// <summary>Changing scenes: the curtain closes, "Transition" loads, and the next scene opens the curtain again.</summary>
public sealed partial class MenuManager
{
    /// <summary>
    /// The one way stations change scene. A shown level-up pop-up holds the change until the player
    /// dismisses it; otherwise the curtain closes now. The makeover is saved at the end of the frame,
    /// as it stands once every listener of the press that asked for the change has run.
    /// </summary>
    public void LoadAdequateScene(string nameOfScene)
    {
        nameOfSceneToLoad = nameOfScene;
        if (!makeoverSaveDue)
        {
            makeoverSaveDue = true;
            StartSequence(SaveMakeoverAtEndOfFrame());
        }
        DebugLog.Log(levelUpPopUp is null ? "Lvl up popup je null" : "Lvl up popup je aktivan? " + (levelUpPopUp.popUpLevelUpShown ? "True" : "False"));
        if (levelUpPopUp is not null && levelUpPopUp.popUpLevelUpShown)
        {
            ButtonAt(levelUpObject, ExitButtonPath)?.AddListener(StartLoading);
            return;
        }
        StartLoading();
    }

    IEnumerator<Wait> SaveMakeoverAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        makeoverSaveDue = false;
        if (nameOfSceneToLoad is { } next) GlobalVariables.SaveMakeover(next);
    }

    /// <summary>
    /// An advert asked for while the level-up pop-up is shown waits until the player has dismissed
    /// the pop-up; true when it was held.
    /// </summary>
    public static bool HoldForLevelUp(Action advert)
    {
        var menu = SceneObject.Find("Canvas")?.GetComponent<MenuManager>();
        if (menu?.levelUpPopUp is not { popUpLevelUpShown: true }) return false;
        menu.afterLevelUp += advert;
        return true;
    }

    void RunAfterLevelUp()
    {
        var held = afterLevelUp;
        afterLevelUp = null;
        held?.Invoke();
    }

    /// <summary>Shows the curtain and plays its closing from the start; its end loads "Transition".</summary>
    public void StartLoading()
    {
        loadingMenu?.SetActive(true);
        curtain?.Play(ArrivingState, 0, 0f);
    }

    /// <summary>Loads a scene at once, for buttons; a bad name logs and the scene stays.</summary>
    public void LoadScene(string levelName)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            DebugLog.Log("Can't load scene: Level name to set");
            return;
        }
        try
        {
            Engine.Scenes.LoadScene(levelName);
        }
        catch (SceneNotFoundException e)
        {
            DebugLog.Log("Can't load scene: " + e.Message);
        }
    }

    /// <summary>Loads a scene in the background, for buttons; a bad name logs and the scene stays.</summary>
    public void LoadSceneAsync(string levelName)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            DebugLog.Log("Can't load scene: Level name to set");
            return;
        }
        try
        {
            Engine.Scenes.LoadSceneAsync(levelName);
        }
        catch (SceneNotFoundException e)
        {
            DebugLog.Log("Can't load scene: " + e.Message);
        }
    }

    /// <summary>The longest the curtain stays shut for pictures still being made before it opens anyway.</summary>
    public const double ArtWaitSeconds = 1.5;

    /// <summary>A scene starts behind the closed curtain, which opens unless the scene is "Contest".</summary>
    void OpenCurtain()
    {
        loadingMenu = Object.Find(CurtainPath);
        curtain = Object.Find(CurtainAnimationPath)?.GetComponent<AnimationController>();
        loadingMenu?.SetActive(true);
        if (SceneName == SceneNames.Contest) return;
        if (!ArtLoading.CurtainWaitsForPictures) curtain?.Play(DepartingState, 0, 0f);
        else StartSequence(OpenOnceDrawn());
    }

    /// <summary>
    /// The scene draws behind the shut curtain from its first frame; a picture asked for only now (a girl's
    /// outfit in her colours) is still being made and draws nothing, so the curtain waits for it, a little.
    /// </summary>
    IEnumerator<Wait> OpenOnceDrawn()
    {
        var until = Engine.Clock.RealTime + ArtWaitSeconds;
        do yield return Wait.NextFrame;
        while (Engine.Clock.RealTime < until && DrawsArtStillComing(Engine.DrawList));
        curtain?.Play(DepartingState, 0, 0f);
    }

    static bool DrawsArtStillComing(DrawList list)
    {
        foreach (ref readonly var command in list.Commands)
            if (ReferenceEquals(command.Texture, SpriteLibrary.Pending)) return true;
        return false;
    }
}
