using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Levels;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Experience;

/// <summary>A station-like scene: a canvas with the level bar and the level-up pop-up, as every station places them.</summary>
public abstract class StationFixture : GameFixture
{
    protected LevelUp Bar { get; private set; } = null!;
    protected PopUpLevelUp PopUp { get; private set; } = null!;

    int scenesBuilt;

    /// <summary>Builds the scene at a saved level (the thresholds as the game computes them on start).</summary>
    protected void Station(int level = 1, int experience = 0, int previousThreshold = 0, string name = "Station", bool withBar = true)
    {
        GlobalVariables.currentLvl = level;
        GlobalVariables.experience = experience;
        GlobalVariables.currentLvlExpNeeded = previousThreshold;
        GlobalVariables.nextLvlExpNeeded = LevelRules.NextThreshold(level, previousThreshold, 500);
        LoadScene(name, () =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent(new RectTransform());
            canvas.AddComponent(new Canvas { SortingLayer = "UI" });
            if (withBar) Bar = LevelBar.Build(canvas);
            var popUps = new SceneObject("PopUps", canvas);
            popUps.AddComponent(new RectTransform()).Stretch();
            PopUp = LevelUpPopUp.Build(popUps);
        }, 100 + scenesBuilt++);
        Frames();
    }

    protected static void LockItems(params (string Name, string Scene, int Level)[] items)
    {
        var list = GlobalVariables.GetExpLockedItemsList();
        foreach (var (name, scene, level) in items) list.Add(new ExpLockedItem(name, scene, level, null));
    }
}
