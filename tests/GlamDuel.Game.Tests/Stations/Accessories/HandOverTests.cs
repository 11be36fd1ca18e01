/*
 * Checks how the accessories station ends and what it logs when it starts. Each test opens the
 * real scene through the fixture, drives it with taps and then reads the static state in
 * GlobalVariables and MenuManager, or the captured log.
 */
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Accessories;

namespace GlamDuel.Game.Tests.Stations.Accessories;

/// <summary>Finishing the station: who is next, and the experience paid on the way.</summary>
public sealed class HandOverTests : AccessoriesFixture
{
    [Theory]
    [InlineData(0, false, SceneNames.HomeScreen, 1)]
    [InlineData(1, false, SceneNames.Battle, 0)]
    [InlineData(0, true, SceneNames.Battle, 0)]
    [InlineData(1, true, SceneNames.Battle, 0)]
    public void The_next_arrow_hands_over_to_the_second_girl_or_to_the_contest(int player, bool readyToContest, string next, int nextPlayer)
    {
        // The flag is set after the scene has opened, so the arrow has to read it when tapped:
        // that alone sends the first girl to the battle instead of the home screen.
        OpenAccessories(player);
        GlobalVariables.readyToContest = readyToContest;

        // A double tap hands over once: the first girl's second tap must not skip the second girl.
        Host.Tap(AccessoriesScene.NextArrowPath);
        Host.Tap(AccessoriesScene.NextArrowPath);

        Assert.Equal(nextPlayer, GlobalVariables.currentPlayerIndex);
        Assert.Equal(next, MenuManager.nameOfSceneToLoad);
        WaitForScene(next);
    }

    [Fact]
    public void Leaving_pays_the_experience_collected_at_the_station()
    {
        OpenAccessories();
        TapItem(0, 1);
        TapItem(3, 1);

        Host.Tap(AccessoriesScene.NextArrowPath);

        // The first earring and the first tiara together pay 120, and paying empties the buffer.
        Assert.Empty(GlobalVariables.XpBuffer);
        Assert.Equal(120, GlobalVariables.experience);
    }

    [Fact]
    public void Both_stations_log_their_start_and_the_punk_one_its_own_too()
    {
        OpenAccessories(1);
        // "Accessories_Punk_started" does not contain "Accessories_started", so the punk entry
        // alone cannot satisfy both checks.
        Assert.Contains(Log, l => l.Contains("Accessories_started", StringComparison.Ordinal));
        Assert.Contains(Log, l => l.Contains("Accessories_Punk_started", StringComparison.Ordinal));
    }
}
