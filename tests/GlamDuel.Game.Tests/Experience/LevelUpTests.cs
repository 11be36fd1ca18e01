/*
 * Drives the level bar through AddExperience and checks three results: the values in
 * GlobalVariables, what the bar draws and what is saved. Station sets the level, points and
 * thresholds before it builds the scene, so the bar starts from them. Points count from zero
 * within each level, and a level-up subtracts the threshold just reached. Thresholds start at 500
 * and grow by 150, 200, 250 and so on.
 */
using GlamDuel.Game.State;
using GlamDuel.Game.State.Levels;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Experience;

public sealed class LevelUpTests : StationFixture
{
    /// <summary>
    /// These read the scene's own image, pointer and text, so the tests compare what is displayed
    /// and not the bar's internal state.
    /// </summary>
    float Fill => Bar.Object.Find(LevelUp.ProgressPath)!.GetComponent<Image>()!.FillAmount;
    float PointerTurn => Bar.Object.Find(LevelUp.PointerPath)!.Transform.LocalRotation;
    string LevelShown => Bar.Object.Find(LevelUp.LevelTextPath)!.GetComponent<Text>()!.Content;

    [Fact]
    public void The_bar_shows_the_saved_level_and_progress_before_its_first_frame()
    {
        // Level 3 after a threshold of 650 needs 850, so 425 points are half: a fill of 0.5 and
        // half a turn. The pointer turns by the negative angle while buttonAngle holds the
        // positive one.
        Station(level: 3, experience: 425, previousThreshold: 650);
        Assert.Equal("3", LevelShown);
        Assert.Equal(0.5f, Fill, 4);
        Assert.Equal(-180f, PointerTurn, 3);
        Assert.Equal(180f, Bar.buttonAngle, 3);
    }

    [Fact]
    public void Each_level_needs_fifty_more_per_level_than_the_last_and_reaching_it_exactly_leaves_nothing()
    {
        Station();
        // Each pair is the threshold to pay and the level it buys. The steps are 150, 200, 250 and
        // 300, so level 6 needs 1400 + 350 = 1750.
        foreach (var (threshold, level) in new[] { (500, 2), (650, 3), (850, 4), (1100, 5), (1400, 6) })
        {
            Assert.Equal(threshold, GlobalVariables.nextLvlExpNeeded);
            Bar.AddExperience(threshold);
            Assert.Equal(level, GlobalVariables.currentLvl);
            Assert.Equal(0, GlobalVariables.experience);
            // The threshold just paid moves into currentLvlExpNeeded, from which the next one is
            // worked out.
            Assert.Equal(threshold, GlobalVariables.currentLvlExpNeeded);
        }
        Assert.Equal(1750, GlobalVariables.nextLvlExpNeeded);
        Assert.Equal("6", LevelShown);
        Assert.Equal(0f, Fill);
    }

    [Fact]
    public void The_thresholds_a_saved_level_is_mended_to_are_the_ones_the_level_ups_reach()
    {
        Station();
        for (var level = 1; level < 60; level++)
        {
            Assert.Equal(LevelRules.PreviousThreshold(level, 500), GlobalVariables.currentLvlExpNeeded);
            Assert.Equal(LevelRules.Threshold(level, 500), GlobalVariables.nextLvlExpNeeded);
            // Level 1 is left out of the reverse lookup, as its previous threshold is 0 and not
            // one that a level-up reached.
            if (level > 1) Assert.Equal(level, LevelRules.LevelWithPreviousThreshold(GlobalVariables.currentLvlExpNeeded, 500));
            // Paying exactly the threshold raises one level with nothing left over, which keeps
            // the loop's level and the game's level in step.
            Bar.AddExperience(GlobalVariables.nextLvlExpNeeded);
        }
    }

    [Fact]
    public void The_surplus_carries_over_into_the_new_level()
    {
        // 450 + 100 = 550. The level costs 500, and the remaining 50 count towards 650, which
        // turns the pointer by about -27.7 degrees.
        Station(experience: 450);
        Bar.AddExperience(100);
        Assert.Equal(2, GlobalVariables.currentLvl);
        Assert.Equal(50, GlobalVariables.experience);
        Assert.Equal(650, GlobalVariables.nextLvlExpNeeded);
        Assert.Equal(50f / 650f, Fill, 5);
        Assert.Equal(-50f / 650f * 360f, PointerTurn, 3);
        Assert.Equal("2", LevelShown);
    }

    [Fact]
    public void One_call_raises_one_level_and_a_large_surplus_raises_the_next_at_the_next_call()
    {
        Station();
        Bar.AddExperience(2000);
        // 2000 - 500 leaves 1500, which is over 650, yet the level stays at 2 until the next call.
        // Adding 0 then leaves 1500 - 650 = 850, exactly the next threshold and again not spent.
        Assert.Equal((2, 1500, 650), (GlobalVariables.currentLvl, GlobalVariables.experience, GlobalVariables.nextLvlExpNeeded));
        Bar.AddExperience(0);
        Assert.Equal((3, 850, 850), (GlobalVariables.currentLvl, GlobalVariables.experience, GlobalVariables.nextLvlExpNeeded));
    }

    [Fact]
    public void Progress_is_saved_and_flushed_after_every_award()
    {
        Station(experience: 450);
        Bar.AddExperience(100);
        Assert.True(Saved.Saved["experience"].TryGetInt(out var experience));
        // No unsaved changes means that the award was flushed and not just set in memory.
        Assert.False(Engine.Settings.HasUnsavedChanges);
        Assert.True(Saved.Saved["currentLvl"].TryGetInt(out var level));
        Assert.True(Saved.Saved["currentLvlExpNeeded"].TryGetInt(out var previous));
        Assert.Equal((50, 2, 500), (experience, level, previous));

        // This award raises no level, and the points are saved all the same.
        Bar.AddExperience(30);
        Assert.True(Saved.Saved["experience"].TryGetInt(out experience));
        Assert.Equal(80, experience);
    }

    [Fact]
    public void Level_up_handlers_run_in_order_after_the_level_rises_and_before_the_thresholds_move()
    {
        Station(experience: 490);
        var heard = new List<string>();
        LevelUp.OnLevelUp += () => heard.Add("first at " + GlobalVariables.currentLvl + " needing " + GlobalVariables.nextLvlExpNeeded);
        LevelUp.OnLevelUp += () => heard.Add("second");
        Bar.AddExperience(5);
        // 495 of 500 points is still short, so no handler may have run.
        Assert.Empty(heard);
        Bar.AddExperience(5);
        // Handlers see level 2 together with the old threshold of 500. A handler that needs the
        // new threshold cannot read it at this point.
        Assert.Equal(["first at 2 needing 500", "second"], heard);
    }

    [Fact]
    public void A_level_up_throws_a_burst_of_stars()
    {
        Station(experience: 490);
        var burst = Bar.Object.Find(LevelUp.ParticlePath)!.GetComponent<ParticleEffect>()!;
        Bar.AddExperience(5);
        Assert.False(burst.IsPlaying);
        Bar.AddExperience(5);
        Assert.True(burst.IsPlaying);
        // The burst plays at once, but its particles are counted only after frames have run.
        Frames();
        Assert.True(burst.ParticleCount > 0);
    }

    [Fact]
    public void Zero_points_of_a_zero_threshold_is_an_empty_bar()
    {
        Station();
        GlobalVariables.nextLvlExpNeeded = 0;
        // 0f / 0f is NaN. The bar has to turn it into 0, or fill and angle would become NaN too.
        Bar.ExpChange(0f / 0f);
        Assert.Equal(0f, Fill);
        Assert.Equal(0f, Bar.buttonAngle);
    }
}
