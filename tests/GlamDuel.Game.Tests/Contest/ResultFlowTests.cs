/*
 * Follows the ways out of a finished contest: declining a rematch, starting over, and sending one
 * girl back to be edited. The tests tap through the real scenes and read the outcome from
 * GlobalVariables, the active scene and the animation state of the bottom buttons. Scene changes
 * and popups take time, so each step waits for the scene, the curtain or the popup before the next
 * tap. The last two tests cover the girls' sorting layers and the menu button during the count.
 */
using GlamDuel.Game.Contest;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Accessories;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Contest;

/// <summary>What the player can do from the result: stay and edit a girl, or start a new game.</summary>
public sealed class ResultFlowTests : ContestFixture
{
    /// <summary>
    /// Looked up again on each read, so it gives the state at that moment.
    /// </summary>
    string BottomState => Find(ContestManager.BottomButtonsPath).GetComponent<AnimationController>()!.CurrentStateName();

    [Fact]
    public void No_brings_the_bottom_buttons_back_and_the_back_key_answers_the_same()
    {
        OpenContest();
        Battle();
        Assert.Equal(ContestManager.ShowScoreState, BottomState);

        Host.Tap(ContestManager.BattleNoPath);
        Assert.Equal(ContestManager.ArriveState, BottomState);
        Assert.Equal(SceneNames.Battle, ActiveScene);
        // The second battle begins only once the popup has gone, so that the back key is tried on
        // a newly opened result.
        WaitUntilHidden("Canvas/PopUps/PopUpBattle");

        Battle();
        Host.Back();
        Assert.Equal(ContestManager.ArriveState, BottomState);
        WaitUntilHidden("Canvas/PopUps/PopUpBattle");
        Assert.Equal(SceneNames.Battle, ActiveScene);
    }

    [Fact]
    public void Yes_starts_a_new_game_at_home_and_keeps_the_level_and_experience()
    {
        // Gives the new game something to wipe, a garment and treatment votes, next to a level and
        // experience that have to survive.
        GlobalVariables.mainCharacterDressUpData[0].dressItem = Garment(50);
        Votes(1, "BeautySalon", 30);
        GlobalVariables.currentLvl = 3;
        GlobalVariables.experience = 120;
        OpenContest();
        Battle();

        Host.Tap(ContestManager.BattleYesPath);

        // Checked before waiting for the home scene. The fixture had set Lily and Nora with
        // indexes 0 and 2, so empty names and zeros prove a reset.
        Assert.Equal(["", ""], GlobalVariables.selectedCharacterName);
        Assert.Equal([0, 0], GlobalVariables.selectedCharacterIndex);
        Assert.Null(GlobalVariables.mainCharacterDressUpData[0].dressItem);
        Assert.Empty(GlobalVariables.ContestVotes(1));
        Assert.False(GlobalVariables.readyToContest);
        Assert.Equal(3, GlobalVariables.currentLvl);
        Assert.Equal(120, GlobalVariables.experience);
        WaitForScene(SceneNames.HomeScreen);
    }

    [Theory]
    [InlineData(0, SceneNames.DressUp, SceneNames.Accessories)]
    [InlineData(1, SceneNames.DressUpPunk, SceneNames.AccessoriesPunk)]
    public void Editing_a_girl_goes_to_her_wardrobe_and_her_accessories_lead_straight_back_to_a_rescored_contest(int girl, string wardrobe, string accessories)
    {
        OpenContest();
        Host.Tap(ContestScene.EditButtonPaths[girl]);

        Assert.True(GlobalVariables.readyToContest);
        Assert.Equal(girl, GlobalVariables.currentPlayerIndex);
        WaitForScene(wardrobe);
        WaitForCurtainToOpen();
        // These are the only points in the test, and they are added after the first contest was
        // scored. A total of 25 at the end therefore means the contest counted again from the
        // records.
        GlobalVariables.mainCharacterDressUpData[girl].tiaraSprite = Item(25);
        Host.Tap(StandInScene.NextButtonPath);
        WaitForScene(accessories);
        WaitForCurtainToOpen();
        Host.RunUntil(() => Find(AccessoriesManager.ObjectName).GetComponent<AccessoriesManager>()!.IsReady, 30, "the accessories");
        Host.Tap(AccessoriesScene.NextArrowPath);
        WaitForScene(SceneNames.Battle);
        Host.RunUntil(() => Manager.IsReady, 200, "the contest again");

        // Matters for girl 1: the edit tap set the index to 1, and the reopened contest has put it
        // back to 0.
        Assert.Equal(0, GlobalVariables.currentPlayerIndex);
        Assert.Equal(25, Manager.contestants[girl].votes);
    }

    [Fact]
    public void The_classy_girl_moves_to_her_own_layers_and_keeps_her_draw_order()
    {
        OpenContest();
        // Hidden renderers are included, so a garment that is switched off cannot stay behind on
        // the old layer unnoticed.
        var girl0 = Girl(0).GetComponentsInChildren<Renderer>(includeHidden: true);
        var rig = Girl(0).GetComponent<Game.Character.CharacterSetUp>()!;
        var neck = Girl(0).GetComponentsInChildren<SkinnedSpriteMesh>(includeHidden: true).First(r => r.Object.Name == "Neck");
        var head = rig.faceSprites.GetComponentsInChildren<Renderer>(includeHidden: true).First();

        Assert.All(girl0, r => Assert.StartsWith(ContestManager.GirlZeroLayer, r.SortingLayer));
        // Changing layers must keep their relative order, or her neck would cover her face.
        Assert.True(head.SortingLayerIndex > neck.SortingLayerIndex, "her face draws over her neck");
        Assert.Contains(Log, l => l == "Sorting layer changed");
        var girl1 = Girl(1).GetComponentsInChildren<Renderer>(includeHidden: true);
        Assert.DoesNotContain(girl1, r => r.SortingLayer.StartsWith(ContestManager.GirlZeroLayer, StringComparison.Ordinal));
    }

    [Fact]
    public void The_contest_logs_its_start_and_the_menu_button_is_held_while_the_scores_count()
    {
        OpenContest();
        Assert.Contains(Log, l => l.Contains(Game.Services.AnalyticsEvents.BattleStarted, StringComparison.Ordinal));
        var menu = Find(ContestManager.MenuButtonPath).GetComponent<Platform.Ui.Button>()!;
        var corner = Host.ScreenPointOf(ContestManager.MenuButtonPath);
        // Y grows upwards on the screen, so a small X with a Y above 600 is the top left corner.
        Assert.True(corner.X < 120f && corner.Y > 600f, $"the folded menu sits in the top left corner, not at {corner}");
        Host.Tap(ContestScene.BattleButtonPath);
        Host.Tap(ContestManager.MessageOkPath);
        // The button is locked between the OK and the announced result, and usable again after it.
        Assert.False(menu.Interactable);
        WaitForResult();
        Assert.True(menu.Interactable);
    }
}
