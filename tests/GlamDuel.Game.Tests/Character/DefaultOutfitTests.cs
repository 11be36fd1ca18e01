/*
 * Checks the game data for clothes against the character rig. One test loads each default outfit,
 * compares it with its own JSON file and puts it on the character; the other counts the
 * catalogue's items for every garment holder, hair type and accessory list. LoadGameData has to
 * come first in both, as the resources are read from what it loads.
 */
using System.Text.Json;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.State;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Character;

public sealed class DefaultOutfitTests : RigFixture
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    public void Each_default_outfit_loads_every_slot_it_names_and_dresses_the_girl(int player, int variant)
    {
        LoadGameData();
        var outfit = Engine.Resources.Load<CharacterDressUpData>($"HomeScreenCharacterData/{player}/{variant}")!;
        // The raw file is read beside the loaded object because a slot whose reference could not
        // be resolved may simply be null there; the file still tells that it was named.
        using var file = JsonDocument.Parse(File.ReadAllText(AssetFolder.PathOf($"data/HomeScreenCharacterData/{player}/{variant}.json")));
        var named = 0;
        // Each property except the type marker counts as a named slot, whatever its value.
        foreach (var slot in file.RootElement.EnumerateObject())
            if (slot.Name != "$type") named++;
        var filled = 0;
        foreach (var slot in outfit.Slots())
        {
            if (slot is null) continue;
            filled++;
            Assert.True(slot is DressUpItemTemplate { item: not null } or DressUpItemSprite { item: not null });
            Assert.True(slot.HasStyle(player), $"A slot of outfit {player}/{variant} does not fit the girl's style.");
        }
        // Equal counts show that no named slot was lost in loading. An outfit naming seven slots
        // with one left null would give 7 against 6.
        Assert.Equal(named, filled);
        Assert.NotNull(outfit.hairItem);

        // The scene has to suit the player: 0 is dressed in DressUp and 1 in DressUpPunk.
        SpawnIn(player == 0 ? "DressUp" : "DressUpPunk", variant);
        SetUp.SetUpCharacter(outfit, new CharacterMakeUpData());

        var worn = 0;
        foreach (var (path, _) in RigPaths.GarmentHolders)
        {
            var holder = SetUp.clothesHolder.Find(path)!;
            // Holders the outfit does not use are switched off and skipped; in a visible one, each
            // child must carry a mesh.
            if (!holder.ActiveInHierarchy) continue;
            worn++;
            foreach (var part in holder.Transform.Children) Assert.NotNull(part.Object.GetComponent<SkinnedSpriteMesh>()!.Mesh);
        }
        Assert.True(worn >= 2, "A default outfit dresses at least two garment holders.");
        // Bag, earrings and tiara are optional, so the holder's visibility has to match the
        // presence of the sprite in both directions.
        Assert.Equal(outfit.bagSprite is not null, SetUp.bagsInspectorHolder.ActiveSelf);
        Assert.Equal(outfit.earringsSprite is not null, SetUp.LeftEaring.ActiveSelf);
        Assert.Equal(outfit.tiaraSprite is not null, SetUp.Tiara.ActiveSelf);
    }

    [Fact]
    public void The_catalogue_has_two_items_of_every_holder_shape_and_hair_type_and_of_each_accessory()
    {
        LoadGameData();
        // Gathers the names offered by the loaded lists. The counts below take an entry of
        // ItemTemplates only if its name is in this set, so an item defined there but missing from
        // the lists does not help to reach two.
        var templateNames = new HashSet<string>();
        foreach (var list in Engine.Resources.LoadAll<DressUpItemTemplateList>("CharacterData"))
            foreach (var e in list.elements) templateNames.Add(e.item!.Name);
        foreach (var (path, shape) in RigPaths.GarmentHolders)
        {
            var count = 0;
            foreach (var (name, s, _, _) in Game.Character.ItemTemplates.Garments)
                if (s == shape && templateNames.Contains(name)) count++;
            Assert.True(count >= 2, $"The holder {path} has {count} items in the catalogue.");
        }
        foreach (var type in HairTypes.All)
        {
            var count = 0;
            foreach (var (name, t, _) in Game.Character.ItemTemplates.Hair)
                if (t == type.Type && templateNames.Contains(name)) count++;
            Assert.True(count >= 2, $"The hair type {type.Type} has {count} items.");
        }
        foreach (var list in new[] { "Earrings", "Necless", "Sunglasses", "Tiara", "Bags" })
            Assert.True(Engine.Resources.Load<DressUpItemSpriteList>("CharacterData/" + list)!.elements.Count >= 2);
        // Style points are the product of the two numeric values: a tier of 2 with a multiplier of
        // 3 must give 6.
        foreach (var list in Engine.Resources.LoadAll<DressUpItemTemplateList>("CharacterData"))
            foreach (var e in list.elements) Assert.Equal((int)e.categoryTier * (int)e.valueMultiplier, e.StylePoints);
    }
}
