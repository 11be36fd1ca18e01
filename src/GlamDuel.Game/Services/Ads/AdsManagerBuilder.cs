using GlamDuel.Game.Flow;
using GlamDuel.Platform;

namespace GlamDuel.Game.Services.Ads;

/// <summary>
/// Places the ads manager "AdsManager" with the deployment's ad settings. The ad services are the
/// desktop's test backends unless others are given.
/// </summary>
public static class AdsManagerBuilder
{
    public const string ObjectName = "AdsManager";

    public static AdsManager Build(DeploymentSettings settings, IMediationAdsSdk? mediation = null, ISecondAdNetwork? secondNetwork = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var manager = new AdsManager
        {
            adsEnabled = settings.AdsEnabled,
            mediationSdk = mediation ?? new TestMediationAdsSdk(),
            secondNetwork = secondNetwork ?? new TestSecondAdNetwork(AdsManager.DefaultRewardedPlacement),
            BannerPosition = settings.BannerPosition,
            BannerID = settings.BannerId,
            InterstitialID = settings.InterstitialId,
            RewardedVideoID = settings.RewardedVideoId,
            _androidGameId = settings.AndroidGameId,
            _iOSGameId = settings.IosGameId,
            _testMode = settings.AdsTestMode,
        };
        return Engine.Current.BuildBatch(() => new SceneObject(ObjectName).AddComponent(manager));
    }
}
