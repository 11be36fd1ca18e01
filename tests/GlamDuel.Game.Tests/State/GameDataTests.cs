/*
 * Checks how GameData.Load turns JSON files into resources. Each test writes small files under a
 * temporary folder and loads that folder with a template library, then reads the results back by
 * relative path without the extension. The cases cover references between files, values that fall
 * back to defaults, and broken files that are left out of the returned count. Disposal removes the
 * folder again.
 */
using GlamDuel.Game.State;
using GlamDuel.Game.State.Data;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Tests.State;

public sealed class GameDataTests : GameFixture, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so files written by one test are not seen by
    /// another.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("glam-data-").FullName;

    /// <summary>
    /// The parent folders are created first, because WriteAllText fails when the directory does not
    /// exist.
    /// </summary>
    void Write(string relative, string json)
    {
        var path = Path.Combine(folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    [Fact]
    public void Lists_palettes_and_outfits_load_with_outfits_sharing_the_catalogue_records()
    {
        // Dress5 stands at position 1, so the outfit below reaches it as Dress_1: the number in a
        // reference is a position counted from 0, not part of the item's own name.
        Write("CharacterData/Dress.json", """
            { "$type": "DressUpItemTemplateList", "sceneName": "Dresses",
              "elements": [
                { "styles": ["Classy"], "item": "Dress1", "thumbnail": "thumbs/dress1", "stylePoints": 20, "categoryTier": "Mid", "valueMultiplier": "Free" },
                { "styles": ["Punk", "Classy"], "item": "Dress5", "thumbnail": "thumbs/dress5", "stylePoints": 200, "categoryTier": "High", "valueMultiplier": "Exp", "unlockLevel": 4 } ] }
            """);
        // This record covers field names in other cases, an enum given as the number 2, and an
        // unknown field whose nested content must be skipped whole.
        Write("CharacterData/Earrings.json", """
            { "$type": "DressUpItemSpriteList", "sceneName": "Earrings", "elements": [ { "Item": "accessories/earrings/pearl", "STYLEPOINTS": 8, "valueMultiplier": 2, "note": { "any": [1, "two"] } } ] }
            """);
        Write("Palettes/Lipstick.json", """{ "$type": "ColorPalette", "colors": ["#FF3366FF", "#AA0044"] }""");
        // No Shoes list is written in this test, so Shoes_4 cannot be resolved.
        Write("HomeScreenCharacterData/0/1.json", """
            { "$type": "CharacterDressUpData", "dressItem": "Dress_1", "earringsSprite": "Earrings_0", "shoesItem": "Shoes_4" }
            """);
        // The build actions are empty because the test compares template names and builds no
        // objects from them.
        var templates = new TemplateLibrary();
        templates.Add(new ObjectTemplate("Dress1", _ => { }));
        templates.Add(new ObjectTemplate("Dress5", _ => { }));

        // Two lists, one palette and one outfit make 4. The unresolved Shoes_4 does not lower the
        // count.
        Assert.Equal(4, GameData.Load(Engine, templates, folder));

        var dresses = Engine.Resources.Load<DressUpItemTemplateList>("CharacterData/Dress")!;
        Assert.Equal("Dress", dresses.Name);
        Assert.Equal(200, dresses.elements[1].StylePoints);
        Assert.Equal(EValueMultiplier.Exp, dresses.elements[1].valueMultiplier);
        Assert.True(dresses.elements[1].HasStyle(1));
        Assert.Equal("Dress5", dresses.elements[1].item!.Name);
        Assert.Same(Engine.Sprites.Get("thumbs/dress5"), dresses.elements[1].thumbnail);

        var outfit = Engine.Resources.Load<CharacterDressUpData>("HomeScreenCharacterData/0/1")!;
        // Same shows that the outfit holds the catalogue's own record and not an equal copy, so a
        // change to that record is seen through both.
        Assert.Same(dresses.elements[1], outfit.dressItem);
        var earrings = Engine.Resources.Load<DressUpItemSpriteList>("CharacterData/Earrings")!.elements[0];
        Assert.Same(earrings, outfit.earringsSprite);
        // Field names in any case; a field the game does not know is passed over.
        Assert.Equal(("accessories/earrings/pearl", 8, EValueMultiplier.Free), (earrings.item!.Name, earrings.StylePoints, earrings.valueMultiplier));
        // An unresolved reference leaves its slot empty and the rest of the outfit intact.
        Assert.Null(outfit.shoesItem);

        var lipstick = Engine.Resources.Load<ColorPalette>("Palettes/Lipstick")!;
        // The second colour has six digits and comes out opaque, just as the first does with its
        // FF alpha.
        Assert.Equal([Color.FromBytes(0xFF, 0x33, 0x66), Color.FromBytes(0xAA, 0x00, 0x44)], lipstick.colors);
    }

    [Fact]
    public void An_outfit_keeps_how_her_hair_is_worn_and_one_written_without_it_means_the_style_s_own()
    {
        Write("CharacterData/Hair.json", """
            { "$type": "DressUpItemTemplateList", "elements": [ { "styles": ["Classy"], "item": "Hair4Blue", "valueMultiplier": "Free" } ] }
            """);
        Write("HomeScreenCharacterData/0/0.json", """
            { "$type": "CharacterDressUpData", "hairItem": "Hair_0", "hairLenghtIndex": 1, "hairStructureIndex": 1, "hairColor": "#F4A6B4FF" }
            """);
        Write("HomeScreenCharacterData/0/1.json", """{ "$type": "CharacterDressUpData", "hairItem": "Hair_0" }""");
        // Covers text where a number belongs, a number below the range, and a colour given as a
        // word instead of in hash notation.
        Write("HomeScreenCharacterData/0/2.json", """
            { "$type": "CharacterDressUpData", "hairItem": "Hair_0", "hairLenghtIndex": "long", "hairStructureIndex": -1, "hairColor": "pink" }
            """);
        var templates = new TemplateLibrary();
        templates.Add(new ObjectTemplate("Hair4Blue", _ => { }));
        GameData.Load(Engine, templates, folder);

        CharacterDressUpData Outfit(int variant) => Engine.Resources.Load<CharacterDressUpData>("HomeScreenCharacterData/0/" + variant)!;
        Assert.Equal((1, 1, (Color?)Color.FromBytes(0xF4, 0xA6, 0xB4)), (Outfit(0).hairLenghtIndex, Outfit(0).hairStructureIndex, Outfit(0).hairColor));
        // Without the fields, or with values that are not a length, a cut or a colour, she wears the style as it comes.
        foreach (var variant in new[] { 1, 2 })
        {
            // Checked first to show that the unusable fields did not cost the outfit its hair
            // item.
            Assert.NotNull(Outfit(variant).hairItem);
            Assert.Equal((0, 0, (Color?)null), (Outfit(variant).hairLenghtIndex, Outfit(variant).hairStructureIndex, Outfit(variant).hairColor));
        }

        // The girl's record takes the outfit's hair as it is worn.
        GlobalVariables.currentPlayerIndex = 0;
        // No GlobalVariables component is created here, so the records are initialised by hand.
        // Girl and variant are set before that, since they choose HomeScreenCharacterData/0/0 as
        // the outfit to take.
        GlobalVariables.selectedCharacterIndex[0] = 0;
        GlobalVariables.InitializeMainCharacterDressUpData();
        GlobalVariables.MainCharacterDefaultDressUpData();
        Assert.Equal((1, 1), (GlobalVariables.mainCharacterDressUpData[0].hairLenghtIndex, GlobalVariables.mainCharacterDressUpData[0].hairStructureIndex));
    }

    [Fact]
    public void A_broken_file_is_skipped_and_the_rest_still_loads()
    {
        // An unknown enum name or an unreadable palette colour rejects the whole file, unlike an
        // outfit's hair fields, which fall back one by one.
        Write("CharacterData/Bad.json", """{ "$type": "DressUpItemSpriteList", "elements": [ { "valueMultiplier": "Gold" } ] }""");
        Write("Palettes/Eyes.json", """{ "$type": "ColorPalette", "colors": ["not a colour"] }""");
        Write("CharacterData/Good.json", """{ "$type": "DressUpItemSpriteList", "elements": [] }""");
        // Of the three files just Good.json counts; its empty element list is valid.
        Assert.Equal(1, GameData.Load(Engine, new TemplateLibrary(), folder));
        Assert.NotNull(Engine.Resources.Load<DressUpItemSpriteList>("CharacterData/Good"));
    }

    /// <summary>
    /// Naming IDisposable again on this class makes a call through the interface land here. An
    /// explicit implementation cannot be called by its simple name, so the plain Dispose() below is
    /// the base class's method: it does not recurse, and the fixture's own clean-up still runs.
    /// </summary>
    void IDisposable.Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Dispose();
    }
}
