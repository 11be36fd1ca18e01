using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.State;

/// <summary>
/// What must outlive a scene: whose turn it is, each girl's variant, name, outfit and makeup, the
/// contest votes, experience and level, the level-locked items and the video-unlocked list. The
/// state is class-wide; the component only loads it on creation and keeps itself across scenes.
/// </summary>
public sealed partial class GlobalVariables : Behaviour
{
    public static int currentPlayerIndex;
    public static int[] selectedCharacterIndex = [0, 0];
    public static string[] selectedCharacterName = ["First", "Second"];
    public static bool readyToContest;
    public static bool ZoomedIn;
    public static CharacterDressUpData[] mainCharacterDressUpData = new CharacterDressUpData[2];
    public static CharacterMakeUpData[] mainCharacterMakeUpData = new CharacterMakeUpData[2];
    public static int numberOfItemsUsed;

    static List<ExpLockedItem> expLockedItems = [];
    static Dictionary<string, int>[] contestVotesBufffers = new Dictionary<string, int>[2];
    static string videoUnlockedItemsSaveString = "";
    static GlobalVariables? instance;

    /// <summary>The points that complete level 1.</summary>
    public int lvl2Points = 500;

    static Platform.Storage.SettingsStore Store => Engine.Current.Settings;

    protected override void OnCreate()
    {
        if (instance.IsAlive() && instance != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        instance = this;
        Object.KeepAcrossLoads();
        Engine.Input.MultiTouchEnabled = false;
        LoadUnlockedItemsString();
        LoadProgress();
        contestVotesBufffers = [new Dictionary<string, int>(), new Dictionary<string, int>()];
        InitializeMainCharacterMakeUpData();
        InitializeMainCharacterDressUpData();
        InitializeExpLockedItems();
        RestoreMakeover();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static List<ExpLockedItem> GetExpLockedItemsList() => expLockedItems;

    public void LoadUnlockedItemsString()
    {
        if (Store.HasKey("VideoUnlockedItems")) videoUnlockedItemsSaveString = Store.GetString("VideoUnlockedItems");
    }

    public static void SaveVideoUnlockedItemsString(string itemName)
    {
        if (CheckIfItemIsUnlockedForVideo(itemName)) return;
        videoUnlockedItemsSaveString = videoUnlockedItemsSaveString.Length == 0 ? itemName : videoUnlockedItemsSaveString + "#" + itemName;
        Store.SetString("VideoUnlockedItems", videoUnlockedItemsSaveString);
        Store.Flush();
    }

    public static bool CheckIfItemIsUnlockedForVideo(string itemName)
    {
        if (videoUnlockedItemsSaveString.Length == 0) return false;
        foreach (var range in videoUnlockedItemsSaveString.AsSpan().Split('#'))
            if (videoUnlockedItemsSaveString.AsSpan()[range].SequenceEqual(itemName)) return true;
        return false;
    }

    public static int GetItemUnlockLevel(string name)
    {
        foreach (var item in expLockedItems)
            if (item.itemName == name) return item.unlockLevel;
        DebugLog.Log("Locked item not in list! " + name);
        return 0;
    }

    /// <summary>Starts a new makeover; the player's progress (level, unlocked items) stays.</summary>
    public static void ResetGlobalVariables()
    {
        DebugLog.Log("Reset Global Variables");
        currentPlayerIndex = 0;
        readyToContest = false;
        ZoomedIn = false;
        InitializeMainCharacterMakeUpData();
        InitializeMainCharacterDressUpData();
        selectedCharacterIndex = [0, 0];
        selectedCharacterName = ["", ""];
        foreach (var votes in contestVotesBufffers) votes?.Clear();
        xpBuffer.Clear();
        ResumeScene = null;
        ClearSavedMakeover();
    }

    /// <summary>Sets the current girl's votes for a category; "Dress_3" counts as "Dress", and a later value replaces an earlier one.</summary>
    public static void AddContestVotes(string key, int value)
    {
        var cut = key.IndexOf('_');
        if (cut >= 0) key = key[..cut];
        DebugLog.Log("Key: " + key + " Value: " + value);
        var votes = CurrentVotes();
        votes.Remove(key);
        votes.Add(key, value);
        DebugLog.Log("Dictionary ima : " + votes.Count);
    }

    /// <summary>
    /// Votes for an item button by how it was unlocked: 50 by level, 25 by video, 10 otherwise. A colour
    /// entry that was never set (or whose scene is gone) earns nothing.
    /// </summary>
    public static void AddContestVotesItem(SceneObject? itemButton)
    {
        if (!itemButton.IsAlive()) return;
        var name = itemButton!.Name;
        var cut = name.IndexOf('_');
        var key = cut >= 0 ? name[..cut] : name;
        DebugLog.Log("Item Name: " + key);
        var state = itemButton.GetComponent<ItemState>()?.StateOfItem ?? StateOfItemEnum.Normal;
        var value = state switch
        {
            StateOfItemEnum.Experience => 50,
            StateOfItemEnum.Video => 25,
            _ => 10,
        };
        AddContestVotes(key, value);
    }

    public static int GetBeautyAndMakeUpVotes(int playerIndex)
    {
        var sum = 0;
        var votes = contestVotesBufffers[playerIndex];
        if (votes is not null)
            foreach (var v in votes.Values) sum += v;
        DebugLog.Log("BM points: " + sum);
        return sum;
    }

    /// <summary>The current girl's votes by category, for the contest and the tests.</summary>
    public static IReadOnlyDictionary<string, int> ContestVotes(int playerIndex) =>
        contestVotesBufffers[playerIndex] ?? (IReadOnlyDictionary<string, int>)new Dictionary<string, int>();

    /// <summary>Switches the engine's debug log off (for scene-bound events).</summary>
    public void DisableLog() => DebugLog.Enabled = false;

    public static void InitializeMainCharacterDressUpData() =>
        mainCharacterDressUpData = [new CharacterDressUpData(), new CharacterDressUpData()];

    public static void InitializeMainCharacterMakeUpData() =>
        mainCharacterMakeUpData = [new CharacterMakeUpData(), new CharacterMakeUpData()];

    /// <summary>
    /// A fresh makeup record for the current girl only: starting her makeup station again must not
    /// wipe the other girl's finished makeup.
    /// </summary>
    public static void InitializeCurrentCharacterMakeUpData() =>
        mainCharacterMakeUpData[currentPlayerIndex] = new CharacterMakeUpData();

    static Dictionary<string, int> CurrentVotes()
    {
        var votes = contestVotesBufffers[currentPlayerIndex];
        if (votes is null) contestVotesBufffers[currentPlayerIndex] = votes = [];
        return votes;
    }
}
