namespace GlamDuel.Game.State.Saves;

/// <summary>
/// One makeover as it stands between two stations: whose turn it is, where the flow goes next, and
/// each girl's variant, name, outfit, makeup and contest votes, with the experience still buffered.
/// </summary>
public sealed class MakeoverState
{
    /// <summary>The scene the flow was loading when the makeover was saved: where a new start takes the player.</summary>
    public required string NextScene { get; init; }
    public required int CurrentPlayer { get; init; }
    public required bool ReadyToContest { get; init; }
    public required int[] Variants { get; init; }
    public required string[] Names { get; init; }
    public required CharacterDressUpData[] Outfits { get; init; }
    public required CharacterMakeUpData[] MakeUps { get; init; }
    public required Dictionary<string, int>[] Votes { get; init; }
    public required Dictionary<string, int> Xp { get; init; }
}
