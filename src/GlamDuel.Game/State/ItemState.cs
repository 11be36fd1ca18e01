using System.Globalization;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.State.Levels;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.State;

/// <summary>
/// The lock of one item slot (the slot's object name is the item's name, "Dress_3"). Every time the
/// slot is shown the lock is looked at again, from the player's level and the saved video unlocks:
/// an item locked by level shows its level badge and opens at the level-up that reaches it while the
/// slot is on screen; an item locked by video opens when a rewarded video asked for from its overlay
/// has been watched to the end, is put on at once, and stays open in later runs.
/// </summary>
public sealed class ItemState : Behaviour
{
    public const string LockedHolderName = "LockedHolder";
    public const string LevelUnlockPath = "LockedHolder/LevelUnlock";
    public const string LevelTextPath = "LockedHolder/LevelUnlock/TextNumber";
    public const string VideoIconPath = "LockedHolder/VideoIconImage";

    public StateOfItemEnum StateOfItem;

    /// <summary>For items locked by level: the level found for the item when the slot was last shown.</summary>
    public int ExpLevelToUnlock;

    /// <summary>The slot's item button: a video watched from this slot presses it, so she wears what the child watched it for.</summary>
    public Button? itemButton;

    LevelUpDel? levelUpHandler;
    VideoRewardDel? videoHandler;
    Action? watchVideo;

    SceneObject? LockedHolder => Object.Find(LockedHolderName);

    protected override void OnCreate()
    {
        levelUpHandler = OnLevelUp;
        videoHandler = VideoWatched;
        watchVideo = WatchVideoForItem;
    }

    protected override void OnEnable()
    {
        switch (StateOfItem)
        {
            case StateOfItemEnum.Experience:
                DebugLog.Log("Experience " + Object.Name);
                ExpLevelToUnlock = GlobalVariables.GetItemUnlockLevel(Object.Name);
                if (GlobalVariables.currentLvl >= ExpLevelToUnlock)
                {
                    UnlockItemForExperience();
                    break;
                }
                LevelUp.OnLevelUp -= levelUpHandler;
                LevelUp.OnLevelUp += levelUpHandler;
                Object.Find(LevelUnlockPath)?.SetActive(true);
                var text = Object.Find(LevelTextPath)?.GetComponent<Text>();
                if (text is not null) text.Content = ExpLevelToUnlock.ToString(CultureInfo.InvariantCulture);
                break;
            case StateOfItemEnum.Video:
                DebugLog.Log("Video");
                if (GlobalVariables.CheckIfItemIsUnlockedForVideo(Object.Name))
                {
                    UnlockItemForVideo();
                    break;
                }
                if (LockedHolder is { ActiveSelf: true } overlay && overlay.GetComponent<Button>() is { } button)
                {
                    button.RemoveAllListeners();
                    button.AddListener(watchVideo!);
                }
                Object.Find(VideoIconPath)?.SetActive(true);
                break;
            case StateOfItemEnum.Reward:
            case StateOfItemEnum.Currency:
                DebugLog.Log(StateOfItem.ToString());
                break;
            default:
                LockedHolder?.SetActive(false);
                break;
        }
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>
    /// The overlay's tap: asks for a rewarded video and waits for its reward. Where no video can ever
    /// play (the adverts are switched off, or there is no ads service) the item opens at once, so
    /// that every lock can be opened by play.
    /// </summary>
    public void WatchVideoForItem()
    {
        if (AdsService.Current is null || AdsManager.Instance is { adsEnabled: false })
        {
            VideoWatched();
            return;
        }
        AdsService.ShowRewardBasedVideo();
        // A second tap before the reward still waits once, so leaving the scene leaves no handler behind.
        AdsManager.OnVideoRewarded -= videoHandler;
        AdsManager.OnVideoRewarded += videoHandler;
    }

    /// <summary>The reward has come (or the item was unlocked in an earlier run): the overlay goes and the unlock is saved.</summary>
    public void UnlockItemForVideo()
    {
        DebugLog.Log("UnlockItemForVideo");
        AdsManager.OnVideoRewarded -= videoHandler;
        LockedHolder?.SetActive(false);
        GlobalVariables.SaveVideoUnlockedItemsString(Object.Name);
    }

    /// <summary>The video asked for from this slot has earned its reward: the item opens and is put on at once.</summary>
    void VideoWatched()
    {
        UnlockItemForVideo();
        itemButton?.Press();
    }

    public void UnlockItemForExperience()
    {
        DebugLog.Log("Otkljucaj " + ExpLevelToUnlock + " " + Object.Name);
        LevelUp.OnLevelUp -= levelUpHandler;
        LockedHolder?.SetActive(false);
    }

    public void UnlockItemForReward() => DebugLog.Log("UnlockItemForAds");

    public void UnlockItemForCurrency() => DebugLog.Log("UnlockItemForAds");

    /// <summary>
    /// Whether list entry <paramref name="index"/> of the list named <paramref name="listName"/> may not be worn
    /// yet: its level is not reached, or its video has not been watched. Every path that puts an item
    /// on the girl asks this, the automatic pants and shirt included.
    /// </summary>
    public static bool IsLocked(string listName, int index, DressUpItem record) => record.valueMultiplier switch
    {
        EValueMultiplier.Exp => GlobalVariables.currentLvl < record.unlockLevel,
        EValueMultiplier.Video => !GlobalVariables.CheckIfItemIsUnlockedForVideo(ItemName(listName, index)),
        _ => false,
    };

    /// <summary>
    /// Whether the item of a slot may not be worn yet, from the same facts its overlay shows, whether or
    /// not the slot has been shown: the level for level locks, the saved list for video locks, and the
    /// overlay itself for the states the game only logs. A slot without a lock is free.
    /// </summary>
    public static bool IsLocked(SceneObject slot) => slot.GetComponent<ItemState>()?.StateOfItem switch
    {
        StateOfItemEnum.Experience => GlobalVariables.currentLvl < GlobalVariables.GetItemUnlockLevel(slot.Name),
        StateOfItemEnum.Video => !GlobalVariables.CheckIfItemIsUnlockedForVideo(slot.Name),
        StateOfItemEnum.Reward or StateOfItemEnum.Currency => slot.Find(LockedHolderName)?.ActiveSelf ?? false,
        _ => false,
    };

    /// <summary>Whether entry <paramref name="index"/> of a list may not be worn yet; an index outside the list counts as locked.</summary>
    public static bool IsLocked(DressUpItemTemplateList list, int index) =>
        (uint)index >= (uint)list.elements.Count || IsLocked(list.Name, index, list.elements[index]);

    /// <inheritdoc cref="IsLocked(DressUpItemTemplateList, int)"/>
    public static bool IsLocked(DressUpItemSpriteList list, int index) =>
        (uint)index >= (uint)list.elements.Count || IsLocked(list.Name, index, list.elements[index]);

    /// <summary>An item's name, which is also its slot's object name: the list's name, "_" and its index.</summary>
    public static string ItemName(string listName, int index) => listName + "_" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>How a catalogue record is unlocked: by level, by video, or it is free.</summary>
    public static StateOfItemEnum StateFor(DressUpItem record) => record.valueMultiplier switch
    {
        EValueMultiplier.Exp => StateOfItemEnum.Experience,
        EValueMultiplier.Video => StateOfItemEnum.Video,
        _ => StateOfItemEnum.Normal,
    };

    void OnLevelUp()
    {
        if (GlobalVariables.currentLvl >= ExpLevelToUnlock) UnlockItemForExperience();
    }

    void Unsubscribe()
    {
        switch (StateOfItem)
        {
            case StateOfItemEnum.Experience:
                LevelUp.OnLevelUp -= levelUpHandler;
                break;
            case StateOfItemEnum.Video:
                DebugLog.Log("Video");
                AdsManager.OnVideoRewarded -= videoHandler;
                LockedHolder?.GetComponent<Button>()?.RemoveListener(watchVideo!);
                break;
            case StateOfItemEnum.Reward:
            case StateOfItemEnum.Currency:
                DebugLog.Log(StateOfItem.ToString());
                break;
        }
    }
}
