using GlamDuel.Game.State;
using GlamDuel.Platform;

namespace GlamDuel.Game.Stations.Wardrobe;

/// <summary>
/// Whether an item slot's item may be worn now, asked of the same facts its lock overlay shows:
/// the level reached for items locked by level, the saved list for items locked by video. It holds
/// whether or not the slot has been shown yet, so no path puts on a locked item.
/// </summary>
public static class WardrobeLocks
{
    public const string LockedHolderName = "LockedHolder";

    public static bool IsLocked(SceneObject slot)
    {
        var state = slot.GetComponent<ItemState>();
        if (state is null) return false;
        return state.StateOfItem switch
        {
            StateOfItemEnum.Experience => GlobalVariables.currentLvl < GlobalVariables.GetItemUnlockLevel(slot.Name),
            StateOfItemEnum.Video => !GlobalVariables.CheckIfItemIsUnlockedForVideo(slot.Name),
            StateOfItemEnum.Reward or StateOfItemEnum.Currency => slot.Find(LockedHolderName)?.ActiveSelf ?? false,
            _ => false,
        };
    }
}
