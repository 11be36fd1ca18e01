using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Accessories;
using GlamDuel.Game.Testing;
using GlamDuel.Game.Tests.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Game.Tests.Stations.Accessories;

/// <summary>The real accessories scene in the headless host, with the girl dressed in her variant's default outfit.</summary>
public abstract class AccessoriesFixture : FlowFixture
{
    protected const string Categories = AccessoriesScene.CategoriesPath;
    protected const string Panels = AccessoriesScene.PanelsPath;

    protected AccessoriesFixture(MemorySettingsBackend? saved = null) : base(saved) => StationPlay.LoadCatalogue(Engine);

    /// <summary>Opens the station of <paramref name="player"/>'s girl, dressed in her default outfit, and waits until she has arrived.</summary>
    protected void OpenAccessories(int player = 0)
    {
        KeepServices();
        StationPlay.StartGirl(player);
        GlobalVariables.MainCharacterDefaultDressUpData();
        Open(player == 0 ? SceneNames.Accessories : SceneNames.AccessoriesPunk);
        Host.RunUntil(() => Manager.IsReady, 30, "the girl to arrive at the accessories");
    }

    /// <summary>The game state's holder is made before the records are set, as the splash would have made it, so that it does not start them afresh.</summary>
    protected void KeepServices()
    {
        if (!Engine.Scenes.IsRegistered(ServicesScene)) Engine.Scenes.Register(ServicesScene, 99, SceneBasics.KeptServices);
        if (ActiveScene != ServicesScene && Engine.Scenes.KeptScene.RootObjects.Count == 0) Host.LoadScene(ServicesScene);
    }

    const string ServicesScene = "Services";

    protected AccessoriesManager Manager => Find(AccessoriesManager.ObjectName).GetComponent<AccessoriesManager>()!;

    protected static CharacterDressUpData Outfit => GlobalVariables.mainCharacterDressUpData[GlobalVariables.currentPlayerIndex];

    protected string Tab(int category) => $"{Categories}/{AccessoriesScene.TabNames[category]}/AnimationHolder";

    protected SceneObject Panel(int category) => Find($"{Panels}/{AccessoriesScene.PanelNames[category]}");

    protected SceneObject Slot(int category, int slot) => Panel(category).Child(0).Child(slot);

    /// <summary>Shows the category's panel with its tab, then taps the slot's item button.</summary>
    protected void TapItem(int category, int slot)
    {
        Host.Tap(Tab(category));
        Host.Tap(Slot(category, slot).Find("ItemButton")!.Path);
    }

    protected static bool MarksOn(SceneObject slot) => slot.Child(0).ActiveSelf && slot.Child(2).ActiveSelf;

    protected static bool MarksOff(SceneObject slot) => !slot.Child(0).ActiveSelf && !slot.Child(2).ActiveSelf;
}
