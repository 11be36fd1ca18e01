namespace GlamDuel.Game.Services.Ads;

/// <summary>
/// The ad-mediation service: it serves the banner, the interstitial and the rewarded video. Every
/// load is a plain request without targeting. Its events arrive on the main thread.
/// </summary>
public interface IMediationAdsSdk
{
    /// <summary>Starts the service; the callback runs when it is ready.</summary>
    void Initialize(Action onInitialized);

    /// <summary>A banner of the standard size at a position code of the service.</summary>
    IBannerAd CreateBanner(string adUnitId, int position);

    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>The rewarded-video service shared by the whole app.</summary>
    IRewardBasedVideoAd RewardBasedVideo { get; }
}
