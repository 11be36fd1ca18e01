/*
 * Hands the wardrobe slots, selections and category numbers that match nothing, and checks that
 * outfit, marks, experience and the open panel stay as they were. The change handlers take no
 * argument and depend on what was pressed or selected, so the tests steer them through button
 * presses and UiEvents.Selected.
 */
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Stations.Wardrobe;

/// <summary>Positions read from the object tree that point at nothing change nothing.</summary>
public sealed class FaultTests : WardrobeFixture
{
    [Fact]
    public void A_slot_beyond_its_list_or_a_press_from_another_list_puts_nothing_on()
    {
        OpenWardrobe();
        var worn = Outfit().dressItem;
        var holder = Manager.ItemsScrollDressHolder!;
        // Builds a slot numbered 99 in the dress holder, wired to ChangeDress but beyond the end
        // of the dress list.
        var extra = ItemSlots.Build(holder, "Dress", 99, List("Shirts").elements[0], Manager.ChangeDress).Slot;

        ItemSlots.ButtonOf(extra)!.Press();
        Find(SlotPath("Shirts", 1) + "/" + ItemSlots.ItemButtonName).GetComponent<Button>()!.Press();
        Manager.ChangeDress();
        // With nothing selected, the handlers for dresses, bags and socks must each return without
        // effect.
        UiEvents.Selected = null;
        Manager.ChangeDress();
        Manager.ChangeBagsOrPamPams();
        Manager.ChangeSocks();

        Assert.Same(worn, Outfit().dressItem);
        Assert.False(extra.Child(2).ActiveSelf);
        Assert.Empty(Game.State.GlobalVariables.XpBuffer);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(99)]
    public void A_category_the_wardrobe_does_not_have_shows_nothing_and_keeps_the_one_shown(int category)
    {
        OpenWardrobe();
        ShowCategory("Pants");

        Manager.ShowCategory(category);
        // A panel that is leaving hides only after a delay, so the wait would expose a late hide
        // of the pants.
        Seconds(1f);

        Assert.Equal(CategoryOf("Pants"), Manager.currentCategory);
        Assert.True(Find(PanelPath("Pants")).ActiveSelf);
    }
}
