using GlamDuel.Game.Character;
using GlamDuel.Game.Contest;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Data;
using GlamDuel.Game.Tests.Flow;
using GlamDuel.Platform;

namespace GlamDuel.Game.Tests.Contest;

/// <summary>The real contest scene in the headless host, with both girls' records set by the test.</summary>
public abstract class ContestFixture : FlowFixture
{
    const string ServicesScene = "Services";

    protected ContestFixture()
    {
        var templates = new TemplateLibrary();
        ItemTemplates.Register(templates);
        GameData.Load(Engine, templates);
        // The game state's holder is made first, as the splash would have made it, so it leaves the records the tests set.
        Engine.Scenes.Register(ServicesScene, 99, SceneBasics.KeptServices);
        Host.LoadScene(ServicesScene);
        GlobalVariables.selectedCharacterName = ["Lily", "Nora"];
        GlobalVariables.selectedCharacterIndex = [0, 2];
    }

    protected ContestManager Manager => Find(ContestManager.ObjectName).GetComponent<ContestManager>()!;

    protected void OpenContest()
    {
        Open(SceneNames.Battle);
        Host.RunUntil(() => Manager.IsReady, 30, "both girls on their stands");
    }

    /// <summary>An item worth <paramref name="points"/> style points.</summary>
    protected static DressUpItemSprite Item(int points) => new() { StylePoints = points };

    protected static DressUpItemTemplate Garment(int points) => new() { StylePoints = points };

    /// <summary>Sets a treatment's votes for a girl, as the salon and the makeup station do.</summary>
    protected static void Votes(int girl, string key, int value)
    {
        var player = GlobalVariables.currentPlayerIndex;
        GlobalVariables.currentPlayerIndex = girl;
        GlobalVariables.AddContestVotes(key, value);
        GlobalVariables.currentPlayerIndex = player;
    }

    /// <summary>Taps the battle button and OK, and waits until the result is announced.</summary>
    protected void Battle()
    {
        Host.Tap(ContestScene.BattleButtonPath);
        Host.Tap(ContestManager.MessageOkPath);
        WaitForResult();
    }

    protected void WaitForResult() =>
        Host.RunUntil(() => Find(ContestManager.BattleYesPath).ActiveInHierarchy && !Manager.IsBattling, FrameCount(12f), "the battle's result");

    protected string Points(int girl) => Find(ContestScene.PointsPath(girl)).GetComponent<Platform.Ui.Text>()!.Content;

    protected string Announced => Find("Canvas/PopUps/PopUpBattle/" + MenuManager.MessageTextPath).GetComponent<Platform.Ui.Text>()!.Content;

    protected SceneObject Girl(int girl) => Manager.contestants[girl].contestant!;
}
