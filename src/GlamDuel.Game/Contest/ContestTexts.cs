namespace GlamDuel.Game.Contest;

/// <summary>What the contest says: the announcement before the scores and the result after them.</summary>
public static class ContestTexts
{
    public const string BattleTitle = "Battle!";
    public const string BattleMessage = "Let's see who is the winner of this fashion battle?";
    public const string WinnerTitle = "Winner!";
    public const string Draw = "Both of our contestants look amazing! Its a draw!\nDo you want to try again?";

    public static string ClassyWins(string name) => "The winner of this battle of styles is: \n" + name + "\nThis time, classy girl wins!\nDo you want a rematch?";

    public static string PunkWins(string name) => "And the winner is: \n" + name + "\nPunk style won the first prize this time!\nAre you ready for a rematch?";

    /// <summary>The result for the two totals: the classy girl is girl 0, the punk girl girl 1.</summary>
    public static string Result(int classyVotes, int punkVotes, string classyName, string punkName) =>
        classyVotes > punkVotes ? ClassyWins(classyName)
        : punkVotes > classyVotes ? PunkWins(punkName)
        : Draw;
}
