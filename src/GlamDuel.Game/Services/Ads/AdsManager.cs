using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Services.Ads;

/// <summary>
/// The game's one ads controller. It starts both ad services once per run, keeps an interstitial, a
/// rewarded video and a banner ready, and announces every earned reward through
/// <see cref="OnVideoRewarded"/>. The first manager is kept across scene loads; a copy in a later
/// scene stays idle. No failure of an ad service ever reaches the game: it just shows no advert.
/// </summary>
public sealed partial class AdsManager : Behaviour, IAdsService
{
    public const string LowEndDeviceKey = "LowEndDevice";
    public const string DefaultInterstitialPlacement = "Interstitial_Android";
    public const string DefaultRewardedPlacement = "Rewarded_Android";

    static AdsManager? instance;
    static bool initializeOnce = true;

    /// <summary>Raised when a rewarded video has earned its reward.</summary>
    public static event VideoRewardDel? OnVideoRewarded;

    /// <summary>Off: the manager starts no service and shows no advert.</summary>
    public bool adsEnabled = true;

    public IMediationAdsSdk? mediationSdk;
    public ISecondAdNetwork? secondNetwork;

    public int BannerPosition;
    public string BannerID = "";
    public string InterstitialID = "";
    public string RewardedVideoID = "";

    public IRewardBasedVideoAd? rewardBasedVideo;
    public IInterstitialAd? interstitial;
    public IBannerAd? bannerView3;
    public bool showInterstitialWhenLoaded;

    public string _androidGameId = "";
    public string _iOSGameId = "";
    public string _gameId = "";
    public string _InterAdUnitId = DefaultInterstitialPlacement;
    public string _RewardAdUnitId = DefaultRewardedPlacement;
    public bool _testMode = true;

    /// <summary>The argument of the last <see cref="ShowRewardVideo"/>.</summary>
    public int rewardType;

    public string rewardedVideoID = "";

    bool rewardedHandlersAttached;

    /// <summary>The live ads manager, or none.</summary>
    public static AdsManager? Instance => instance.IsAlive() ? instance : null;

    static bool IsLowEndDevice => Engine.Current.Settings.GetInt(LowEndDeviceKey, 0) == 1;

    protected override void OnCreate()
    {
        if (instance.IsAlive()) return;
        instance = this;
        // A controller the host set up beforehand keeps serving the flow.
        AdsService.Current ??= this;
        Object.KeepAcrossLoads();
    }

    protected override void OnStart()
    {
        Engine.Clock.TimeScale = 1f;
        if (!initializeOnce) return;
        initializeOnce = false;
        if (!adsEnabled) return;
        try
        {
            InitializeMediationSdk();
            InitBanner();
            InitInterstitial();
            if (IsLowEndDevice) return;
            RequestRewardBasedVideo(RewardedVideoID);
            if (secondNetwork!.IsInitialized) LoadSecondNetworkPlacements();
            else InitializeAds();
        }
        catch (Exception e)
        {
            Swallow("the start-up", e);
        }
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        if (AdsService.Current == this) AdsService.Current = null;
    }

    void InitializeMediationSdk() => mediationSdk!.Initialize(static () => { });

    void InitBanner()
    {
        bannerView3 = mediationSdk!.CreateBanner(BannerID, BannerPosition);
        bannerView3.Load();
        bannerView3.Hide();
    }

    void InitInterstitial()
    {
        interstitial = mediationSdk!.CreateInterstitial(InterstitialID);
        interstitial.Closed += InterstitialClosed;
        interstitial.Loaded += InterstitialLoaded;
        interstitial.Load();
    }

    void InterstitialClosed() => Guard(requestInterstitial, "the interstitial's close");

    void InterstitialLoaded()
    {
        if (!showInterstitialWhenLoaded) return;
        showInterstitialWhenLoaded = false;
        Guard(ShowLoadedInterstitial, "the interstitial's load");
    }

    void ShowLoadedInterstitial() => interstitial?.Show();

    void requestInterstitial() => interstitial?.Load();

    /// <summary>Every failure inside the ads stays here: the game goes on as if no advert were available.</summary>
    static void Swallow(string where, Exception e) => DebugLog.Log($"Ads: {where} failed and is ignored: {e.Message}");

    static void Guard(Action operation, string where)
    {
        try
        {
            operation();
        }
        catch (Exception e)
        {
            Swallow(where, e);
        }
    }

    internal static void ResetClassState()
    {
        instance = null;
        initializeOnce = true;
        OnVideoRewarded = null;
    }
}
