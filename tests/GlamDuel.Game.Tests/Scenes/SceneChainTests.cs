using GlamDuel.Game.Contest;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Home;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Accessories;
using GlamDuel.Game.Tests.Flow;

namespace GlamDuel.Game.Tests.Scenes;

public sealed class SceneChainTests : FlowFixture
{
    const string SalonNextArrow = "Canvas/ButtonsHolder/ButtonArrowRight";
    const string BattleOk = "Canvas/PopUps/PopUpBattle/AnimationHolder/Body/ButtonsHolder/ButtonOk";

    [Fact]
    public void Every_scene_of_the_chain_is_registered_with_its_build_index()
    {
        for (var i = 0; i < GameScenes.Names.Length; i++) Assert.Equal(GameScenes.Names[i], Engine.Scenes.NameOfBuildIndex(i));
        Assert.Equal(SceneNames.Splash, Engine.Scenes.NameOfBuildIndex(0));
        Assert.Equal(12, GameScenes.Names.Length);
    }

    /// <summary>
    /// Leaves the scene as a player would (the salon and the makeup station by their next arrow through
    /// every step, the wardrobe by the bar's next arrow, the accessories by theirs, the battle by fighting
    /// it and closing its result) and follows the curtain through "Transition" to the next scene.
    /// </summary>
    void GoOnTo(string next, int expectedPlayer)
    {
        if (ActiveScene is SceneNames.BeautySalon or SceneNames.BeautySalonPunk or SceneNames.HairAndMakeUp or SceneNames.HairAndMakeUpPunk)
        {
            if (ActiveScene is SceneNames.BeautySalon or SceneNames.BeautySalonPunk)
                Host.RunUntil(() => Find("BeautySalonLogic").GetComponent<Game.Stations.Salon.BeautySalonLogic>()!.IsReady, 30, "the salon's start-up");
            else
                Seconds(0.5f);
            while (ActiveScene != SceneNames.Transition && Engine.Scenes.Active.Name != next)
            {
                Host.Tap(SalonNextArrow);
                Seconds(1.05f);
            }
        }
        else if (ActiveScene is SceneNames.Accessories or SceneNames.AccessoriesPunk)
        {
            Host.Tap(AccessoriesScene.NextArrowPath);
        }
        else if (ActiveScene == SceneNames.Battle)
        {
            // The battle is fought and its result closed with Yes: a new game.
            Host.RunUntil(() => Find(ContestManager.ObjectName).GetComponent<ContestManager>()!.IsReady, 30, "the contest's set-up");
            Host.Tap(ContestScene.BattleButtonPath);
            Host.Tap(ContestManager.MessageOkPath);
            Host.RunUntil(() => Find(ContestManager.BattleYesPath).ActiveInHierarchy, Frames(10f), "the battle's result");
            Host.Tap(ContestManager.BattleYesPath);
        }
        else
        {
            Host.Tap(ActiveScene switch
            {
                SceneNames.HomeScreen => HomeScreenBuilder.BannerPath(0),
                // The wardrobe is left by the button bar's next arrow.
                _ => SalonNextArrow,
            });
        }
        WaitForScene(SceneNames.Transition);
        WaitForScene(next);
        WaitForCurtainToOpen();
        Assert.Equal(expectedPlayer, GlobalVariables.currentPlayerIndex);
        if (next is SceneNames.BeautySalon or SceneNames.BeautySalonPunk)
        {
            // Each salon greets its girl with the battle announcement; OK lets the player on.
            Host.Tap(BattleOk);
            WaitUntilHidden("Canvas/PopUps/PopUpBattle");
        }
    }

    [Fact]
    public void The_whole_chain_walks_from_the_splash_to_the_battle_and_back_home_by_tapping_buttons()
    {
        Host.LoadScene(SceneNames.Splash);
        WaitForScene(SceneNames.HomeScreen, 5f);
        WaitForCurtainToOpen();
        Assert.Equal(0, GlobalVariables.currentPlayerIndex);

        GoOnTo(SceneNames.BeautySalon, 0);
        Assert.NotEqual("", GlobalVariables.selectedCharacterName[0]);
        GoOnTo(SceneNames.HairAndMakeUp, 0);
        GoOnTo(SceneNames.DressUp, 0);
        GoOnTo(SceneNames.Accessories, 0);
        GoOnTo(SceneNames.HomeScreen, 1);
        GoOnTo(SceneNames.BeautySalonPunk, 1);
        Assert.NotEqual(GlobalVariables.selectedCharacterName[0], GlobalVariables.selectedCharacterName[1]);
        GoOnTo(SceneNames.HairAndMakeUpPunk, 1);
        GoOnTo(SceneNames.DressUpPunk, 1);
        GoOnTo(SceneNames.AccessoriesPunk, 1);
        GoOnTo(SceneNames.Battle, 0);
        GoOnTo(SceneNames.HomeScreen, 0);

        Assert.Equal(["", ""], GlobalVariables.selectedCharacterName);
        Assert.Equal(SceneNames.HomeScreen, MenuManager.nameOfSceneToLoad);
    }

    [Fact]
    public void After_a_re_edit_from_the_battle_the_first_girls_accessories_lead_back_to_the_battle()
    {
        Open(SceneNames.Accessories);
        GlobalVariables.readyToContest = true;

        GoOnTo(SceneNames.Battle, 0);
    }
}
