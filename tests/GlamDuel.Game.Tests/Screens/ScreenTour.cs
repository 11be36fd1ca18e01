using GlamDuel.Game.Flow;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Levels;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Hosting;

namespace GlamDuel.Game.Tests.Screens;

/// <summary>
/// Walks one scene through every screenful a player can meet in it and runs the checks on each: the
/// scene as it opens (with whatever pop-up greets the player), the scene alone, each sub-scene of a
/// station that steps through them, each of its pop-up panels open and the test adverts over it;
/// "Transition" is the closed curtain.
/// Everything is found from the scene itself (the menu manager's panels, a stepping station's
/// sub-scenes), so a scene registered later is toured without a change here.
/// </summary>
sealed class ScreenTour(HeadlessHost host, string scene, string shape)
{
    /// <summary>Long enough for a pop-up's bounce, a sub-scene's arrival or the curtain to settle.</summary>
    const float SettleSeconds = 1.5f;

    /// <summary>Each problem once, with the first moment it was seen at and how many moments showed it.</summary>
    readonly Dictionary<string, (string Moment, int Count)> problems = [];

    Engine Engine => host.Engine;

    public List<string> Walk()
    {
        if (scene == SceneNames.Transition)
        {
            // The closed curtain between two scenes, with its title, before the next scene loads.
            MenuManager.nameOfSceneToLoad = SceneNames.HomeScreen;
            host.LoadScene(scene);
            Settle(0.5f);
            Check("the curtain closed");
        }
        else
        {
            host.LoadScene(scene);
            Settle(3f);
            Check("as it opens");
            CloseOpenPanels();
            Check("alone");
            StepThroughSubScenes();
            OpenEachPanel();
            ShowTestAdverts();
        }
        var list = new List<string>();
        foreach (var (what, (moment, count)) in problems)
            list.Add($"{moment}{(count > 1 ? $" (and {count - 1} more)" : "")}: {what}");
        return list;
    }

    MenuManager? Menu => SceneObject.Find("Canvas")?.GetComponent<MenuManager>();

    void Settle(float seconds = SettleSeconds)
    {
        var frames = (int)MathF.Ceiling(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            ScreenArt.MakeRequested(Engine);
            host.RunFrame();
        }
    }

    void Check(string moment)
    {
        host.RunFrame();
        var view = new ScreenView(Engine, $"{scene} at {shape}, {moment}");
        ScreenChecks.Run(view);
        foreach (var what in view.Problems.Distinct())
            problems[what] = problems.TryGetValue(what, out var seen) ? (seen.Moment, seen.Count + 1) : (view.Moment, 1);
    }

    IEnumerable<SceneObject> Panels() => Menu?.disabledObjects ?? [];

    /// <summary>Answers open panels as the back key does, the top one first.</summary>
    void CloseOpenPanels()
    {
        for (var guard = 0; guard < 5 && Panels().Any(p => p.IsAlive() && p.ActiveInHierarchy); guard++)
        {
            host.Back();
            Settle();
        }
    }

    void StepThroughSubScenes()
    {
        var station = FindStation();
        if (station is null) return;
        for (var step = 1; step < station.SubSceneCount; step++)
        {
            station.NextScene();
            Settle();
            Check($"sub-scene {step + 1} of {station.SubSceneCount}");
        }
        for (var step = station.SubSceneCount - 1; step > 0; step--) station.PreviousScene();
        Settle();
    }

    static SubSceneStation? FindStation()
    {
        foreach (var root in Engine.Current.Scenes.Active.RootObjects)
        {
            var found = root.GetComponentsInChildren<SubSceneStation>();
            if (found.Count > 0) return found[0];
        }
        return null;
    }

    /// <summary>Opens each panel as the game fills it: the exit question by the back key, a level-up by a real level, the grown-ups check with a question, the message with the game's message.</summary>
    void OpenEachPanel()
    {
        host.Back();
        Settle();
        var asked = Panels().FirstOrDefault(p => p.IsAlive() && p.ActiveInHierarchy);
        if (asked is not null) Check($"{asked.Name} open by the back key");
        CloseOpenPanels();
        foreach (var panel in Panels().ToList())
        {
            if (!panel.IsAlive()) continue;
            if (!Open(panel))
            {
                problems[$"'{panel.Path}' could not be opened to be checked"] = ($"{scene} at {shape}", 1);
                continue;
            }
            Settle();
            Check($"{panel.Name} open");
            CloseOpenPanels();
        }
    }

    /// <summary>The desktop's advert cards over the scene, once their buttons are offered.</summary>
    void ShowTestAdverts()
    {
        var card = TestAdCard.ShowInterstitial(() => { });
        Settle(TestAdCard.InterstitialCloseDelay + 0.2f);
        Check("a test advert open");
        card.Close();
        card = TestAdCard.ShowRewarded(1f, () => { }, () => { });
        Settle(0.5f);
        Check("a test video counting down");
        Settle(1f);
        Check("a test video rewarded");
        card.Close();
        Settle(0.2f);
    }

    bool Open(SceneObject panel)
    {
        if (panel.GetComponent<GrownUpCheck>() is { } check)
        {
            check.Ask("https://example.org/");
            return true;
        }
        if (panel.GetComponent<PopUpLevelUp>() is { } levelUp)
        {
            GlobalVariables.currentLvl = 2;
            levelUp.ShowRewardedItems();
            return panel.ActiveInHierarchy;
        }
        if (panel.Name == "PopUpMessage")
        {
            Menu!.ShowPopUpMessage(GrownUpCheck.NotOpenedTitle, GrownUpCheck.NotOpenedMessage);
            return true;
        }
        Menu!.ShowPopUpMenu(panel);
        return true;
    }
}
