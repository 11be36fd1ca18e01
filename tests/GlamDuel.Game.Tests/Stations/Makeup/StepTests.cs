/*
 * Drives the makeup station by its arrows and scene manager and checks step changes, the arrow
 * lock, the experience payout and the move to the next scene. Every test opens the station before
 * touching Manager, because the events and panels belong to the opened scene. Step changes are
 * recorded in heard by the handlers that Listen adds, while the panels' animation states show
 * which way a step moved. Time passes through Seconds, so a lock holds until the test advances the
 * clock.
 */
using GlamDuel.Game.Flow;
using GlamDuel.Game.Services;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Platform.Animation;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>The arrows through the eight steps, their lock, and leaving the station with the experience it earned.</summary>
public sealed class StepTests : MakeupFixture
{
    readonly List<string> heard = [];

    /// <summary>
    /// The index is read when the event fires, so "next 1" also proves that currentNubOfScene was
    /// updated before the handlers ran. Moves made before this call are not recorded.
    /// </summary>
    void Listen()
    {
        Manager.OnNextScene += () => heard.Add("next " + Manager.currentNubOfScene);
        Manager.OnPreviousScene += () => heard.Add("previous " + Manager.currentNubOfScene);
    }

    string PanelState(int index) => Find(HairAndMakeUpScene.StepPath(index)).GetComponent<AnimationController>()!.CurrentStateName();

    [Fact]
    public void The_station_has_eight_steps_with_every_tool_the_logic_wires_by_name()
    {
        OpenStation();

        Assert.Equal(8, Manager.SubSceneCount);
        Assert.Equal(HairAndMakeUpScene.Steps.Length + 1, Manager.ToolsHolder.Transform.ChildCount);
        string[] tools =
        [
            "EyeShadowHolder", "EyeShadowShimmerHolder", "EyeShadowRemoverHolder", "EyeLinerShimmerHolder", "EyeLinerHolder",
            "EyeLinerRemoverHolder", "MascaraSize1Holder", "MascaraSize2Holder", "MascaraSize3Holder", "MascaraRemoverHolder",
            "BlushHolder", "BlushShimmerHolder", "BlushRemoverHolder", "LipstickHolder", "LipstickShimmerHolder",
            "LipstickRemoverHolder", "HairSprayShimmerHolder",
        ];
        var found = new List<string>();
        // A tool counts only if it has a drag handler with canDrag set, so one that exists but
        // cannot be dragged is left out and fails the comparison.
        for (var step = 0; step < HairAndMakeUpScene.Steps.Length; step++)
            foreach (var tool in HairAndMakeUpScene.Steps[step].Tools)
                if (Find(HairAndMakeUpScene.ToolPath(step, tool)).GetComponent<ItemDragHandeler>() is { canDrag: true }) found.Add(tool);
        // Both lists are sorted, so the order across steps is free, but a missing, extra or
        // repeated name fails.
        Assert.Equal(tools.Order(), found.Order());
        Assert.NotNull(Find(Panels + "/Scene7/LipstickHolder/AnimationHolder/Body/LipstickColor"));
        Assert.False(Manager.ButtonLeft.ActiveSelf);
    }

    [Fact]
    public void Every_step_is_reached_forward_and_back_with_one_event_each_and_a_double_tap_moves_one_step()
    {
        OpenStation();
        Listen();

        Host.Tap(NextArrow);
        // This tap comes while the first move still locks the arrows, so it must add no second
        // event.
        Host.Tap(NextArrow);
        Assert.Equal(["next 1"], heard);
        Assert.True(Manager.ButtonLeft.ActiveSelf);
        Assert.Equal(SubSceneStates.Depart, PanelState(0));
        Assert.Equal(SubSceneStates.Arrival, PanelState(1));
        Seconds(1.05f);
        // Step 1 plus six moves gives index 7, the last of eight.
        Forward(6);
        Assert.Equal(7, Manager.currentNubOfScene);

        for (var i = 0; i < 7; i++)
        {
            Host.Tap(PreviousArrow);
            Seconds(1.05f);
        }

        Assert.Equal(["next 1", "next 2", "next 3", "next 4", "next 5", "next 6", "next 7", "previous 6", "previous 5", "previous 4", "previous 3", "previous 2", "previous 1", "previous 0"], heard);
        Assert.False(Manager.ButtonLeft.ActiveSelf);
        // The last move went from step 1 to step 0, so these two panels hold the reversed states.
        Assert.Equal(SubSceneStates.ArrivalReverse, PanelState(1));
        Assert.Equal(SubSceneStates.DepartReverse, PanelState(0));
    }

    [Fact]
    public void Going_back_on_the_first_step_closes_the_side_menu_hides_the_tool_mark_and_locks_both_arrows()
    {
        OpenStation();
        Listen();
        Choose(0, 1);
        var mark = Find(HairAndMakeUpScene.ToolPath(1, "EyeShadowHolder") + "/Picture/" + HairAndMakeUpScene.ToolMarkName);
        // lastObject is static and set by hand here, giving the manager a visible mark to hide.
        HairAndMakeUpManager.lastObject = mark;
        mark.SetActive(true);

        // Called directly because the left arrow is hidden on step 0. The index cannot drop below
        // zero, so no event is expected, yet the clean-up and the lock still happen.
        Manager.PreviousScene();

        Assert.Empty(heard);
        Assert.False(ListNode(0).ActiveSelf);
        Assert.Equal(-1, Manager.currentSlideToolIndex);
        Assert.Equal(SubSceneStates.SideMenuDeparting, Manager.SlideToolHolder.Parent!.Parent!.GetComponent<AnimationController>()!.CurrentStateName());
        Assert.False(mark.ActiveSelf);
        // Swallowed by the lock; the same tap is accepted one second later.
        Host.Tap(NextArrow);
        Assert.Empty(heard);
        Seconds(1f);
        Host.Tap(NextArrow);
        Assert.Equal(["next 1"], heard);
    }

    [Theory]
    [InlineData(0, SceneNames.DressUp)]
    [InlineData(1, SceneNames.DressUpPunk)]
    public void The_next_arrow_on_the_hair_step_pays_the_experience_and_goes_to_the_girls_wardrobe(int player, string wardrobe)
    {
        OpenStation(player);
        Forward(7);
        Listen();
        GlobalVariables.AddXpToBuffer("EyeColor_2");
        // Taken after the buffer is filled, so the rise checked below can only come from the
        // arrow's payout.
        var before = GlobalVariables.experience;

        Host.Tap(NextArrow);

        Assert.Empty(heard);
        Assert.Empty(GlobalVariables.XpBuffer);
        Assert.True(GlobalVariables.experience > before, "the buffered experience reaches the level bar");
        Assert.True(Logged("Ucitaj novu scenu"));
        WaitForScene(wardrobe);
    }

    [Fact]
    public void A_level_up_on_leaving_holds_the_wardrobe_until_its_pop_up_is_closed()
    {
        OpenStation();
        Forward(7);
        // One point short of the threshold, so a payout of a single point is enough to level up.
        GlobalVariables.experience = GlobalVariables.nextLvlExpNeeded - 1;
        GlobalVariables.AddXpToBuffer("Hair_3");

        Host.Tap(NextArrow);
        Seconds(3f);

        Assert.Equal(SceneNames.HairAndMakeUp, ActiveScene);
        Assert.Equal(2, GlobalVariables.currentLvl);
        // The exit button has to be active in the hierarchy before it is tapped; only closing the
        // pop-up lets the wardrobe load.
        Host.RunUntil(() => Find("Canvas/PopUps/" + LevelUpPopUp.ObjectName + "/" + LevelUpPopUp.ExitButtonPath).ActiveInHierarchy, 180, "the level-up pop-up");
        Host.Tap("Canvas/PopUps/" + LevelUpPopUp.ObjectName + "/" + LevelUpPopUp.ExitButtonPath);
        WaitForScene(SceneNames.DressUp);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Both_stations_log_their_start_and_the_punk_one_its_own_event_too(int player, bool punkEvent)
    {
        var sdk = new LocalAnalyticsSdk(null);
        sdk.SetAnalyticsCollectionEnabled(true);
        // Set before the station opens, since the start events are logged during opening.
        Analytics.Sdk = sdk;

        OpenStation(player);

        Assert.True(Logged("Analytics event: Hair_and_makup_started"));
        // Checks both ways: player 1 must log this event and player 0 must not.
        Assert.Equal(punkEvent, Logged("Analytics event: Hair_ans_makup_punk_started"));
    }
}
