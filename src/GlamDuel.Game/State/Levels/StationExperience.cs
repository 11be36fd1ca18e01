using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.State.Levels;

/// <summary>
/// Experience is paid out when a station is left: the buffer filled by the station's actions goes to
/// the scene's level bar before the scene changes, so that a level-up pop-up is already open and holds
/// the change until the player has seen the new items.
/// </summary>
public static class StationExperience
{
    /// <summary>
    /// Collects the buffer into the scene's level bar, raising as many levels as the points reach.
    /// Without a level bar in the scene the points stay buffered for the next scene that has one.
    /// Call it right before asking the menu manager for the next scene.
    /// </summary>
    public static void Award()
    {
        var bar = LevelBarOfScene();
        if (bar is null)
        {
            DebugLog.Log("No level bar here; the experience waits in the buffer");
            return;
        }
        bar.AddExperience(GlobalVariables.CollectXpFromBuffer());
        // A level-up adds one level per call; a large award goes on through every level it reaches,
        // and no further than the last one.
        for (var level = GlobalVariables.currentLvl; level < LevelRules.LastLevel && LevelUp.LevelUpDue; level++) bar.AddExperience(0);
    }

    static LevelUp? LevelBarOfScene()
    {
        var roots = Engine.Current.Scenes.Active.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            var bar = roots[i].GetComponentInChildren<LevelUp>();
            if (bar is { IsActiveAndEnabled: true }) return bar;
        }
        return null;
    }
}
