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
