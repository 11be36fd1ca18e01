using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.State;

/// <summary>A catalogue item locked by level: "Dress_3" unlocks at <see cref="unlockLevel"/>.</summary>
public sealed class ExpLockedItem(string itmName, string scnName, int level, Sprite? image)
{
    public string itemName = itmName;
    public string sceneName = scnName;
    public int unlockLevel = level;
    public Sprite? itemImage = image;
}
