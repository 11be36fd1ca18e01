/*
 * Checks how the three variants of the home screen get their names. Two tests read the pool from
 * its data file; the others pass a small pool to OpenHome, which registers it before the scene
 * opens, so the outcome can be worked out by hand. Draws are random, so results are sorted or
 * checked for membership, and the seed or the other girl's name must be set before opening.
 */
using GlamDuel.Game.Audio;
using GlamDuel.Game.Home;
using GlamDuel.Game.State;
using GlamDuel.Platform.Assets;

namespace GlamDuel.Game.Tests.Home;

public sealed class HomeNameTests : HomeFixture
{
    [Fact]
    public void The_pool_has_at_least_eight_names_each_with_its_spoken_clip()
    {
        var pool = NamePool.Read(AssetFolder.PathOf(NamePool.DataFile));

        Assert.True(pool.names.Count >= 8, $"The name pool holds {pool.names.Count} names.");
        // Case is ignored, so two names that differ only in capitals count as a duplicate and fail
        // the test.
        Assert.Equal(pool.names.Count, pool.names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        foreach (var name in pool.names)
            Assert.True(WavHeader.TryReadLength(NamePool.ClipPath(name), out var seconds) && seconds is > 0.2f and < 3f, $"'{name}' has no spoken clip of a sensible length.");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_three_variants_get_three_different_names_from_the_pool_shown_on_their_banners(int seed)
    {
        // The names are drawn while the scene opens, so a later reseed would have no effect on
        // them.
        Engine.Random.Reseed(seed);
        OpenHome();

        var given = Home.SelectedCharacterNames.Select(n => n.name).ToArray();
        var pool = NamePool.Read(AssetFolder.PathOf(NamePool.DataFile)).names;
        Assert.Equal(3, given.Distinct().Count());
        Assert.All(given, n => Assert.Contains(n, pool));
        Assert.Equal(given, ShownNames());
        Assert.All(Home.SelectedCharacterNames, n => Assert.True(n.nameAudio!.Clip!.Length > 0f));
        // Drawn names leave the pool, so no later draw can repeat them.
        Assert.Equal(pool.Count - 3, Home.characterNames.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void On_the_punk_girls_turn_the_classy_girls_name_is_never_given(int seed)
    {
        Engine.Random.Reseed(seed);
        // Slot 0 holds the classy girl's name. Four names less B leave exactly three, so the
        // result is the same for each seed and the pool ends empty.
        GlobalVariables.selectedCharacterName[0] = "B";

        OpenHome(1, "A", "B", "C", "D");

        Assert.Equal(["A", "C", "D"], Home.SelectedCharacterNames.Select(n => n.name).Order());
        Assert.Empty(Home.characterNames);
    }

    [Fact]
    public void On_the_classy_girls_turn_every_name_of_the_pool_may_be_given()
    {
        // Even a name already in slot 0 must be drawn on player 0's own turn, since all three
        // names are needed here.
        GlobalVariables.selectedCharacterName[0] = "B";

        OpenHome(0, "A", "B", "C");

        Assert.Equal(["A", "B", "C"], Home.SelectedCharacterNames.Select(n => n.name).Order());
    }

    [Fact]
    public void A_pool_too_small_for_three_leaves_a_girl_unnamed_instead_of_failing()
    {
        // Three names less A leave two for three girls. The third gets an empty string, which
        // sorts first below, and can still be picked.
        GlobalVariables.selectedCharacterName[0] = "A";

        OpenHome(1, "A", "B", "C");

        Assert.Equal(["", "B", "C"], Home.SelectedCharacterNames.Select(n => n.name).Order());
        Assert.True(Logged("Warning: The name pool has run out of names; a girl stays without one."));
        Host.Tap(HomeScreenBuilder.BannerPath(0));
        Assert.True(Home.CharacterSelected);
    }

    [Fact]
    public void A_name_without_a_clip_is_given_and_stays_silent()
    {
        // No spoken clip exists for these made-up names, so nameAudio is null while the banners
        // still show the text.
        OpenHome(0, "Xq", "Yq", "Zq");

        Assert.All(Home.SelectedCharacterNames, n => Assert.Null(n.nameAudio));
        Assert.Equal(["Xq", "Yq", "Zq"], ShownNames().Order());
    }
}
