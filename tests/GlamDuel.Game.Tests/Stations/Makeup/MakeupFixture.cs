using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Game.Testing;
using GlamDuel.Game.Tests.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>
/// The real hair and makeup station in the headless host at 1280 x 720, with the real catalogue and
/// palettes, the girl in place, and helpers that step with the arrows and press list entries by path.
/// </summary>
public abstract class MakeupFixture : FlowFixture
{
    protected const string Panels = HairAndMakeUpScene.PanelsPath;
    protected const string Lists = HairAndMakeUpScene.ListsPath;
    protected const string NextArrow = StationPlay.NextArrow;
    protected const string PreviousArrow = StationPlay.PreviousArrow;

    protected MakeupFixture(MemorySettingsBackend? saved = null) : base(saved) => StationPlay.LoadCatalogue(Engine);

    /// <summary>Opens the station of <paramref name="player"/>'s girl and waits until she stands in it.</summary>
    protected void OpenStation(int player = 0) => StationPlay.OpenMakeUp(Host, player);

    protected HairAndMakeUpManager Manager => Find(HairAndMakeUpManager.ObjectName).GetComponent<HairAndMakeUpManager>()!;

    /// <summary>List <paramref name="list"/> of the side menu, by its index under "Content".</summary>
    protected SceneObject ListNode(int list) => Manager.SlideToolHolder.Child(list);

    /// <summary>Entry <paramref name="entry"/> of list <paramref name="list"/>.</summary>
    protected SceneObject Entry(int list, int entry) => ListNode(list).Child(0).Child(entry);

    /// <summary>Where the object at <paramref name="path"/> is on screen now.</summary>
    protected RectF ScreenRect(string path)
    {
        Assert.True(Engine.Ui.TryGetScreenRect(Find(path), out var rect), $"'{path}' is not on screen.");
        return rect;
    }

    /// <summary>Presses the next arrow <paramref name="steps"/> times, waiting out the arrows' lock after each.</summary>
    protected void Forward(int steps) => StationPlay.Forward(Host, steps);

    /// <summary>Opens list <paramref name="list"/> with its step's button, waits for the menu to arrive, and taps an entry's button.</summary>
    protected void Choose(int list, int entry)
    {
        if (Manager.currentSlideToolIndex != list) Manager.ChangeSlideTool(list);
        Seconds(0.6f);
        var button = list == HairAndMakeUpScene.HairListIndex ? ItemSlots.ItemButtonName : "Button";
        Host.Tap(Entry(list, entry).Path + "/" + button);
    }
}
