using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Stations.Wardrobe;
using GlamDuel.Game.Testing;
using GlamDuel.Game.Tests.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Storage;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Stations.Wardrobe;

/// <summary>
/// The real wardrobe in the headless host with the real catalogue, made predictable: every item is
/// free unless a test locks it, and the dresses and socks are long enough to reach every sparkle
/// band. The game state is kept from a first small scene, so each girl's outfit can be set before
/// her wardrobe opens.
/// </summary>
public abstract class WardrobeFixture : FlowFixture
{
    protected const string NextArrow = StationPlay.NextArrow;
    protected const string Icons = DressUpScene.IconsPath;
    protected const string Categories = DressUpScene.CategoriesPath;

    bool booted;

    protected WardrobeFixture(MemorySettingsBackend? saved = null) : base(saved)
    {
        StationPlay.LoadCatalogue(Engine);
        foreach (var list in Engine.Resources.LoadAll<DressUpItemTemplateList>(GlobalVariables.CatalogueFolder))
            foreach (var item in list.elements) item.valueMultiplier = EValueMultiplier.Free;
        foreach (var list in Engine.Resources.LoadAll<DressUpItemSpriteList>(GlobalVariables.CatalogueFolder))
            foreach (var item in list.elements) item.valueMultiplier = EValueMultiplier.Free;
        Grow("Dress", 32);
        Grow("Socks", 24);
    }

    protected DressUpManager Manager => Find(DressUpManager.ObjectName).GetComponent<DressUpManager>()!;

    protected static CharacterDressUpData Outfit(int player = 0) => GlobalVariables.mainCharacterDressUpData[player];

    protected DressUpItemTemplateList List(string name) => Engine.Resources.Load<DressUpItemTemplateList>(GlobalVariables.CatalogueFolder + "/" + name)!;

    protected DressUpItemSpriteList Bags => Engine.Resources.Load<DressUpItemSpriteList>(GlobalVariables.CatalogueFolder + "/Bags")!;

    /// <summary>Locks an item before the wardrobe opens: by video, or by level when a level is given.</summary>
    protected void Lock(string listName, int index, int level = 0)
    {
        var item = List(listName).elements[index];
        item.valueMultiplier = level > 0 ? EValueMultiplier.Exp : EValueMultiplier.Video;
        item.unlockLevel = level;
    }

    /// <summary>Opens the wardrobe of a girl dressed in her variant's default outfit; <paramref name="dress"/> may change her outfit first.</summary>
    protected void OpenWardrobe(int player = 0, int variant = 0, Action<CharacterDressUpData>? dress = null)
    {
        if (!booted)
        {
            LoadScene("Boot", SceneBasics.KeptServices);
            booted = true;
        }
        GlobalVariables.currentPlayerIndex = player;
        GlobalVariables.selectedCharacterIndex[player] = variant;
        GlobalVariables.MainCharacterDefaultDressUpData();
        dress?.Invoke(Outfit(player));
        Open(player == 0 ? SceneNames.DressUp : SceneNames.DressUpPunk);
        Host.RunUntil(() => Manager.IsReady, 30, "the wardrobe's start-up");
    }

    protected static int CategoryOf(string listName) => Array.FindIndex(WardrobeCategories.All, c => c.ListName == listName);

    protected static string PanelPath(string listName) => $"{Categories}/{listName}Panel";

    protected string SlotPath(string listName, int slot) => SlotsOf(listName).Child(slot).Path;

    protected SceneObject SlotsOf(string listName) => Find(PanelPath(listName) + "/AnimationHolder/Card/Viewport").Child(0);

    /// <summary>Taps the category's button and waits for its panel to slide in.</summary>
    protected void ShowCategory(string listName)
    {
        Host.Tap($"{Icons}/Category{listName}");
        Seconds(0.6f);
    }

    /// <summary>Taps "List:slot" items in turn, as a player would: the category's button, a scroll to the slot, the slot's button.</summary>
    protected void TapItems(params string[] taps)
    {
        foreach (var tap in taps)
        {
            var cut = tap.IndexOf(':');
            var listName = tap[..cut];
            var slot = int.Parse(tap[(cut + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            if (Manager.currentCategory != CategoryOf(listName)) ShowCategory(listName);
            TapSlot(listName, slot);
        }
    }

    protected void TapSlot(string listName, int slot)
    {
        Reveal(listName, slot);
        Host.Tap(SlotPath(listName, slot) + "/" + ItemSlots.ItemButtonName);
    }

    /// <summary>Scrolls the category's list until the slot is wholly inside its viewport.</summary>
    protected void Reveal(string listName, int slot)
    {
        var viewport = Find(PanelPath(listName) + "/AnimationHolder/Card/Viewport");
        var scroll = viewport.GetComponent<ScrollList>()!;
        var target = SlotsOf(listName).Child(slot);
        for (var position = 1f; position >= -0.001f; position -= 0.02f)
        {
            scroll.VerticalNormalizedPosition = position;
            Host.RunFrames(1);
            if (Engine.Ui.TryGetScreenRect(viewport, out var view) && Engine.Ui.TryGetScreenRect(target, out var rect)
                && rect.Y >= view.Y - 0.5f && rect.YMax <= view.YMax + 0.5f) return;
        }
        throw new InvalidOperationException($"Slot {slot} of {listName} never came into view.");
    }

    void Grow(string listName, int count)
    {
        var list = List(listName);
        for (var i = 0; list.elements.Count < count; i++)
        {
            var source = list.elements[i];
            list.elements.Add(new DressUpItemTemplate { item = source.item, thumbnail = source.thumbnail, styles = [.. source.styles], categoryTier = source.categoryTier, valueMultiplier = EValueMultiplier.Free });
        }
    }
}
