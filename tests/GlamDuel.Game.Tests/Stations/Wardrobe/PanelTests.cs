using GlamDuel.Game.Stations.Wardrobe;
using GlamDuel.Platform.Animation;

namespace GlamDuel.Game.Tests.Stations.Wardrobe;

/// <summary>The category panels' comings and goings, their icons and the tutorial hand.</summary>
public sealed class PanelTests : WardrobeFixture
{
    bool PanelShown(string listName) => Find(PanelPath(listName)).ActiveSelf;

    bool SelectedIcon(string listName) => Find($"{Icons}/Category{listName}/Icons/Selected").ActiveSelf;

    AnimationController Hand => Find(DressUpManager.TutorialHandPath).GetComponent<AnimationController>()!;

    [Fact]
    public void A_category_slides_its_panel_in_and_swaps_its_icon_and_the_one_before_slides_out_and_hides()
    {
        OpenWardrobe();

        ShowCategory("Pants");
        Assert.True(PanelShown("Pants"));
        Assert.True(SelectedIcon("Pants"));
        Assert.False(Find($"{Icons}/CategoryPants/Icons/Normal").ActiveSelf);

        Host.Tap($"{Icons}/CategoryShoes");
        Assert.Equal(DressUpManager.DepartingState, Find(PanelPath("Pants") + "/AnimationHolder").GetComponent<AnimationController>()!.CurrentStateName());
        Assert.False(SelectedIcon("Pants"));
        Assert.True(SelectedIcon("Shoes"));
        Seconds(0.6f);
        Assert.True(PanelShown("Pants"), "still leaving");
        Seconds(0.2f);
        Assert.False(PanelShown("Pants"));
        Assert.True(PanelShown("Shoes"));
    }

    [Fact]
    public void A_panel_whose_hide_was_cut_short_by_a_quick_third_tap_stays_shown()
    {
        OpenWardrobe();
        ShowCategory("Dress");

        Host.Tap($"{Icons}/CategoryShirts");
        Seconds(0.3f);
        Host.Tap($"{Icons}/CategoryPants");
        Seconds(0.75f);

        Assert.True(PanelShown("Dress"), "its pending hide was cancelled");
        Assert.False(PanelShown("Shirts"));
        Assert.True(PanelShown("Pants"));
    }

    [Fact]
    public void The_dresses_move_the_hand_on_and_any_other_category_ends_the_tutorial_for_good()
    {
        OpenWardrobe();
        Assert.True(Hand.Object.ActiveInHierarchy);

        ShowCategory("Dress");
        Assert.Equal("ShowTap1", Hand.CurrentStateName());
        Assert.True(Hand.Object.ActiveInHierarchy);

        ShowCategory("Bags");
        Assert.False(Hand.Object.ActiveSelf);
        Assert.Equal(Platform.Storage.SettingValue.Of("true"), Saved.Saved[DressUpManager.TutorialShownKey]);

        OpenWardrobe();
        Assert.False(Find(DressUpManager.TutorialHandPath).ActiveSelf);
    }

    [Fact]
    public void The_hand_points_at_the_dresses_button_and_then_at_the_first_dress_without_covering_either()
    {
        OpenWardrobe();
        AssertPointsBeside($"{Icons}/CategoryDress");

        ShowCategory("Dress");
        AssertPointsBeside(SlotPath("Dress", 0) + "/" + Game.Stations.Common.ItemSlots.ItemButtonName);
    }

    void AssertPointsBeside(string target) => HandPointing.AssertPointsBeside(Host, DressUpManager.TutorialHandPath, target);

    [Fact]
    public void Tapping_the_dress_she_wears_changes_nothing_on_her_but_ends_the_tutorial()
    {
        OpenWardrobe();
        var worn = Outfit().dressItem;

        TapItems("Dress:0");

        Assert.Same(worn, Outfit().dressItem);
        Assert.Empty(Game.State.GlobalVariables.XpBuffer);
        Assert.False(Hand.Object.ActiveSelf);
        Assert.True(Engine.Settings.GetString(DressUpManager.TutorialShownKey) == "true");
    }
}
