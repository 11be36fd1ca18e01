/*
 * Exercises item slots locked by level or by a rewarded video, from the overlay on the slot to the
 * saved unlock. Station builds a scene whose slots are numbered in the order of the records
 * passed; the tests then tap slots, raise the level or play the test video card, and read the
 * overlays, the Chosen counter and SavedVideoUnlocks. A second call of Station changes the scene
 * within the same run, while Restart stands for a new run over the saved settings.
 */
using GlamDuel.Game.Flow;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Levels;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Tests.Audio;
using GlamDuel.Platform;
using GlamDuel.Platform.Storage;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Stations.Locks;

public sealed class ItemLockTests : LockFixture
{
    /// <summary>
    /// A slot is open once the player's level is equal to or above the item's: 3 against 3 is open,
    /// 2 against 3 is locked, and an item level of 0 is open from the start.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(4, 3, false)]
    [InlineData(2, 3, true)]
    [InlineData(1, 0, false)]
    public void A_level_locked_slot_shows_its_badge_until_its_level(int playerLevel, int itemLevel, bool locked)
    {
        Station(playerLevel, Free(), AtLevel(itemLevel));
        Assert.Equal(locked, Locked(1));
        Assert.False(Locked(0));
        // The lock is asked for in two ways, from the record with its list name and index and from
        // the built slot, and both must agree with the overlay.
        Assert.Equal(locked, ItemState.IsLocked(ListName, 1, AtLevel(itemLevel)));
        Assert.Equal(locked, ItemState.IsLocked(Slots[1].Slot));
        if (!locked) return;
        Assert.True(Shown(Slot(1) + "/" + ItemState.LevelUnlockPath));
        Assert.False(Shown(Slot(1) + "/" + ItemState.VideoIconPath));
        Assert.Equal(itemLevel.ToString(), Badge(1));
    }

    [Fact]
    public void The_overlay_takes_the_tap_until_the_level_up_that_reaches_the_items_level_opens_it_on_screen()
    {
        Station(3, AtLevel(5));
        TapSlot(0);
        Assert.Equal(0, Chosen);

        // The item needs level 5, so the step from 3 to 4 must leave it shut and the step from 4
        // to 5 must open it in the scene already built.
        LevelUpOnce();
        Assert.Equal(4, GlobalVariables.currentLvl);
        Assert.True(Locked(0));

        LevelUpOnce();
        Assert.False(Locked(0));
        // The level-up pop-up that names the item is in front of it until it is closed.
        Frames(30);
        Host.Tap("Canvas/PopUps/" + LevelUpPopUp.ObjectName + "/" + LevelUpPopUp.ExitButtonPath);
        Frames(80);
        TapSlot(0);
        Assert.Equal(1, Chosen);
    }

    [Fact]
    public void The_level_up_pop_up_shows_each_item_the_level_opens_with_its_thumbnail_and_its_padlock_springing_open()
    {
        var dress = Engine.Sprites.Get("thumbnails/Dress1BowRose");
        var record = AtLevel(2);
        // Set before Station, which passes the thumbnail into the level-lock entry that the
        // pop-up's row is drawn from.
        record.thumbnail = dress;
        Station(1, Free(), record);
        LevelUpOnce();

        var rows = Host.Find("Canvas/PopUps/" + LevelUpPopUp.ObjectName + "/" + LevelUpPopUp.RowsPath).Transform;
        // One row, because Station puts only level-locked records into that list and the free one
        // stays out.
        Assert.Equal(1, rows.ChildCount);
        var row = rows.Child(0).Object;
        Assert.Same(dress, row.Find(PopUpLevelUp.RowIconPath)!.GetComponent<Image>()!.Sprite);
        var badge = row.Find(UnlockBadge.ObjectName)!;
        Frames(2);
        Assert.True(badge.Find(UnlockBadge.ShutName)!.ActiveInHierarchy);
        Assert.False(badge.Find(UnlockBadge.OpenName)!.ActiveInHierarchy);
        // The extra 0.1 s carries the check past the moment of opening; two frames in, the shut
        // padlock was still the active one.
        Seconds(UnlockBadge.OpensAfter + 0.1f);
        Assert.False(badge.Find(UnlockBadge.ShutName)!.ActiveInHierarchy);
        Assert.True(badge.Find(UnlockBadge.OpenName)!.ActiveInHierarchy);
        Assert.False(Locked(1));
    }

    [Fact]
    public void A_video_locked_slot_opens_when_the_test_video_is_watched_to_the_end_and_stays_open_after_a_restart()
    {
        Station(1, Free(), ByVideo(), ByVideo());
        Assert.True(Shown(Slot(1) + "/" + ItemState.VideoIconPath));
        Assert.False(Shown(Slot(1) + "/" + ItemState.LevelUnlockPath));
        TapSlot(1);
        Assert.True(TestAdCard.IsOpen);
        // A tap on a locked slot opens the video card instead of choosing the item, so the counter
        // has not moved yet.
        Assert.Equal(0, Chosen);

        WatchVideoToTheEnd();
        Assert.False(TestAdCard.IsOpen);
        Assert.False(Locked(1));
        Assert.True(Locked(2), "only the item whose video was watched opens");
        // The unlock is saved as list name, underscore and slot index, so it belongs to a
        // position: reordering a list's records would hand it to another item.
        Assert.Equal("Dress_1", SavedVideoUnlocks);
        // The item she watched the video for is put on at once; a later tap chooses it as any other.
        Assert.Equal(1, Chosen);
        TapSlot(1);
        Assert.Equal(2, Chosen);

        using var restarted = new Restart(new MemorySettingsBackend(Saved.Saved));
        // Has to come before Station, so that the saved unlocks are known when the slots are
        // built.
        restarted.LoadsSavedUnlocks();
        restarted.Station(1, Free(), ByVideo(), ByVideo());
        Assert.False(restarted.Locked(1));
        Assert.True(restarted.Locked(2));
        Assert.False(ItemState.IsLocked(ListName, 1, ByVideo()));
        Assert.True(ItemState.IsLocked(ListName, 2, ByVideo()));
        Assert.False(ItemState.IsLocked(restarted.Slots[1].Slot));
        Assert.True(ItemState.IsLocked(restarted.Slots[2].Slot));
    }

    [Fact]
    public void A_video_closed_early_unlocks_nothing_and_a_later_full_video_still_opens_the_item()
    {
        Station(1, ByVideo());
        TapSlot(0);
        Seconds(1f);
        Host.Tap(TestAdCard.ObjectName + "/" + TestAdCard.CloseButtonPath);
        Frames(2);
        Assert.True(Locked(0));
        Assert.Null(SavedVideoUnlocks);

        // Tapped twice: the item still waits once.
        TapSlot(0);
        WatchVideoToTheEnd();
        Assert.False(Locked(0));
        Assert.Equal("Dress_0", SavedVideoUnlocks);
    }

    [Fact]
    public void With_the_adverts_switched_off_a_tap_opens_the_video_lock_at_once()
    {
        Station(1, ByVideo());
        // Follows Station because that call builds the ads manager when there is none; before it,
        // Instance could be null.
        AdsManager.Instance!.adsEnabled = false;
        TapSlot(0);
        Assert.False(TestAdCard.IsOpen);
        Assert.False(Locked(0));
        Assert.Equal("Dress_0", SavedVideoUnlocks);
    }

    [Fact]
    public void Leaving_the_scene_before_the_reward_removes_the_waiting_item_so_nothing_is_saved()
    {
        Station(1, ByVideo());
        TapSlot(0);
        // Closing the card early gives no reward, so the item is still waiting when the next line
        // but one replaces the scene.
        Host.Tap(TestAdCard.ObjectName + "/" + TestAdCard.CloseButtonPath);
        Frames(2);
        Station(1, Free());

        // The video is started through the manager, since the new scene has no video-locked slot
        // to tap; its reward must find nobody waiting.
        AdsManager.Instance!.ShowRewardBasedVideo();
        WatchVideoToTheEnd();
        Assert.Null(SavedVideoUnlocks);
    }

    [Fact]
    public void A_hidden_slot_does_not_hear_level_ups_and_looks_at_its_level_again_when_shown()
    {
        Station(1, AtLevel(2), ByVideo());
        var level = Slots[0].Slot;
        var video = Slots[1].Slot;
        // Tapping and closing early leaves this item waiting for a reward, so the full video
        // further down would open it if the hidden slot still listened.
        TapSlot(1);
        Host.Tap(TestAdCard.ObjectName + "/" + TestAdCard.CloseButtonPath);
        Frames(2);
        level.SetActive(false);
        video.SetActive(false);
        // The capture ends before the slots are shown again, so whatever they log on waking is not
        // held against the hidden time.
        using (var log = new LogCapture())
        {
            LevelUpOnce();
            AdsManager.Instance!.ShowRewardBasedVideo();
            WatchVideoToTheEnd();
            Assert.DoesNotContain(log.Lines, l => l.StartsWith("Otkljucaj", StringComparison.Ordinal));
            Assert.DoesNotContain("UnlockItemForVideo", log.Lines);
        }
        Assert.Null(SavedVideoUnlocks);
        // Hiding the slot must also take its tap listener off the overlay's button.
        Assert.Equal(0, video.Find(ItemState.LockedHolderName)!.GetComponent<Button>()!.ListenerCount);

        level.SetActive(true);
        video.SetActive(true);
        // The level slot catches up on being shown, as the level went from 1 to its 2 meanwhile;
        // the video slot stays shut, as the video watched while it was hidden did not count for
        // it.
        Assert.False(Locked(0));
        Assert.True(Locked(1));
    }

    [Fact]
    public void A_free_item_never_shows_an_overlay_and_an_index_outside_the_list_counts_as_locked()
    {
        Station(1, Free());
        Assert.False(Locked(0));
        // With one element, 0 is the sole valid index; 1 and −1 try the first step beyond either
        // end and must answer "locked" rather than throw.
        var list = new DressUpItemTemplateList { elements = [Free()] };
        Assert.False(ItemState.IsLocked(list, 0));
        Assert.True(ItemState.IsLocked(list, 1));
        Assert.True(ItemState.IsLocked(list, -1));
    }

    /// <summary>A second run of the game over the first run's saved settings.</summary>
    sealed class Restart(MemorySettingsBackend saved) : LockFixture(saved)
    {
        /// <summary>
        /// These members are protected in the fixture; hiding them with public versions that
        /// forward to the base lets the outer test drive this second run from outside.
        /// </summary>
        public new void Station(int level, params DressUpItemTemplate[] records) => base.Station(level, records);

        public new bool Locked(int index) => base.Locked(index);

        public new List<ItemSlot> Slots => base.Slots;

        /// <summary>The game's state starts from the saved settings, as on every start.</summary>
        public void LoadsSavedUnlocks()
        {
            var created = new GlobalVariables();
            // Index 99 lies below the 100 and upwards that Station hands out, so this scene cannot
            // share an index with a station.
            LoadScene("Early", () => new SceneObject("GlobalVariables").AddComponent(created), index: 99);
        }
    }
}
