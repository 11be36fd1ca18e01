namespace GlamDuel.Game.Services.Ads;

/// <summary>The live ads controller, when there is one; every caller tests it and skips the advert otherwise.</summary>
public static class AdsService
{
    public static IAdsService? Current { get; set; }

    public static void ShowInterstitial() => Current?.ShowInterstitial();

    public static void ShowRewardBasedVideo() => Current?.ShowRewardBasedVideo();

    public static void ShowRectBanner() => Current?.ShowRectBanner();

    internal static void ResetClassState() => Current = null;
}
