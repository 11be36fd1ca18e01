/*
 * Walks the whole makeover in one run without restarts, checking whose turn it is at each stop,
 * and checks the scene list behind it. GoOnTo joins Leave and ArriveAt, so each call must start in
 * a scene that is fully open and ends in the next one in the same condition.
 */
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;

namespace GlamDuel.Game.Tests.Scenes;

public sealed class SceneChainTests : ChainFixture
{
    [Fact]
    public void Every_scene_of_the_chain_is_registered_with_its_build_index()
    {
        for (var i = 0; i < GameScenes.Names.Length; i++) Assert.Equal(GameScenes.Names[i], Engine.Scenes.NameOfBuildIndex(i));
        Assert.Equal(SceneNames.Splash, Engine.Scenes.NameOfBuildIndex(0));
        // Pins the number of scenes, which the loop above cannot do because it takes its bound
        // from the same array.
        Assert.Equal(12, GameScenes.Names.Length);
    }

    void GoOnTo(string next, int expectedPlayer)
    {
        Leave(next);
        ArriveAt(next);
        Assert.Equal(expectedPlayer, GlobalVariables.currentPlayerIndex);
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

        // Closing the battle's result with Yes starts afresh, so both names chosen on the way are
        // empty again.
        Assert.Equal(["", ""], GlobalVariables.selectedCharacterName);
        Assert.Equal(SceneNames.HomeScreen, MenuManager.nameOfSceneToLoad);
    }

    [Fact]
    public void After_a_re_edit_from_the_battle_the_first_girls_accessories_lead_back_to_the_battle()
    {
        Open(SceneNames.Accessories);
        // With this flag set the next arrow leads to the battle; in the full walk above the same
        // scene leads to the home screen and player 1.
        GlobalVariables.readyToContest = true;

        GoOnTo(SceneNames.Battle, 0);
    }
}
