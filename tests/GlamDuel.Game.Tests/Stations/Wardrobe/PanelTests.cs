/*
 * Opens categories and steps time forward to watch panels, icons and the tutorial hand. A chosen
 * panel appears at once, while the one before plays its departing state and is hidden after a
 * delay, so the tests look both before and after that moment. The hand first points at the dresses
 * button, then taps in the dress list, and goes away when another category opens or a dress is
 * tapped. That end is stored under TutorialShownKey, which keeps the hand hidden at the next
 * opening.
 */
using System.Numerics;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Stations.Wardrobe;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Stations.Wardrobe;

/// <summary>The category panels' comings and goings, their icons and the tutorial hand.</summary>
public sealed class PanelTests : WardrobeFixture
{
    bool PanelShown(string listName) => Find(PanelPath(listName)).ActiveSelf;

    bool SelectedIcon(string listName) => Find($"{Icons}/Category{listName}/Icons/Selected").ActiveSelf;

    /// <summary>
    /// Looked up at each use, so it follows the wardrobe that is open now.
    /// </summary>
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
        // Read straight after the tap: the old panel is already departing while the icons have
        // swapped.
        Assert.Equal(DressUpManager.DepartingState, Find(PanelPath("Pants") + "/AnimationHolder").GetComponent<AnimationController>()!.CurrentStateName());
        Assert.False(SelectedIcon("Pants"));
        Assert.True(SelectedIcon("Shoes"));
        Seconds(0.6f);
        Assert.True(PanelShown("Pants"), "still leaving");
        // Together with the wait before it this makes 0.8 seconds, so the hide must fall between
        // 0.6 and 0.8 seconds after the tap.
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
        // Shorter than the hide delay, so the dress panel's hide is still pending when the third
        // category is tapped. That tap replaces it with the hide of the shirts, which is due
        // within the 0.75 seconds that follow.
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

        // Opened a second time to show that the saved setting, not the state of the first scene,
        // keeps the hand away.
        OpenWardrobe();
        Assert.False(Find(DressUpManager.TutorialHandPath).ActiveSelf);
    }

    [Fact]
    public void The_hand_points_at_the_dresses_button_and_then_taps_a_dress_she_can_put_on()
    {
        OpenWardrobe();
        AssertPointsBeside($"{Icons}/CategoryDress");

        ShowCategory("Dress");
        var slots = Find(SlotPath("Dress", 0)).Parent!;
        // Samples the moving hand twelve times, six frames apart, so the rule is checked along its
        // path and not at one lucky moment.
        for (var step = 0; step < 12; step++)
        {
            Host.RunFrames(6);
            var hand = Find(DressUpManager.TutorialHandPath + "/Hand");
            Assert.True(Engine.Ui.TryGetScreenRect(hand, out var drawn));
            var pivot = hand.GetComponent<RectTransform>()!.Pivot;
            // The hand's pivot is its fingertip, converted here from a fraction of the drawn
            // rectangle to a screen point.
            var tip = new Vector2(drawn.X + drawn.Width * pivot.X, drawn.Y + drawn.Height * pivot.Y);
            SceneObject? nearest = null;
            var best = float.MaxValue;
            for (var i = 0; i < slots.Transform.ChildCount; i++)
            {
                if (!Engine.Ui.TryGetScreenRect(slots.Child(i), out var card)) continue;
                // Clamping the tip to the card gives the card's nearest point, so the gap is 0
                // inside the card and grows with the distance outside it.
                var gap = Vector2.Distance(tip, Vector2.Clamp(tip, new Vector2(card.X, card.Y), new Vector2(card.XMax, card.YMax)));
                if (gap < best) (best, nearest) = (gap, slots.Child(i));
            }
            Assert.NotNull(nearest);
            Assert.False(nearest!.Child(ItemSlots.LockedHolderChild).ActiveSelf, $"the hand taps the locked {nearest.Name}");
            Assert.False(nearest.Child(ItemSlots.WornMarkChild).ActiveSelf, $"the hand taps {nearest.Name}, which she wears already");
            Assert.InRange(best, 0f, 70f);
        }
    }

    [Fact]
    public void Between_its_rounds_of_taps_the_hand_rests_out_of_sight_so_the_buttons_under_it_show()
    {
        OpenWardrobe();
        var hand = Find(DressUpManager.TutorialHandPath + "/Hand").GetComponent<Image>()!;
        var hidden = 0f;
        // Samples one round in steps of 0.1 seconds and adds up those in which the hand is almost
        // transparent. The range requires a real pause, yet not a hand that is gone for most of
        // the round.
        for (var frame = 0f; frame < Game.Stations.Common.HandTutorial.TapSeconds; frame += 0.1f)
        {
            Seconds(0.1f);
            if (hand.Color.A < 0.05f) hidden += 0.1f;
        }
        Assert.InRange(hidden, 0.6f, 1.6f);
    }

    void AssertPointsBeside(string target) => HandPointing.AssertPointsBeside(Host, DressUpManager.TutorialHandPath, target);

    [Fact]
    public void Tapping_the_dress_she_wears_changes_nothing_on_her_but_ends_the_tutorial()
    {
        OpenWardrobe();
        var worn = Outfit().dressItem;

        // She already wears dress 0, so this tap earns nothing, but it still counts as having
        // learnt the gesture.
        TapItems("Dress:0");

        Assert.Same(worn, Outfit().dressItem);
        Assert.Empty(Game.State.GlobalVariables.XpBuffer);
        Assert.False(Hand.Object.ActiveSelf);
        Assert.True(Engine.Settings.GetString(DressUpManager.TutorialShownKey) == "true");
    }
}
