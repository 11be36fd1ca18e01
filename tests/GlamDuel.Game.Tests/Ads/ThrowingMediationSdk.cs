/*
 * Members fail through one helper that counts the call and then throws, so a test can tell that
 * the service was tried even though no call returns.
 */
using GlamDuel.Game.Services.Ads;

namespace GlamDuel.Game.Tests.Ads;

/// <summary>An ad-mediation service that fails at every call.</summary>
public sealed class ThrowingMediationSdk : IMediationAdsSdk
{
    public int Calls { get; private set; }

    public IRewardBasedVideoAd RewardBasedVideo => Fail<IRewardBasedVideoAd>();

    public void Initialize(Action onInitialized) => Fail<object>();

    public IBannerAd CreateBanner(string adUnitId, int position) => Fail<IBannerAd>();

    public IInterstitialAd CreateInterstitial(string adUnitId) => Fail<IInterstitialAd>();

    T Fail<T>()
    {
        // Counted first, as nothing after the throw runs.
        Calls++;
        throw new InvalidOperationException("The ad service is broken.");
    }
}
