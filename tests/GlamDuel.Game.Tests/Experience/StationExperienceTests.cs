/*
 * Checks StationExperience.Award, which moves the buffered points into the level bar of the
 * current scene. One award goes on through as many levels as the points pay for, where a single
 * AddExperience call raises just one. If the scene has no bar, the buffer is left untouched for a
 * later award.
 */
using GlamDuel.Game.State;
using GlamDuel.Game.State.Levels;

namespace GlamDuel.Game.Tests.Experience;

public sealed class StationExperienceTests : StationFixture
{
    [Fact]
    public void Leaving_a_station_pays_the_buffer_into_the_level_bar()
    {
        Station();
        GlobalVariables.AddXpToBuffer("Shower");
        GlobalVariables.AddXpToBuffer("Massage");
        StationExperience.Award();
        Assert.Equal(120, GlobalVariables.experience);
        Assert.Empty(GlobalVariables.XpBuffer);
        Assert.True(Saved.Saved["experience"].TryGetInt(out var saved));
        Assert.Equal(120, saved);
    }

    [Fact]
    public void One_award_raises_every_level_its_points_reach_and_the_pop_up_lists_the_items_of_each()
    {
        // The bag belongs to level 5, which the award does not reach, so two rows are expected.
        LockItems(("Dress_3", "Dress", 2), ("Shoes_1", "Shoes", 3), ("Bag_0", "Bag", 5));
        Station();
        // The keys have to differ, since a repeated key would replace its value and the total
        // would stay at 60.
        for (var i = 0; i < 20; i++) GlobalVariables.AddXpToBuffer("Key" + i);
        StationExperience.Award();
        // 20 x 60 = 1200 points: 500 for level 2, 650 for level 3, 50 left towards 850.
        Assert.Equal((3, 50, 850), (GlobalVariables.currentLvl, GlobalVariables.experience, GlobalVariables.nextLvlExpNeeded));
        Assert.True(PopUp.popUpLevelUpShown);
        Assert.Equal(2, PopUp.scrollView!.Transform.ChildCount);
    }

    [Fact]
    public void Without_a_level_bar_the_points_wait_for_the_next_scene_that_has_one()
    {
        Station(withBar: false);
        GlobalVariables.AddXpToBuffer("Shower");
        StationExperience.Award();
        Assert.Equal(0, GlobalVariables.experience);
        Assert.Equal(60, GlobalVariables.XpBuffer["Shower"]);

        // The new station sets experience back to 0 but leaves the static buffer alone, so the 60
        // points asserted next come from the earlier scene.
        Station(name: "Next");
        StationExperience.Award();
        Assert.Equal(60, GlobalVariables.experience);
    }

    [Fact]
    public void A_huge_award_climbs_level_by_level_and_stops_at_the_last_level_with_a_full_bar()
    {
        // Starts three levels below the last with the matching previous threshold, so the climb is
        // short and ends at the cap.
        Station(level: LevelRules.LastLevel - 3, previousThreshold: LevelRules.PreviousThreshold(LevelRules.LastLevel - 3, 500));
        for (var i = 0; i < 40_000; i++) GlobalVariables.AddXpToBuffer("Key" + i);

        StationExperience.Award();

        Assert.Equal(LevelRules.LastLevel, GlobalVariables.currentLvl);
        // At the last level points stop at the threshold, which is the full bar, and the surplus
        // is dropped.
        Assert.Equal(GlobalVariables.nextLvlExpNeeded, GlobalVariables.experience);
        Assert.Equal(LevelRules.Threshold(LevelRules.LastLevel, 500), GlobalVariables.nextLvlExpNeeded);

        // The largest int on top of a full bar must neither overflow nor raise the level. Taking 5
        // away then lands exactly 5 below the threshold, which shows the cap held.
        Bar.AddExperience(int.MaxValue);
        Bar.AddExperience(-5);
        Assert.Equal(LevelRules.LastLevel, GlobalVariables.currentLvl);
        Assert.Equal(GlobalVariables.nextLvlExpNeeded - 5, GlobalVariables.experience);
        Assert.True(Saved.Saved["currentLvl"].TryGetInt(out var saved) && saved == LevelRules.LastLevel);
    }
}
