using GlamDuel.Game.State;
using GlamDuel.Platform;

namespace GlamDuel.Game.Stations.Wardrobe;

/// <summary>
/// What may be worn together: a dress alone, or one top (shirt or blouse) with one bottom (pants,
/// skirt or shorts); a jacket, socks, shoes and a bag go with both. A choice takes off what clashes
/// with it and, when half an outfit is missing, puts on the pants or shirt chosen last.
/// </summary>
public sealed partial class DressUpManager
{
    public const string Shirt = "Shirt";
    public const string Blouse = "Blouse";
    public const string PantsPart = "Pants";
    public const string ShortsPart = "Shorts";
    public const string Skirt = "Skirt";

    public void HideClothesForFullBodyClothesSelected()
    {
        HideBlouses();
        HideShirts();
        HidePants();
        HideSkirts();
        HideShorts();
    }

    public void HideClothesForUpperBodyClothesSelected(string partType)
    {
        HideDress();
        if (partType == Blouse) HideShirts();
        else if (partType == Shirt) HideBlouses();
        var outfit = Outfit;
        if (outfit.pantsItem is null && outfit.skirtItem is null && outfit.shortsItem is null) PutOnLast(Garment.Pants, lastPants);
    }

    public void HideClothesForLowerBodyClothesSelected(string partType)
    {
        HideDress();
        switch (partType)
        {
            case PantsPart:
                HideShorts();
                HideSkirts();
                break;
            case ShortsPart:
                HidePants();
                HideSkirts();
                break;
            case Skirt:
                HidePants();
                HideShorts();
                break;
        }
        var outfit = Outfit;
        if (outfit.shirtItem is null && outfit.blouseItem is null) PutOnLast(Garment.Shirts, lastShirt);
    }

    public void HideDress() => TakeOff(Garment.Dress);

    public void HideShirts() => TakeOff(Garment.Shirts);

    public void HideBlouses() => TakeOff(Garment.Blouses);

    public void HidePants() => TakeOff(Garment.Pants);

    public void HideSkirts() => TakeOff(Garment.Skirts);

    public void HideShorts() => TakeOff(Garment.Shorts);

    void ApplyClothingRule(Garment garment)
    {
        switch (garment)
        {
            case Garment.Dress: HideClothesForFullBodyClothesSelected(); break;
            case Garment.Shirts: HideClothesForUpperBodyClothesSelected(Shirt); break;
            case Garment.Blouses: HideClothesForUpperBodyClothesSelected(Blouse); break;
            case Garment.Pants: HideClothesForLowerBodyClothesSelected(PantsPart); break;
            case Garment.Skirts: HideClothesForLowerBodyClothesSelected(Skirt); break;
            case Garment.Shorts: HideClothesForLowerBodyClothesSelected(ShortsPart); break;
        }
    }

    /// <summary>Only the worn marks go; the choice marks stay, so the player still sees what she picked there last.</summary>
    void TakeOff(Garment garment)
    {
        if (HolderOf(garment) is { } holder) ClearMarks(holder, bothMarks: false);
        DressRig(garment, null);
        SetWorn(garment, null);
    }

    /// <summary>
    /// The other half of the outfit goes on quietly (no sparkle, sound or experience): the entry chosen
    /// last in this visit, or, when that one is locked, the first one that is not.
    /// </summary>
    void PutOnLast(Garment garment, int last)
    {
        var list = ListOf(garment);
        var holder = HolderOf(garment);
        if (list is null || list.elements.Count == 0) return;
        var p = Unlocked(holder, list.elements.Count, last);
        if (p < 0) return;
        var entry = list.elements[p];
        DressRig(garment, entry.item);
        SetWorn(garment, entry);
        if (holder is not null && p < holder.Transform.ChildCount) ShowMarks(holder.Child(p), bothMarks: false);
    }

    /// <summary><paramref name="preferred"/> when it is a slot whose item may be worn, else the first such slot, else -1.</summary>
    static int Unlocked(SceneObject? holder, int count, int preferred)
    {
        if (IsWearable(holder, count, preferred)) return preferred;
        for (var i = 0; i < count; i++)
            if (IsWearable(holder, count, i)) return i;
        return -1;
    }

    static bool IsWearable(SceneObject? holder, int count, int position)
    {
        if (position < 0 || position >= count) return false;
        // An entry without its slot cannot be checked for a lock, so it is never put on.
        if (holder is null || position >= holder.Transform.ChildCount) return false;
        return !ItemState.IsLocked(holder.Child(position));
    }
}
