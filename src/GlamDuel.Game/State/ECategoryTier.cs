namespace GlamDuel.Game.State;

/// <summary>How valuable an item's category is in the contest.</summary>
public enum ECategoryTier
{
    None = 0,
    Low = 5,
    Mid = 10,
    High = 20,
}
