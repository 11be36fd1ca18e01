/*
 * Maps a garment category to what the rest of the wardrobe code needs for it: its item list, its
 * slot holder, its field in the outfit record, the rig call that dresses it, its experience key
 * and its sparkle. The choosing, clothing-rule and marking code goes through these switches rather
 * than naming a category's fields itself. What she wears is kept twice, in the outfit record and
 * on the rig, so callers change both together. In each switch the last arm stands for shoes, so a
 * new category left out of one would silently act as shoes there.
 */
using GlamDuel.Game.State;
using GlamDuel.Platform;

namespace GlamDuel.Game.Stations.Wardrobe;

public sealed partial class DressUpManager
{
    /// <summary>The experience key of each category; jackets share the blouses' key.</summary>
    public static string XpKeyOf(Garment garment) => garment switch
    {
        Garment.Dress => "Dress",
        Garment.Shirts => "Shirts",
        Garment.Blouses or Garment.Jackets => "Blouses",
        Garment.Pants => "Pants",
        Garment.Skirts => "Skirts",
        Garment.Shorts => "Shorts",
        Garment.Socks => "Socks",
        _ => "Shoes",
    };

    /// <summary>
    /// Bags are no garment category, so XpKeyOf has no arm for them; ChangeBagsOrPamPams adds this
    /// key itself, on each tap of a bag, even the one already carried.
    /// </summary>
    public const string BagsXpKey = "Bags";

    /// <summary>Jackets and socks start their list with a slot that takes the garment off.</summary>
    public static bool HasNoneSlot(Garment garment) => garment is Garment.Jackets or Garment.Socks;

    /// <summary>
    /// Null when the category has no list. The tap handlers then count zero entries, so a replace
    /// category ignores taps, while jackets and socks still accept their none slot.
    /// </summary>
    public DressUpItemTemplateList? ListOf(Garment garment) => garment switch
    {
        Garment.Dress => dresses,
        Garment.Shirts => shirts,
        Garment.Blouses => blouses,
        Garment.Pants => pants,
        Garment.Skirts => skirts,
        Garment.Shorts => shorts,
        Garment.Jackets => jackets,
        Garment.Socks => socks,
        _ => shoes,
    };

    /// <summary>
    /// Child order must follow the list order, since slots are matched to entries by position
    /// alone. Where HasNoneSlot is true the slots sit one further on: socks entry 4 is child 5,
    /// while dress entry 4 is child 4.
    /// </summary>
    public SceneObject? HolderOf(Garment garment) => garment switch
    {
        Garment.Dress => ItemsScrollDressHolder,
        Garment.Shirts => ItemsScrollShirtHolder,
        Garment.Blouses => ItemsScrollBlousesHolder,
        Garment.Pants => ItemsScrollPantsHolder,
        Garment.Skirts => ItemsScrollSkirtsHolder,
        Garment.Shorts => ItemsScrollShortsHolder,
        Garment.Jackets => ItemsScrollJacketsHolder,
        Garment.Socks => ItemsScrollSocksHolder,
        _ => ItemsScrollShoesHolder,
    };

    /// <summary>What the outfit record holds for a garment category.</summary>
    public static DressUpItemTemplate? WornIn(CharacterDressUpData outfit, Garment garment) => garment switch
    {
        Garment.Dress => outfit.dressItem,
        Garment.Shirts => outfit.shirtItem,
        Garment.Blouses => outfit.blouseItem,
        Garment.Pants => outfit.pantsItem,
        Garment.Skirts => outfit.skirtItem,
        Garment.Shorts => outfit.shortsItem,
        Garment.Jackets => outfit.jacketItem,
        Garment.Socks => outfit.socksItem,
        _ => outfit.shoesItem,
    };

    /// <summary>
    /// Changes the record only; the rig and the slot marks are left to the caller. Null means
    /// nothing is worn there, which the clothing rule reads to decide whether half an outfit is
    /// missing. MarkWornItems finds the slot by looking the entry up in the category's list, so it
    /// should come from ListOf.
    /// </summary>
    static void SetWorn(Garment garment, DressUpItemTemplate? entry)
    {
        var o = Outfit;
        switch (garment)
        {
            case Garment.Dress: o.dressItem = entry; break;
            case Garment.Shirts: o.shirtItem = entry; break;
            case Garment.Blouses: o.blouseItem = entry; break;
            case Garment.Pants: o.pantsItem = entry; break;
            case Garment.Skirts: o.skirtItem = entry; break;
            case Garment.Shorts: o.shortsItem = entry; break;
            case Garment.Jackets: o.jacketItem = entry; break;
            case Garment.Socks: o.socksItem = entry; break;
            default: o.shoesItem = entry; break;
        }
    }

    /// <summary>Puts a garment on the rig, or takes the category off with none.</summary>
    void DressRig(Garment garment, ObjectTemplate? item)
    {
        var rig = characterSetUp;
        // Without a rig the figure stays as it is, yet callers still update the record and the
        // marks.
        if (rig is null) return;
        switch (garment)
        {
            case Garment.Dress: rig.SetDress(item); break;
            case Garment.Shirts: rig.SetShirt(item); break;
            case Garment.Blouses: rig.SetBlause(item); break;
            case Garment.Pants: rig.SetPants(item); break;
            case Garment.Skirts: rig.SetSkirt(item); break;
            case Garment.Shorts: rig.SetShorts(item); break;
            case Garment.Jackets: rig.SetJacket(item); break;
            case Garment.Socks: rig.SetSocks(item); break;
            default: rig.SetShoes(item); break;
        }
    }

    /// <summary>The selection sparkle's name for list entry <paramref name="index"/> of a category.</summary>
    public static string SelectionParticleOf(Garment garment, int index) => garment switch
    {
        Garment.Dress => index switch
        {
            <= 7 => "SelectParticleDressShortWide",
            <= 15 => "SelectParticleDressShort",
            <= 23 => "SelectParticleDressLongWide",
            _ => "SelectParticleDressLong",
        },
        Garment.Shirts => "SelectParticleShirts",
        Garment.Blouses => "SelectParticleBlouse",
        Garment.Pants => "SelectParticleLegs",
        Garment.Skirts => "SelectParticleSkirts",
        Garment.Shorts => "SelectParticleShorts",
        Garment.Jackets => "SelectParticleJackets",
        Garment.Socks => index <= 19 ? "SelectParticleFeet" : "SelectParticleLegs",
        _ => "SelectParticleFeet",
    };
}
