using GlamDuel.Platform;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.State;

/// <summary>The level-lock list built from the catalogue, and the default outfits.</summary>
public sealed partial class GlobalVariables
{
    public const string CatalogueFolder = "CharacterData";
    public const string DefaultOutfitFolder = "HomeScreenCharacterData";

    /// <summary>Collects every catalogue item whose value multiplier marks it as locked by level.</summary>
    public void InitializeExpLockedItems()
    {
        expLockedItems = [];
        var total = 0;
        foreach (var list in Resources.LoadAll<DressUpItemSpriteList>(CatalogueFolder))
            for (var i = 0; i < list.elements.Count; i++, total++)
                AddIfLocked(list.Name, list.sceneName, i, list.elements[i]);
        foreach (var list in Resources.LoadAll<DressUpItemTemplateList>(CatalogueFolder))
            for (var i = 0; i < list.elements.Count; i++, total++)
                AddIfLocked(list.Name, list.sceneName, i, list.elements[i]);
        DebugLog.Log("Total items: " + total);
        DebugLog.Log("Exp locked items count: " + expLockedItems.Count);
        Engine.Resources.UnloadUnused();
    }

    static void AddIfLocked(string listName, string sceneName, int index, DressUpItem record)
    {
        if (record.valueMultiplier == EValueMultiplier.Exp)
            expLockedItems.Add(new ExpLockedItem(listName + "_" + index, sceneName, record.unlockLevel, record.thumbnail));
    }

    /// <summary>Dresses the current girl in the default outfit of her picked variant; the records are shared, not copied.</summary>
    public static void MainCharacterDefaultDressUpData() => FromDefaultOutfit(static (girl, source) =>
    {
        DefaultAccessories(girl, source);
        DefaultHair(girl, source);
        girl.blouseItem = Worn(source.blouseItem);
        girl.jacketItem = Worn(source.jacketItem);
        girl.dressItem = Worn(source.dressItem);
        girl.pantsItem = Worn(source.pantsItem);
        girl.shoesItem = Worn(source.shoesItem);
        girl.shirtItem = Worn(source.shirtItem);
        girl.skirtItem = Worn(source.skirtItem);
        girl.shortsItem = Worn(source.shortsItem);
        girl.socksItem = Worn(source.socksItem);
        girl.bagSprite = Worn(source.bagSprite);
    });

    /// <summary>Puts back only the earrings, necklace, sunglasses and tiara of the current girl's default outfit; the rest of what she wears stays.</summary>
    public static void MainCharacterDefaultAccessories() => FromDefaultOutfit(DefaultAccessories);

    /// <summary>The current girl's hair goes back to her default outfit's, in its length, cut and colour; the other girl's stays.</summary>
    public static void MainCharacterDefaultHair() => FromDefaultOutfit(DefaultHair);

    static void DefaultHair(CharacterDressUpData girl, CharacterDressUpData source)
    {
        girl.hairItem = Worn(source.hairItem);
        (girl.hairLenghtIndex, girl.hairStructureIndex, girl.hairColor) = (source.hairLenghtIndex, source.hairStructureIndex, source.hairColor);
    }

    static void DefaultAccessories(CharacterDressUpData girl, CharacterDressUpData source)
    {
        girl.earringsSprite = Worn(source.earringsSprite);
        girl.neclessSprite = Worn(source.neclessSprite);
        girl.sunglassesSprite = Worn(source.sunglassesSprite);
        girl.tiaraSprite = Worn(source.tiaraSprite);
    }

    static void FromDefaultOutfit(Action<CharacterDressUpData, CharacterDressUpData> copy)
    {
        var path = DefaultOutfitFolder + "/" + currentPlayerIndex + "/" + selectedCharacterIndex[currentPlayerIndex];
        DebugLog.Log(path);
        try
        {
            var source = Engine.Current.Resources.Load<CharacterDressUpData>(path)
                         ?? throw new InvalidOperationException("no outfit at " + path);
            copy(mainCharacterDressUpData[currentPlayerIndex], source);
        }
        catch (Exception e)
        {
            DebugLog.Log("Nema resursa: " + e.Message);
        }
        Engine.Current.Resources.UnloadUnused();
    }

    static DressUpItemSprite? Worn(DressUpItemSprite? entry) => entry?.item is not null ? entry : null;

    static DressUpItemTemplate? Worn(DressUpItemTemplate? entry) => entry?.item is not null ? entry : null;
}
