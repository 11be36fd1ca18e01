using GlamDuel.Game.Character;
using GlamDuel.Game.State;

namespace GlamDuel.Game.Gallery;

/// <summary>
/// One page of the rig gallery: one catalogue record, worn alone by each girl. The list it comes from
/// names the outfit slot it goes into.
/// </summary>
public sealed class GalleryPage
{
    /// <summary>The outfit slot of each catalogue list, by list name.</summary>
    static readonly Dictionary<string, Action<CharacterDressUpData, DressUpItem>> Slots = new(StringComparer.Ordinal)
    {
        ["Blouses"] = (o, r) => o.blouseItem = (DressUpItemTemplate)r,
        ["Dress"] = (o, r) => o.dressItem = (DressUpItemTemplate)r,
        ["Hair"] = (o, r) => o.hairItem = (DressUpItemTemplate)r,
        ["Jackets"] = (o, r) => o.jacketItem = (DressUpItemTemplate)r,
        ["Pants"] = (o, r) => o.pantsItem = (DressUpItemTemplate)r,
        ["Shirts"] = (o, r) => o.shirtItem = (DressUpItemTemplate)r,
        ["Shoes"] = (o, r) => o.shoesItem = (DressUpItemTemplate)r,
        ["Shorts"] = (o, r) => o.shortsItem = (DressUpItemTemplate)r,
        ["Skirts"] = (o, r) => o.skirtItem = (DressUpItemTemplate)r,
        ["Socks"] = (o, r) => o.socksItem = (DressUpItemTemplate)r,
        ["Bags"] = (o, r) => o.bagSprite = (DressUpItemSprite)r,
        ["Earrings"] = (o, r) => o.earringsSprite = (DressUpItemSprite)r,
        ["Necless"] = (o, r) => o.neclessSprite = (DressUpItemSprite)r,
        ["Sunglasses"] = (o, r) => o.sunglassesSprite = (DressUpItemSprite)r,
        ["Tiara"] = (o, r) => o.tiaraSprite = (DressUpItemSprite)r,
    };

    public GalleryPage(string listName, string category, int index, int listCount, DressUpItem record)
    {
        ListName = listName;
        Index = index;
        Record = record;
        ItemName = record switch
        {
            DressUpItemTemplate { item: { } t } => t.Name,
            DressUpItemSprite { item: { } s } => s.Name,
            _ => "",
        };
        var label = category.Length > 0 ? category : listName;
        Title = $"{label} {index + 1}/{listCount}: {(ItemName.Length > 0 ? ItemName : "(no item)")}";
        if (!Slots.ContainsKey(listName)) Title += $" (the outfit has no slot for the list {listName})";
    }

    /// <summary>The catalogue list asset's name ("Dress").</summary>
    public string ListName { get; }

    /// <summary>The record's index in its list.</summary>
    public int Index { get; }

    public DressUpItem Record { get; }

    /// <summary>What the record puts on: the template's name, or the sprite's art id; empty when it holds nothing.</summary>
    public string ItemName { get; }

    /// <summary>The list's label, the record's place in it and the item ("Dresses 3/8: Dress2Navy").</summary>
    public string Title { get; }

    /// <summary>Whether the record has a slot to go into and something to put on.</summary>
    public bool IsWearable => Slots.ContainsKey(ListName) && ItemName.Length > 0;

    /// <summary>An outfit holding only this page's record (or nothing, when the record cannot be worn).</summary>
    public CharacterDressUpData Outfit()
    {
        var outfit = new CharacterDressUpData();
        if (IsWearable) Slots[ListName](outfit, Record);
        return outfit;
    }

    /// <summary>
    /// Dresses a freshly spawned girl in this page's record and nothing else: every other garment,
    /// accessory and the bag are taken off; her hair changes only on a hair page.
    /// </summary>
    public void DressUp(CharacterSetUp girl)
    {
        var outfit = Outfit();
        girl.SetAccessories(outfit);
        girl.SetDressUp(outfit);
        girl.WearHair(outfit);
    }
}
