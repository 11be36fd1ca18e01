/*
 * Answers yes in the repeat pop-up and checks that the current girl gets a new makeup record while
 * the other girl keeps hers, then follows the flow through the transition scene back to the
 * current girl's own station.
 */
using GlamDuel.Game.Flow;
using GlamDuel.Game.Flow.StationBar;
using GlamDuel.Game.State;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>Starting the makeup station again from its repeat pop-up.</summary>
public sealed class RepeatTests : MakeupFixture
{
    const string RepeatPopUp = "Canvas/PopUps/PopUpDialogRepeat";

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Starting_the_station_again_renews_only_the_current_girls_makeup(int player)
    {
        OpenStation(player);
        // Players are 0 and 1, so this turns 0 into 1 and 1 into 0.
        var other = 1 - player;
        var othersMakeUp = GlobalVariables.mainCharacterMakeUpData[other];
        // A marked colour reveals a record that was reset in place, which the check for the same
        // object would miss.
        othersMakeUp.eyeColor = new Color(0.2f, 0.6f, 0.3f, 1f);
        var before = GlobalVariables.mainCharacterMakeUpData[player];

        Find("Canvas/ButtonsHolder").GetComponent<ButtonsHolderController>()!.RepeatButtonClick();
        Seconds(0.6f);
        Host.Tap(RepeatPopUp + "/" + MenuManager.YesButtonPath);

        Assert.Same(othersMakeUp, GlobalVariables.mainCharacterMakeUpData[other]);
        Assert.Equal(new Color(0.2f, 0.6f, 0.3f, 1f), othersMakeUp.eyeColor);
        Assert.NotSame(before, GlobalVariables.mainCharacterMakeUpData[player]);
        WaitForScene(SceneNames.Transition);
        WaitForScene(player == 0 ? SceneNames.HairAndMakeUp : SceneNames.HairAndMakeUpPunk);
    }
}
