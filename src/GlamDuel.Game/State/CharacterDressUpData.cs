using System.Text.Json.Serialization;
using GlamDuel.Game.State.Data;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.State;

/// <summary>
/// A girl's outfit: one catalogue record per slot, or nothing. Slots refer to the records inside
/// the catalogue lists; they are shared, never copied. The six default outfits are assets of this type.
/// </summary>
[JsonConverter(typeof(OutfitConverter))]
public sealed class CharacterDressUpData : DataAsset
{
    public DressUpItemSprite? earringsSprite;
    public DressUpItemSprite? neclessSprite;
    public DressUpItemSprite? sunglassesSprite;
    public DressUpItemSprite? tiaraSprite;
    public DressUpItemTemplate? hairItem;
    public DressUpItemTemplate? blouseItem;
    public DressUpItemTemplate? jacketItem;
    public DressUpItemTemplate? dressItem;
    public DressUpItemTemplate? pantsItem;
    public DressUpItemTemplate? shoesItem;
    public DressUpItemTemplate? shirtItem;
    public DressUpItemTemplate? skirtItem;
    public DressUpItemTemplate? shortsItem;
    public DressUpItemTemplate? socksItem;
    public DressUpItemSprite? bagSprite;

    /// <summary>
    /// How she wears the hair of <see cref="hairItem"/>: its length and cut (the hair piece's length
    /// and structure indices) and its colour. 0, 0 and none are the style's own length, cut and colour,
    /// which is what an outfit written before these were kept means.
    /// </summary>
    public int hairLenghtIndex;
    public int hairStructureIndex;
    public Color? hairColor;

    /// <summary>Back to the style's own length, cut and colour.</summary>
    public void ResetHairChoice()
    {
        hairLenghtIndex = 0;
        hairStructureIndex = 0;
        hairColor = null;
    }

    /// <summary>The names of the fifteen slots, in the order of <see cref="Slots"/>.</summary>
    public static readonly string[] SlotNames =
    [
        nameof(earringsSprite), nameof(neclessSprite), nameof(sunglassesSprite), nameof(tiaraSprite), nameof(hairItem),
        nameof(blouseItem), nameof(jacketItem), nameof(dressItem), nameof(pantsItem), nameof(shoesItem), nameof(shirtItem),
        nameof(skirtItem), nameof(shortsItem), nameof(socksItem), nameof(bagSprite),
    ];

    /// <summary>True for the slots that hold a drawing (<see cref="DressUpItemSprite"/>); the others hold a template.</summary>
    public static bool IsSpriteSlot(string slot) =>
        slot is nameof(earringsSprite) or nameof(neclessSprite) or nameof(sunglassesSprite) or nameof(tiaraSprite) or nameof(bagSprite);

    /// <summary>Puts <paramref name="record"/> into the slot named <paramref name="slot"/>; false when there is no such slot or the record does not fit it (then the slot is emptied).</summary>
    public bool SetSlot(string slot, DressUpItem? record)
    {
        var sprite = record as DressUpItemSprite;
        var template = record as DressUpItemTemplate;
        switch (slot)
        {
            case nameof(earringsSprite): return Put(ref earringsSprite, sprite);
            case nameof(neclessSprite): return Put(ref neclessSprite, sprite);
            case nameof(sunglassesSprite): return Put(ref sunglassesSprite, sprite);
            case nameof(tiaraSprite): return Put(ref tiaraSprite, sprite);
            case nameof(bagSprite): return Put(ref bagSprite, sprite);
            case nameof(hairItem): return Put(ref hairItem, template);
            case nameof(blouseItem): return Put(ref blouseItem, template);
            case nameof(jacketItem): return Put(ref jacketItem, template);
            case nameof(dressItem): return Put(ref dressItem, template);
            case nameof(pantsItem): return Put(ref pantsItem, template);
            case nameof(shoesItem): return Put(ref shoesItem, template);
            case nameof(shirtItem): return Put(ref shirtItem, template);
            case nameof(skirtItem): return Put(ref skirtItem, template);
            case nameof(shortsItem): return Put(ref shortsItem, template);
            case nameof(socksItem): return Put(ref socksItem, template);
            default: return false;
        }
    }

    static bool Put<T>(ref T? field, T? value) where T : class
    {
        field = value;
        return value is not null;
    }

    /// <summary>The fifteen slots in field order (earrings ... bag); empty slots are null.</summary>
    public DressUpItem?[] Slots() =>
    [
        earringsSprite, neclessSprite, sunglassesSprite, tiaraSprite, hairItem, blouseItem, jacketItem,
        dressItem, pantsItem, shoesItem, shirtItem, skirtItem, shortsItem, socksItem, bagSprite,
    ];

    /// <summary>An authoring tool: refreshes the records of the fifteen slots in slot order.</summary>
    public void RefreshStylePoints()
    {
        foreach (var slot in Slots()) slot?.RefreshStylePoints();
    }
}
