namespace GlamDuel.Game.Services.Ads;

/// <summary>
/// The desktop's ad-mediation service: every load succeeds at once and every advert is a test card
/// in the running game. Nothing is fetched from anywhere.
/// </summary>
public sealed class TestMediationAdsSdk(float rewardedVideoSeconds = TestMediationAdsSdk.DefaultRewardedVideoSeconds) : IMediationAdsSdk
{
    public const float DefaultRewardedVideoSeconds = 5f;

    public bool IsInitialized { get; private set; }

    public IRewardBasedVideoAd RewardBasedVideo { get; } = new TestRewardBasedVideoAd(rewardedVideoSeconds);

    public void Initialize(Action onInitialized)
    {
        IsInitialized = true;
        onInitialized?.Invoke();
    }

    public IBannerAd CreateBanner(string adUnitId, int position) => new TestBannerAd(position);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new TestInterstitialAd();
}
