using GlamDuel.Platform;

namespace GlamDuel.Game.State;

/// <summary>
/// How an item slot's item is unlocked. The lock overlay and unlocking belong to the stations that
/// show item slots; scoring reads only <see cref="StateOfItem"/>.
/// </summary>
public sealed class ItemState : Behaviour
{
    public StateOfItemEnum StateOfItem;

    /// <summary>For items locked by level: the level found for the item when the slot was last shown.</summary>
    public int ExpLevelToUnlock;
}
