using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.State;

/// <summary>
/// The fields both item shapes share: the styles the item fits, its thumbnail, its contest value
/// and how it is unlocked. The two shapes differ only in what <c>item</c> puts on the girl.
/// </summary>
public abstract class DressUpItem
{
    public List<EItemStyles> styles = [];
    public Sprite? thumbnail;

    int stylePoints;

    public ECategoryTier categoryTier;
    public EValueMultiplier valueMultiplier;
    public int unlockLevel;

    /// <summary>The contest value stored with the asset (a data file's "stylePoints").</summary>
    public int StylePoints
    {
        get => stylePoints;
        set => stylePoints = value;
    }

    public bool HasStyle(int styleIndex)
    {
        foreach (var s in styles)
            if ((int)s == styleIndex) return true;
        return false;
    }

    /// <summary>An authoring tool: style points are the category tier times the value multiplier.</summary>
    public virtual void RefreshStylePoints() => stylePoints = (int)categoryTier * (int)valueMultiplier;
}
