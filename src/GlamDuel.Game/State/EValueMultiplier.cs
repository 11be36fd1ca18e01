namespace GlamDuel.Game.State;

/// <summary>How an item is obtained; <see cref="Exp"/> marks an item locked by level.</summary>
public enum EValueMultiplier
{
    None = 0,
    Free = 2,
    Video = 5,
    Exp = 10,
}
