/*
 * Drives the salon's step arrows and side panel and checks what leaving by the last arrow hands
 * on. Listen records the manager's step events in a list, so a test can tell a real move from a
 * tap that the arrow lock swallowed. Panel moves are read as animation state names, and votes and
 * experience from GlobalVariables. The static gate canPlayAnimation is shared with the side
 * panel's arrival, which closes it and opens it again at its end.
 */
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Stations.Salon;
using GlamDuel.Platform.Animation;

namespace GlamDuel.Game.Tests.Stations.Salon;

/// <summary>The arrows, their lock, the panels' moves and leaving the salon with its votes.</summary>
public sealed class StepTests : SalonFixture
{
    readonly List<string> heard = [];

    /// <summary>
    /// Needs an open salon, because it subscribes to that salon's manager. The handlers read the
    /// step number when the event fires, so "next 1" also proves that the number had changed by
    /// then.
    /// </summary>
    void Listen()
    {
        Manager.OnNextScene += () => heard.Add("next " + Manager.currentNubOfScene);
        Manager.OnPreviousScene += () => heard.Add("previous " + Manager.currentNubOfScene);
    }

    /// <summary>
    /// Takes an index from 0, while the panels are named from Scene1.
    /// </summary>
    string PanelState(int index) => Find(Panels + "/Scene" + (index + 1)).GetComponent<AnimationController>()!.CurrentStateName();

    [Fact]
    public void Going_back_on_the_first_step_moves_nothing_but_locks_both_arrows_for_a_second()
    {
        OpenSalon();
        Listen();
        Assert.False(Manager.ButtonLeft.ActiveSelf);

        // Called directly, since the left arrow is hidden on the first step and cannot be tapped.
        // The tap that follows falls within the lock and is lost.
        Manager.PreviousScene();
        Host.Tap(NextArrow);

        Assert.Equal(0, Manager.currentNubOfScene);
        Assert.Empty(heard);
        Seconds(1f);
        Host.Tap(NextArrow);
        Assert.Equal(["next 1"], heard);
    }

    [Fact]
    public void A_double_tap_moves_one_step_and_going_back_reverses_the_panels_moves()
    {
        OpenSalon();
        Listen();

        Host.Tap(NextArrow);
        // Falls within the lock of the first tap, so it must raise no event.
        Host.Tap(NextArrow);

        Assert.Equal(["next 1"], heard);
        Assert.True(Manager.ButtonLeft.ActiveSelf);
        Assert.Equal(SubSceneStates.Depart, PanelState(0));
        Assert.Equal(SubSceneStates.Arrival, PanelState(1));
        Seconds(1.05f);
        Host.Tap(PreviousArrow);

        Assert.Equal(["next 1", "previous 0"], heard);
        Assert.False(Manager.ButtonLeft.ActiveSelf);
        Assert.Equal(SubSceneStates.ArrivalReverse, PanelState(1));
        Assert.Equal(SubSceneStates.DepartReverse, PanelState(0));
    }

    [Fact]
    public void A_side_panel_waits_for_the_gate_and_opening_it_again_only_clicks()
    {
        OpenSalon();
        var fruit = Manager.SlideToolHolder.Child(0);
        // Closed by hand to hold the request back; the panel may appear only once the gate opens.
        BeautySalonManager.canPlayAnimation = false;

        Manager.ChangeSlideTool(0);
        Host.RunFrames(5);
        Assert.False(fruit.ActiveSelf);
        Assert.Equal(-1, Manager.currentSlideToolIndex);

        BeautySalonManager.canPlayAnimation = true;
        Host.RunFrames(1);
        Assert.True(fruit.ActiveSelf);
        Assert.False(BeautySalonManager.canPlayAnimation, "the arrival closes the gate");
        Seconds(0.6f);
        Assert.True(BeautySalonManager.canPlayAnimation, "the end of the arrival opens it");
        // The panel is already the current one, so no new arrival runs and the gate stays open.
        Manager.ChangeSlideTool(0);
        Assert.True(BeautySalonManager.canPlayAnimation);

        Manager.HideSideMenu();
        Assert.True(fruit.ActiveSelf, "hiding the menu leaves the salon's panel shown inside it");
        Assert.Equal(-1, Manager.currentSlideToolIndex);
    }

    [Theory]
    [InlineData(0, 0, 25, 49, SceneNames.HairAndMakeUp)]
    [InlineData(0, 1, 51, 74, SceneNames.HairAndMakeUp)]
    [InlineData(0, 4, 51, 74, SceneNames.HairAndMakeUp)]
    [InlineData(1, 5, 76, 99, SceneNames.HairAndMakeUpPunk)]
    public void The_next_arrow_on_the_last_step_draws_the_votes_from_the_treatments_used_and_goes_to_the_makeup_station(
        int player, int itemsUsed, int lowest, int highest, string next)
    {
        OpenSalon(player);
        Forward(Manager.SubSceneCount - 1);
        // Subscribed after the walk to the last step, so an empty list shows that leaving raises
        // no step event.
        Listen();
        // Set after the walk and just before the tap, as the votes are drawn from this count on
        // leaving.
        GlobalVariables.numberOfItemsUsed = itemsUsed;

        Host.Tap(NextArrow);

        Assert.Empty(heard);
        Assert.InRange(GlobalVariables.ContestVotes(player)[BeautySalonManager.VotesKey], lowest, highest);
        WaitForScene(next);
    }

    /// <summary>
    /// The cases stand on both sides of each border: no items, 1 to 4 items, and 5 or more. The
    /// values 50 and 75 belong to no band.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 49)]
    [InlineData(1, 51, 74)]
    [InlineData(4, 51, 74)]
    [InlineData(5, 76, 99)]
    [InlineData(12, 76, 99)]
    public void The_votes_cover_their_whole_range_and_never_reach_its_upper_bound(int itemsUsed, int lowest, int highest)
    {
        var seen = new HashSet<int>();
        // A band holds at most 25 values, so 2000 even draws leave practically no chance of
        // missing one; the set must then hold, for example, 49 - 25 + 1 = 25 votes.
        for (var i = 0; i < 2000; i++) seen.Add(BeautySalonManager.DrawVotes(itemsUsed));

        Assert.Equal(highest - lowest + 1, seen.Count);
        Assert.Equal(lowest, seen.Min());
        Assert.Equal(highest, seen.Max());
    }

    [Fact]
    public void Leaving_pays_the_collected_experience_into_the_level_bar()
    {
        OpenSalon();
        Forward(1);
        // Using the shower fills the experience buffer, so there is something to pay in.
        HoldOver(1, "ShowerHolder", OnFace(new System.Numerics.Vector2(0f, 0.5f)));
        Host.Release();
        // One step is already behind, so two fewer than the count leads to the last step.
        Forward(Manager.SubSceneCount - 2);

        Host.Tap(NextArrow);

        Assert.Empty(GlobalVariables.XpBuffer);
        // Either sign of payment is accepted: points in the bar or a level above the first.
        Assert.True(GlobalVariables.experience > 0 || GlobalVariables.currentLvl > 1);
    }
}
