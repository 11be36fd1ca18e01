using GlamDuel.Game.Flow;

namespace GlamDuel.Game.Services.Ads;

/// <summary>
/// The live ads controller, when there is one; every caller tests it and skips the advert otherwise.
/// An advert and the level-up pop-up are never on screen together: an interstitial asked for while
/// the level-up pop-up is shown waits until the player has dismissed it, and a level-up reached
/// while an advert is shown opens once the advert has closed.
/// </summary>
public static class AdsService
{
    static Action? afterAdvert;

    public static IAdsService? Current { get; set; }

    /// <summary>A full-screen advert is on screen.</summary>
    public static bool IsShowingAd => TestAdCard.IsOpen;

    public static void ShowInterstitial()
    {
        if (Current is not { } ads || MenuManager.HoldForLevelUp(ads.ShowInterstitial)) return;
        ads.ShowInterstitial();
    }

    public static void ShowRewardBasedVideo() => Current?.ShowRewardBasedVideo();

    public static void ShowRectBanner() => Current?.ShowRectBanner();

    /// <summary>Runs <paramref name="action"/> once the advert on screen has closed, or now when none is shown.</summary>
    public static void AfterAdvert(Action action)
    {
        if (!IsShowingAd)
        {
            action();
            return;
        }
        afterAdvert += action;
    }

    /// <summary>The advert on screen has closed.</summary>
    internal static void AdvertClosed()
    {
        var waiting = afterAdvert;
        afterAdvert = null;
        waiting?.Invoke();
    }

    internal static void ResetClassState()
    {
        Current = null;
        afterAdvert = null;
    }
}
