namespace GlamDuel.Game.State;

/// <summary>How an item is unlocked; any other value counts as <see cref="Normal"/>.</summary>
public enum StateOfItemEnum
{
    Normal = 0,
    Video = 1,
    Experience = 3,
    Reward = 4,
    Currency = 5,
}
