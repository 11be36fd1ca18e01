using GlamDuel.Game.Contest;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Home;
using GlamDuel.Game.Stations.Accessories;
using GlamDuel.Game.Tests.Flow;

namespace GlamDuel.Game.Tests.Scenes;

/// <summary>Walks the chain of one makeover scene by scene, leaving each as a player would.</summary>
public abstract class ChainFixture : FlowFixture
{
    protected const string SalonNextArrow = "Canvas/ButtonsHolder/ButtonArrowRight";
    const string BattleOk = "Canvas/PopUps/PopUpBattle/AnimationHolder/Body/ButtonsHolder/ButtonOk";

    /// <summary>
    /// Leaves the scene as a player would: the salon and the makeup station by their next arrow through
    /// every step, the wardrobe by the bar's next arrow, the accessories by theirs, the battle by fighting
    /// it and closing its result; returns once the curtain has closed and "Transition" is loaded.
    /// </summary>
    protected void Leave(string next)
    {
        if (ActiveScene is SceneNames.BeautySalon or SceneNames.BeautySalonPunk or SceneNames.HairAndMakeUp or SceneNames.HairAndMakeUpPunk)
        {
            if (ActiveScene is SceneNames.BeautySalon or SceneNames.BeautySalonPunk)
                Host.RunUntil(() => Find("BeautySalonLogic").GetComponent<Game.Stations.Salon.BeautySalonLogic>()!.IsReady, 30, "the salon's start-up");
            else
                Seconds(0.5f);
            while (ActiveScene != SceneNames.Transition && Engine.Scenes.Active.Name != next)
            {
                Host.Tap(SalonNextArrow);
                Seconds(1.05f);
            }
        }
        else if (ActiveScene is SceneNames.Accessories or SceneNames.AccessoriesPunk)
        {
            Host.Tap(AccessoriesScene.NextArrowPath);
        }
        else if (ActiveScene == SceneNames.Battle)
        {
            // The battle is fought and its result closed with Yes: a new game.
            Host.RunUntil(() => Find(ContestManager.ObjectName).GetComponent<ContestManager>()!.IsReady, 30, "the contest's set-up");
            Host.Tap(ContestScene.BattleButtonPath);
            Host.Tap(ContestManager.MessageOkPath);
            Host.RunUntil(() => Find(ContestManager.BattleYesPath).ActiveInHierarchy, FrameCount(10f), "the battle's result");
            Host.Tap(ContestManager.BattleYesPath);
        }
        else
        {
            Host.Tap(ActiveScene switch
            {
                SceneNames.HomeScreen => HomeScreenBuilder.BannerPath(0),
                // The wardrobe is left by the button bar's next arrow.
                _ => SalonNextArrow,
            });
        }
        WaitForScene(SceneNames.Transition);
    }

    /// <summary>Waits until <paramref name="scene"/> is loaded and its curtain open; a salon's battle announcement is closed with OK.</summary>
    protected void ArriveAt(string scene)
    {
        WaitForScene(scene);
        WaitForCurtainToOpen();
        if (scene is SceneNames.BeautySalon or SceneNames.BeautySalonPunk)
        {
            Host.Tap(BattleOk);
            WaitUntilHidden("Canvas/PopUps/PopUpBattle");
        }
    }
}
