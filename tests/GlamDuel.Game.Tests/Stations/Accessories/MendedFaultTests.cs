/*
 * Pins the link between category numbers, tabs and panels, the indices that ApplyItem and
 * SetCategory ignore, and what repeating the station restores. The tests open the scene through
 * the fixture and compare the outfit before and after.
 */
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Accessories;

namespace GlamDuel.Game.Tests.Stations.Accessories;

/// <summary>The category numbers, indices out of range and the repeat button.</summary>
public sealed class MendedFaultTests : AccessoriesFixture
{
    const string RepeatYes = AccessoriesManager.RepeatYesPath;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_category_tab_shows_its_own_panel_and_lights_only_itself(int category)
    {
        OpenAccessories();

        Host.Tap(Tab(category));

        // Checks the other tabs as well as the tapped one, so a panel left open from the previous
        // category is noticed; the icons stay on throughout.
        for (var i = 0; i < AccessoriesManager.CategoryCount; i++)
        {
            Assert.Equal(i == category, Panel(i).ActiveSelf);
            Assert.Equal(i == category, Find(Tab(i) + "/Selected").ActiveSelf);
            Assert.True(Find(Tab(i) + "/Icon").ActiveSelf);
        }
        Assert.Equal((indexOfCategory)category, Panel(category).GetComponent<IndexOfCategory>()!.Category);
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(4, 1)]
    [InlineData(0, -1)]
    [InlineData(0, 99)]
    [InlineData(3, 5)]
    public void Indices_out_of_range_change_nothing(int category, int slot)
    {
        OpenAccessories();
        var before = Outfit.Slots();

        Manager.ApplyItem(category, slot);
        // SetCategory gets whichever number is out of range: row (-1, 1) passes -1, row (3, 5)
        // passes 5. The first panel must stay open.
        Manager.SetCategory(category < 0 || category > 3 ? category : slot);

        Assert.Equal(before, Outfit.Slots());
        Assert.True(Panel(0).ActiveSelf);
        Assert.Empty(GlobalVariables.XpBuffer);
    }

    [Fact]
    public void Repeating_the_station_puts_back_the_default_accessories_and_keeps_the_rest_of_the_outfit()
    {
        OpenAccessories();
        var defaultEarrings = Outfit.earringsSprite;
        // Dress and shoes are emptied so that a repeat which restored the whole default outfit
        // would show up below.
        Outfit.dressItem = null;
        Outfit.shoesItem = null;
        TapItem(0, 0);
        TapItem(3, 2);
        Assert.Null(Outfit.earringsSprite);

        Host.Tap("Canvas/ButtonsHolder/ButtonsMenuHolder/ButtonMenu/Button");
        Seconds(0.5f);
        Host.Tap("Canvas/ButtonsHolder/ButtonsMenuHolder/ButtonRepeat");
        Seconds(0.6f);
        Host.Tap(RepeatYes);

        Assert.NotNull(defaultEarrings);
        // Compares the item inside the record, so the restored record need not be the same object.
        Assert.Same(defaultEarrings.item, Outfit.earringsSprite?.item);
        Assert.Null(Outfit.tiaraSprite);
        Assert.Null(Outfit.dressItem);
        Assert.Null(Outfit.shoesItem);
        WaitForScene(SceneNames.Transition);
    }
}
