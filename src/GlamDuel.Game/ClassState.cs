/*
 * Resets static state by calling each listed class's own ResetClassState in turn; it holds no
 * state itself, so what a reset clears is decided in the class that owns it.
 */
using GlamDuel.Game.Audio;
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Flow.StationBar;
using GlamDuel.Game.Gallery;
using GlamDuel.Game.Services;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Levels;
using GlamDuel.Game.State.Timers;

namespace GlamDuel.Game;

/// <summary>The one place that returns all of the game's class-wide state to a fresh start.</summary>
public static class ClassState
{
    /// <summary>
    /// The list is kept by hand: a class that gains static state carries its old values through a
    /// reset until its ResetClassState is called here. The calls run in sequence, so an exception
    /// in one skips those after it and leaves the state partly old.
    /// </summary>
    public static void ResetAll()
    {
        GlobalVariables.ResetClassState();
        GrownUpCheck.ResetClassState();
        LevelUp.ResetClassState();
        TimerTick.ResetClassState();
        SoundManager.ResetClassState();
        Analytics.ResetClassState();
        MenuManager.ResetClassState();
        Rate.ResetClassState();
        ArtLoading.ResetClassState();
        SplashScene.ResetClassState();
        AdsService.ResetClassState();
        AdsManager.ResetClassState();
        DeploymentSettings.ResetClassState();
        HairPiece.ResetClassState();
        Stations.Salon.BeautySalonManager.ResetClassState();
        Stations.Makeup.HairAndMakeUpManager.ResetClassState();
        Stations.Wardrobe.DressUpManager.ResetClassState();
        Stations.Accessories.AccessoriesManager.ResetClassState();
        RigGallery.ResetClassState();
        SelectObject.ResetClassState();
    }
}
