/*
 * Checks the contest's arithmetic from the stored records to the announced winner. Dress fills
 * both girls' outfits and treatment votes and confirms the totals at once; the contest is opened
 * afterwards, because it reads the records when it loads. Battle then runs the count-up, and the
 * boards, crowns, outcome and message are compared with the case. The remaining tests look at the
 * count's first step, the automatic start without OK, and the random source.
 */
using GlamDuel.Game.Contest;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Salon;

namespace GlamDuel.Game.Tests.Contest;

/// <summary>The vote totals from the records, the count-up on the boards and the announced result.</summary>
public sealed class ScoringTests : ContestFixture
{
    /// <summary>
    /// The first value is not just a label: Dress switches on it to choose the items, so a renamed
    /// case must be renamed there too. "nothing worn and no treatments" has no branch, which leaves
    /// both totals at 0.
    /// </summary>
    public static TheoryData<string, int, int, string> Cases => new()
    {
        { "nothing worn and no treatments", 0, 0, "Draw" },
        { "classy 120 in clothes, punk 80", 120, 80, "Classy" },
        { "punk ahead by her treatments", 60, 95, "Punk" },
        { "equal totals by different items", 70, 70, "Draw" },
    };

    /// <summary>The outfits and vote buffers of each case: girl 0's total is <paramref name="classy"/>, girl 1's <paramref name="punk"/>.</summary>
    static void Dress(string name, int classy, int punk)
    {
        var girl0 = GlobalVariables.mainCharacterDressUpData[0];
        var girl1 = GlobalVariables.mainCharacterDressUpData[1];
        switch (name)
        {
            // Clothes only: 100 + 10 + 10 = 120 for girl 0, and 50 + 20 + 10 = 80 for girl 1.
            case "classy 120 in clothes, punk 80":
                girl0.dressItem = Garment(100);
                girl0.earringsSprite = Item(10);
                girl0.tiaraSprite = Item(10);
                girl1.jacketItem = Garment(50);
                girl1.pantsItem = Garment(20);
                girl1.sunglassesSprite = Item(10);
                break;
            // Girl 0 gets 20 + 40 = 60. Girl 1 wears only 10 points, but two treatments with
            // separate keys add 60 and 25, making 95.
            case "punk ahead by her treatments":
                girl0.hairItem = Garment(20);
                Votes(0, BeautySalonManager.VotesKey, 40);
                girl1.bagSprite = Item(10);
                Votes(1, BeautySalonManager.VotesKey, 60);
                Votes(1, "Lipstick", 25);
                break;
            // Girl 0 gets 50 + 20 = 70 and girl 1 gets 40 + 10 + 10 + 0 + 10 = 70, so a draw
            // depends on the sums and not on matching items.
            case "equal totals by different items":
                girl0.shoesItem = Garment(50);
                girl0.neclessSprite = Item(20);
                girl1.skirtItem = Garment(40);
                girl1.socksItem = Garment(10);
                girl1.shirtItem = Garment(10);
                girl1.shortsItem = Garment(0);
                Votes(1, "EyeShadow", 10);
                break;
        }
        // A total is the points worn plus the treatment votes. Checking it here separates a
        // mistake in the case's own numbers from a fault in the contest.
        Assert.Equal(classy, ContestManager.GetCharacterVotes(0) + GlobalVariables.GetBeautyAndMakeUpVotes(0));
        Assert.Equal(punk, ContestManager.GetCharacterVotes(1) + GlobalVariables.GetBeautyAndMakeUpVotes(1));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_boards_count_up_to_each_girls_total_and_the_result_names_the_winner(string name, int classy, int punk, string outcome)
    {
        Dress(name, classy, punk);
        OpenContest();
        // The votes are already settled when the contest is ready, before the battle button is
        // tapped.
        Assert.Equal([classy, punk], Manager.contestants.Select(c => c.votes));

        Battle();

        Assert.Equal(classy.ToString(), Points(0));
        Assert.Equal(punk.ToString(), Points(1));
        Assert.Equal(outcome, Manager.Outcome);
        var expected = outcome switch
        {
            "Classy" => ContestTexts.ClassyWins("Lily"),
            "Punk" => ContestTexts.PunkWins("Nora"),
            _ => ContestTexts.Draw,
        };
        Assert.Equal(expected, Announced);
        // Each crown is off only when the other girl wins, so a draw shows both.
        Assert.Equal(outcome != "Punk", Manager.crowns[0].ActiveSelf);
        Assert.Equal(outcome != "Classy", Manager.crowns[1].ActiveSelf);
    }

    [Fact]
    public void The_result_texts_say_who_won_with_her_name()
    {
        // The arguments are girl 0's votes, girl 1's votes and then their names in the same order;
        // a lead of a single vote is enough to win.
        Assert.Equal("The winner of this battle of styles is: \nLily\nThis time, classy girl wins!\nDo you want a rematch?", ContestTexts.Result(3, 2, "Lily", "Nora"));
        Assert.Equal("And the winner is: \nNora\nPunk style won the first prize this time!\nAre you ready for a rematch?", ContestTexts.Result(2, 3, "Lily", "Nora"));
        Assert.Equal("Both of our contestants look amazing! It's a draw!\nDo you want to try again?", ContestTexts.Result(4, 4, "Lily", "Nora"));
    }

    [Fact]
    public void The_count_up_climbs_in_steps_from_zero_and_plays_the_voting_fanfare()
    {
        GlobalVariables.mainCharacterDressUpData[0].dressItem = Garment(200);
        OpenContest();
        Host.Tap(ContestScene.BattleButtonPath);
        Host.Tap(ContestManager.MessageOkPath);

        // The board can read "?" or "0" before counting, so the first other text is the first step
        // of the climb.
        Host.RunUntil(() => Points(0) != "0" && Points(0) != "?", FrameCount(3f), "the count-up to start");
        var first = int.Parse(Points(0));
        // With 200 as the goal, a first value of at most 10 shows that the board climbs and does
        // not jump to the total.
        Assert.InRange(first, 1, 10);
        Assert.Contains(Log, l => l.Contains("DA votes 200", StringComparison.Ordinal));
        WaitForResult();
        Assert.Equal("200", Points(0));
    }

    [Fact]
    public void Without_OK_the_scores_start_by_themselves_and_an_OK_tapped_late_starts_nothing_more()
    {
        GlobalVariables.mainCharacterDressUpData[1].dressItem = Garment(40);
        OpenContest();
        Host.Tap(ContestScene.BattleButtonPath);

        // Waits just past the announcement time, so the count has started by itself before OK is
        // tapped.
        Seconds(ContestManager.AnnouncementSeconds + 0.1f);
        // The announcement is closing but still on screen: its OK must not start a second count.
        Host.Tap(ContestManager.MessageOkPath);
        WaitForResult();

        // Single fails on two matches as well as on none, so a second count that reached its
        // result would be caught.
        Assert.Single(Log, l => l == "Battle result: Punk");
    }

    [Fact]
    public void The_contest_draws_nothing_at_random()
    {
        GlobalVariables.mainCharacterDressUpData[0].dressItem = Garment(20);
        // Seeded before the contest opens, so that both its loading and the battle are covered.
        Engine.Random.Reseed(5);

        OpenContest();
        Battle();

        // A fresh source with the same seed gives the first value of the sequence. Had the contest
        // drawn even one number, the engine's source would be further along and the values would
        // be expected to differ.
        Assert.Equal(new Platform.Systems.RandomSource(5).Range(0, int.MaxValue), Engine.Random.Range(0, int.MaxValue));
    }
}
