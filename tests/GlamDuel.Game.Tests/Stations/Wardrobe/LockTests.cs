/*
 * Locks list entries, opens the wardrobe and tries to get them onto her, then in some tests lifts
 * the lock and tries again. Lock without a level makes a video lock, with a level a level lock.
 * Presses go straight to the slot's item button, so a refusal has to come from the code behind
 * that button and not from the overlay covering it. Adverts are switched on only after opening,
 * where a test needs a video to be asked for.
 */
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Stations.Wardrobe;

/// <summary>A locked item never goes on by any path of the wardrobe: a tap, a press of its button, or the half of an outfit put on by itself.</summary>
public sealed class LockTests : WardrobeFixture
{
    /// <summary>
    /// Presses the button object itself instead of tapping the screen, so the lock overlay cannot
    /// catch it.
    /// </summary>
    void Press(string listName, int slot) => Find(SlotPath(listName, slot) + "/" + ItemSlots.ItemButtonName).GetComponent<Button>()!.Press();

    [Fact]
    public void A_video_locked_dress_takes_no_press_of_its_button_until_its_video_was_watched()
    {
        Lock("Dress", 2);
        OpenWardrobe();
        // With the adverts off a video lock opens at its tap; here a video is asked for and not watched.
        AdsManager.Instance!.adsEnabled = true;
        var worn = Outfit().dressItem;
        ShowCategory("Dress");

        Press("Dress", 2);

        Assert.Same(worn, Outfit().dressItem);
        Assert.True(Find(SlotPath("Dress", 2) + "/LockedHolder/VideoIconImage").ActiveSelf);
        // The key is list name and entry number. The same press then succeeds without reopening
        // the wardrobe, so the lock is checked at each press.
        GlobalVariables.SaveVideoUnlockedItemsString("Dress_2");
        Press("Dress", 2);
        Assert.Same(List("Dress").elements[2], Outfit().dressItem);
    }

    [Fact]
    public void A_video_locked_skirt_goes_on_her_as_soon_as_its_video_has_earned_its_reward()
    {
        Lock("Skirts", 1);
        OpenWardrobe();
        AdsManager.Instance!.adsEnabled = true;
        ShowCategory("Skirts");
        var overlay = Find(SlotPath("Skirts", 1) + "/" + ItemState.LockedHolderName);

        // The wardrobe opened with the adverts off, so the first tap only loads a video and the second shows it.
        overlay.GetComponent<Button>()!.Press();
        overlay.GetComponent<Button>()!.Press();
        // The video is open but its reward not yet earned, so the skirt must still be off her.
        Assert.True(TestAdCard.IsOpen);
        Assert.NotSame(List("Skirts").elements[1], Outfit().skirtItem);
        // Runs the video to its end, with 0.2 seconds to spare for the reward to arrive.
        Seconds(TestMediationAdsSdk.DefaultRewardedVideoSeconds + 0.2f);

        Assert.False(overlay.ActiveSelf);
        Assert.True(GlobalVariables.CheckIfItemIsUnlockedForVideo("Skirts_1"));
        // No further tap was made: the reward itself puts the skirt on, and the usual clash rule
        // takes the dress off.
        Assert.Same(List("Skirts").elements[1], Outfit().skirtItem);
        Assert.Null(Outfit().dressItem);
        Assert.True(Find(SlotPath("Skirts", 1)).Child(ItemSlots.WornMarkChild).ActiveSelf);
    }

    [Fact]
    public void A_level_locked_shirt_shows_its_level_and_goes_on_only_once_the_level_is_reached()
    {
        Lock("Shirts", 3, level: 3);
        OpenWardrobe();
        ShowCategory("Shirts");

        Press("Shirts", 3);
        Assert.Null(Outfit().shirtItem);
        Assert.Equal("3", Find(SlotPath("Shirts", 3) + "/LockedHolder/LevelUnlock/TextNumber").GetComponent<Text>()!.Content);

        // The level is raised directly while the wardrobe is open; the next press must already see
        // it.
        GlobalVariables.currentLvl = 3;
        Press("Shirts", 3);
        Assert.Same(List("Shirts").elements[3], Outfit().shirtItem);
    }

    [Theory]
    [InlineData("Shirts:2", "Pants", "Pants")]
    [InlineData("Skirts:2", "Shirts", "Shirts")]
    public void The_half_of_an_outfit_put_on_by_itself_skips_a_locked_first_entry(string tap, string lockedList, string autoList)
    {
        // Entry 0 is what would normally be put on by itself. With it locked, the choice moves on
        // to entry 1, which must also get the worn mark.
        Lock(lockedList, 0);
        OpenWardrobe();

        TapItems(tap);

        var auto = autoList == "Pants" ? Outfit().pantsItem : Outfit().shirtItem;
        Assert.Same(List(autoList).elements[1], auto);
        Assert.True(Find(SlotPath(autoList, 1)).Child(0).ActiveSelf);
        Assert.False(Find(SlotPath(autoList, 0)).Child(0).ActiveSelf);
    }

    [Fact]
    public void Locked_jackets_socks_and_bags_stay_off_her()
    {
        // Entry 0 is slot 1 in these lists, since slot 0 takes the item off.
        Lock("Jackets", 0);
        Lock("Socks", 0, level: 4);
        Bags.elements[0].valueMultiplier = EValueMultiplier.Video;
        // She starts with bag 0, the very one locked here, so it is removed first; otherwise the
        // null check below could not tell a refused press from an accepted one.
        OpenWardrobe(dress: o => o.bagSprite = null);

        Press("Jackets", 1);
        Press("Socks", 1);
        Press("Bags", 1);

        Assert.Null(Outfit().jacketItem);
        Assert.Null(Outfit().socksItem);
        Assert.Null(Outfit().bagSprite);
        Assert.Empty(GlobalVariables.XpBuffer);
    }
}
