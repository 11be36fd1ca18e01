using GlamDuel.Game.Flow;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Levels;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;
using GlamDuel.Platform.Storage;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Stations.Locks;

/// <summary>
/// A station-like scene with the level bar, the level-up pop-up, the ads manager with its test cards,
/// and one list of item slots built by the shared builder, at a given level.
/// </summary>
public abstract class LockFixture(MemorySettingsBackend? saved = null) : GameFixture(saved)
{
    protected const string ListName = "Dress";
    protected const string Holder = "Canvas/Items";

    protected LevelUp Bar { get; private set; } = null!;
    protected List<ItemSlot> Slots { get; private set; } = [];
    protected int Chosen { get; private set; }

    int scenesBuilt;

    /// <summary>Records of the list: free, locked by level (with the level) or locked by video.</summary>
    protected static DressUpItemTemplate Free() => new() { valueMultiplier = EValueMultiplier.Free };

    protected static DressUpItemTemplate AtLevel(int level) => new() { valueMultiplier = EValueMultiplier.Exp, unlockLevel = level };

    protected static DressUpItemTemplate ByVideo() => new() { valueMultiplier = EValueMultiplier.Video };

    /// <summary>Builds the scene at <paramref name="level"/> with one slot per record; level-locked records join the level-lock list.</summary>
    protected void Station(int level, params DressUpItemTemplate[] records)
    {
        GlobalVariables.currentLvl = level;
        GlobalVariables.experience = 0;
        GlobalVariables.currentLvlExpNeeded = 0;
        GlobalVariables.nextLvlExpNeeded = 100;
        var locks = GlobalVariables.GetExpLockedItemsList();
        locks.Clear();
        for (var i = 0; i < records.Length; i++)
            if (records[i].valueMultiplier == EValueMultiplier.Exp)
                locks.Add(new ExpLockedItem(ItemState.ItemName(ListName, i), "Dresses", records[i].unlockLevel, records[i].thumbnail));
        LoadScene("Station" + scenesBuilt, () =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent(new RectTransform());
            canvas.AddComponent(new Canvas { SortingLayer = "UI" });
            Bar = LevelBar.Build(canvas);
            var items = new SceneObject("Items", canvas);
            items.AddComponent(new RectTransform()).Stretch();
            items.AddComponent(new GridLayout { CellSize = new(190f, 190f), Spacing = new(20f, 20f) });
            Slots = ItemSlots.BuildList(items, ListName, records, onChoose: () => Chosen++);
            var popUps = new SceneObject("PopUps", canvas);
            popUps.AddComponent(new RectTransform()).Stretch();
            LevelUpPopUp.Build(popUps);
            if (AdsManager.Instance is null) AdsManagerBuilder.Build(new DeploymentSettings());
        }, 100 + scenesBuilt++);
        Frames();
    }

    protected static string Slot(int index) => Holder + "/" + ItemState.ItemName(ListName, index);

    protected bool Locked(int index) => Host.Find(Slot(index) + "/" + ItemState.LockedHolderName).ActiveInHierarchy;

    protected bool Shown(string path) => Host.Find(path).ActiveInHierarchy;

    protected string Badge(int index) => Host.Find(Slot(index) + "/" + ItemState.LevelTextPath).GetComponent<Text>()!.Content;

    /// <summary>Taps the middle of a slot through the real pointer path, as a child would.</summary>
    protected void TapSlot(int index) => Host.Tap(Slot(index));

    /// <summary>Raises the level by one through the level bar, as the end of a station does.</summary>
    protected void LevelUpOnce() => Bar.AddExperience(GlobalVariables.nextLvlExpNeeded - GlobalVariables.experience);

    protected void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Host.FrameSeconds));

    /// <summary>Taps the video card's done button once the video has played to its end.</summary>
    protected void WatchVideoToTheEnd()
    {
        Seconds(TestMediationAdsSdk.DefaultRewardedVideoSeconds + 0.2f);
        Host.Tap(TestAdCard.ObjectName + "/" + TestAdCard.DoneButtonPath);
        Frames(2);
    }

    protected string? SavedVideoUnlocks => Saved.Saved.TryGetValue("VideoUnlockedItems", out var v) && v.TryGetString(out var s) ? s : null;
}
