using GlamDuel.Game.Flow;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Levels;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Stations.Accessories;

public sealed partial class AccessoriesManager
{
    bool leaving;

    /// <summary>
    /// Finishes the station: after the first girl the home screen comes back for the second; after the
    /// second girl, or after a girl re-edited from the contest, the contest opens with the first girl's
    /// turn. The station's experience is paid before the scene changes.
    /// </summary>
    public void LoadNextScene()
    {
        if (leaving) return;
        leaving = true;
        AdsService.ShowInterstitial();
        DebugLog.Log("Ucitaj novu scenu");
        StationExperience.Award();
        var menu = SceneObject.Find("Canvas")?.GetComponent<MenuManager>();
        if (!GlobalVariables.readyToContest && GlobalVariables.currentPlayerIndex <= 0)
        {
            GlobalVariables.currentPlayerIndex = 1;
            menu?.LoadAdequateScene(SceneNames.HomeScreen);
        }
        else
        {
            menu?.LoadAdequateScene(SceneNames.Battle);
            GlobalVariables.currentPlayerIndex = 0;
        }
    }
}
