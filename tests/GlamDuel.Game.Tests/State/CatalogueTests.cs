/*
 * Loads the game's own catalogue data and checks its content, not the loader. The constructor
 * registers the item templates and then loads the data, so each test starts from filled resources.
 * AllRecords flattens the template and sprite lists into one sequence of list name, position and
 * record, and ItemOf gives the name of what a record puts on. The tests filter that sequence by
 * list or walk it whole, and the last one also loads the default outfits.
 */
using GlamDuel.Game.Character;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Data;
using GlamDuel.Game.Tests.Support;

namespace GlamDuel.Game.Tests.State;

/// <summary>The shipped catalogue: enough items in every list, in the bands the wardrobe's effects expect, each one wearable, distinct and openable by play.</summary>
public sealed class CatalogueTests : GameFixture
{
    /// <summary>
    /// Level 6 takes 4,500 points (500 + 650 + 850 + 1,100 + 1,400); one makeover of both girls earns
    /// a couple of thousand at the first levels, so every lock opens within a few games.
    /// </summary>
    const int HighestUnlockLevel = 6;

    /// <summary>
    /// Templates are registered before the load because the loader matches item names in the lists
    /// against this library.
    /// </summary>
    public CatalogueTests()
    {
        var templates = new TemplateLibrary();
        ItemTemplates.Register(templates);
        GameData.Load(Engine, templates);
    }

    /// <summary>
    /// The position is kept beside the record because names such as Dress_3 and the effect bands
    /// both count from 0 within a list. Records of one list stay in catalogue order, which the band
    /// test relies on when it indexes the filtered result.
    /// </summary>
    List<(string List, int Index, DressUpItem Record)> AllRecords()
    {
        var all = new List<(string, int, DressUpItem)>();
        foreach (var list in Engine.Resources.LoadAll<DressUpItemTemplateList>(GlobalVariables.CatalogueFolder))
            for (var i = 0; i < list.elements.Count; i++) all.Add((list.Name, i, list.elements[i]));
        foreach (var list in Engine.Resources.LoadAll<DressUpItemSpriteList>(GlobalVariables.CatalogueFolder))
            for (var i = 0; i < list.elements.Count; i++) all.Add((list.Name, i, list.elements[i]));
        return all;
    }

    /// <summary>
    /// The two record types each declare their own item, so the name is read per type. A record
    /// without an item gives an empty name, which callers can test by length without a null check.
    /// </summary>
    static string ItemOf(DressUpItem record) => record switch
    {
        DressUpItemTemplate t => t.item?.Name ?? "",
        DressUpItemSprite s => s.item?.Name ?? "",
        _ => "",
    };

    [Theory]
    [InlineData("Dress", 32)]
    [InlineData("Jackets", 20)]
    [InlineData("Socks", 24)]
    [InlineData("Blouses", 8)]
    [InlineData("Pants", 8)]
    [InlineData("Shirts", 8)]
    [InlineData("Shoes", 8)]
    [InlineData("Shorts", 8)]
    [InlineData("Skirts", 8)]
    [InlineData("Hair", 8)]
    [InlineData("Bags", 8)]
    [InlineData("Earrings", 8)]
    [InlineData("Necless", 8)]
    [InlineData("Sunglasses", 8)]
    [InlineData("Tiara", 8)]
    public void Every_list_is_long_enough_and_offers_free_level_locked_and_video_locked_items_in_both_styles(string list, int atLeast)
    {
        // The expected counts are minimums, so a list may grow without a change here.
        var records = AllRecords().Where(r => r.List == list).Select(r => r.Record).ToList();
        Assert.True(records.Count >= atLeast, $"{list} has {records.Count} records.");
        // The first record must be free. For Hair this is the one price rule checked, since that
        // list need not hold locked items.
        Assert.Equal(EValueMultiplier.Free, records[0].valueMultiplier);
        if (list != "Hair")
        {
            Assert.Contains(records, r => r.valueMultiplier == EValueMultiplier.Exp);
            Assert.Contains(records, r => r.valueMultiplier == EValueMultiplier.Video);
        }
        Assert.Contains(records, r => r.HasStyle((int)EItemStyles.Classy));
        Assert.Contains(records, r => r.HasStyle((int)EItemStyles.Punk));
    }

    /// <summary>The wardrobe picks its selection effects by list position, so each band holds the shapes its effect was made for.</summary>
    [Theory]
    [InlineData("Dress", 0, 7, "Dress1|Dress2Tutu")]
    [InlineData("Dress", 8, 15, "Dress3")]
    [InlineData("Dress", 16, 23, "Dress2Gown")]
    [InlineData("Dress", 24, 31, "Dress4")]
    [InlineData("Jackets", 0, 15, "ZJacket")]
    [InlineData("Jackets", 16, 19, "FurCoat")]
    [InlineData("Socks", 0, 19, "SocksLong")]
    [InlineData("Socks", 20, 23, "PantyHoes")]
    public void Each_band_of_a_list_holds_the_shapes_its_selection_effect_suits(string list, int first, int last, string drawings)
    {
        var records = AllRecords().Where(r => r.List == list).ToList();
        for (var i = first; i <= last; i++)
        {
            var name = ItemOf(records[i].Record);
            // Single throws if the item is not a garment or if its name occurs twice, so such a
            // record fails before the drawing is compared.
            var drawing = ItemTemplates.Garments.Single(g => g.Name == name).Drawing;
            // The match is by prefix and one alternative is enough: in the first Dress band a
            // drawing starting with Dress2Tutu passes, while Dress2Gown does not.
            Assert.True(drawings.Split('|').Any(d => drawing.StartsWith(d, StringComparison.Ordinal)), $"{list}_{i} is {name}, drawn as {drawing}.");
        }
    }

    [Fact]
    public void Every_record_puts_on_something_with_its_thumbnail_and_style_points_and_no_two_look_alike()
    {
        var thumbnails = ItemTemplates.Thumbnails().Select(t => t.Id).ToHashSet();
        var colourways = CharacterColourways.All.Select(c => c.Name).ToHashSet();
        var looks = new HashSet<string>();
        // Problems are gathered and reported together at the end, so one run names them all
        // instead of stopping at the first.
        var problems = new List<string>();
        foreach (var (list, index, record) in AllRecords())
        {
            var name = $"{list}_{index}";
            var item = ItemOf(record);
            if (item.Length == 0) problems.Add($"{name} puts on nothing");
            if (record.styles.Count == 0) problems.Add($"{name} fits no style");
            if (record.StylePoints != (int)record.categoryTier * (int)record.valueMultiplier) problems.Add($"{name} is worth {record.StylePoints}");
            if (record.thumbnail is not { } thumbnail) problems.Add($"{name} has no thumbnail");
            // Every card is composed in a box as large as a garment's: an item's own drawing, as small as it is worn, would show blurred.
            else if (!thumbnails.Contains(thumbnail.Name)) problems.Add($"{name}'s thumbnail {thumbnail.Name} is never composed");
            var look = item;
            // An item that is not a garment gets a default entry with a null Name and keeps its
            // item name as its look. For a garment the look is drawing plus colourway, so two
            // differently named items with the same picture still count as alike.
            var garment = ItemTemplates.Garments.FirstOrDefault(g => g.Name == item);
            if (garment.Name is not null)
            {
                if (!colourways.Contains(garment.Colourway)) problems.Add($"{name} has the unknown colourway {garment.Colourway}");
                look = garment.Drawing + "#" + garment.Colourway;
            }
            // Add returns false for a look already in the set. The list name is part of the key,
            // so the same look may appear in two different lists.
            if (!looks.Add(list + ":" + look)) problems.Add($"{name} looks like another {list} item ({look})");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_lock_opens_by_play_and_no_default_outfit_starts_with_a_locked_item()
    {
        // Play starts at level 1, so a lock below 2 would be open from the beginning, and one
        // above 6 would need more points than the limit above allows for.
        foreach (var (list, index, record) in AllRecords())
            if (record.valueMultiplier == EValueMultiplier.Exp)
                Assert.InRange(record.unlockLevel, 2, HighestUnlockLevel);

        for (var girl = 0; girl < 2; girl++)
        {
            for (var variant = 0; variant < 3; variant++)
            {
                // The path is folder, girl and variant, which gives 2 × 3 = 6 outfits. A missing
                // asset would be null and fail at the first field read.
                var outfit = Engine.Resources.Load<CharacterDressUpData>($"{GlobalVariables.DefaultOutfitFolder}/{girl}/{variant}")!;
                DressUpItem?[] worn =
                [
                    outfit.earringsSprite, outfit.neclessSprite, outfit.sunglassesSprite, outfit.tiaraSprite, outfit.hairItem,
                    outfit.blouseItem, outfit.jacketItem, outfit.dressItem, outfit.pantsItem, outfit.shoesItem,
                    outfit.shirtItem, outfit.skirtItem, outfit.shortsItem, outfit.socksItem, outfit.bagSprite,
                ];
                // An outfit whose references all failed to resolve would pass the loop below with
                // nothing to check, so at least one slot must be filled.
                Assert.Contains(worn, r => r is not null);
                // Empty slots are allowed and skipped. Both kinds of lock are refused, because a
                // default outfit is worn before the player has opened anything.
                foreach (var record in worn)
                    if (record is not null)
                        Assert.True(record.valueMultiplier is not (EValueMultiplier.Exp or EValueMultiplier.Video), $"Outfit {girl}/{variant} starts with the locked {ItemOf(record)}.");
            }
        }
    }
}
