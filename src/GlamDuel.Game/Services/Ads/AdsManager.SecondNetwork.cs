/*
 * Starts the second ad network, loads and shows its two placements, and receives its callbacks.
 * InitializeAds registers the manager as listener, and a completed initialization then loads both
 * placements.
 */
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Services.Ads;

public sealed partial class AdsManager : ISecondAdNetworkListener
{
    /// <summary>Starts the second network with this platform's game id.</summary>
    void InitializeAds()
    {
        // Every platform but iOS takes the Android id, desktop included.
        _gameId = OperatingSystem.IsIOS() ? _iOSGameId : _androidGameId;
        secondNetwork!.Initialize(_gameId, _testMode, this);
    }

    void LoadSecondNetworkPlacements()
    {
        secondNetwork!.Load(_InterAdUnitId, this);
        secondNetwork.Load(_RewardAdUnitId, this);
    }

    /// <summary>
    /// Does nothing until the network is initialized; ShowInterstitial requests a mediation
    /// interstitial either way.
    /// </summary>
    void ShowSecondNetworkInterstitial()
    {
        if (secondNetwork!.IsInitialized) secondNetwork.Show(_InterAdUnitId, this);
    }

    /// <summary>
    /// Has no check of its own: ShowRewardVideo calls it only once IsInitialized is true.
    /// </summary>
    void ShowSecondNetworkRewarded() => secondNetwork!.Show(_RewardAdUnitId, this);

    /// <summary>
    /// The network calls this outside the try block of OnStart or ShowRewardVideo, so Guard has to
    /// catch what the loads throw.
    /// </summary>
    void ISecondAdNetworkListener.OnInitializationComplete() => Guard(LoadSecondNetworkPlacements, "the second network's placement loads");

    void ISecondAdNetworkListener.OnInitializationFailed(string error, string message) =>
        DebugLog.Log($"Ad network initialization failed: {error} - {message}");

    void ISecondAdNetworkListener.OnAdLoaded(string placementId) { }

    void ISecondAdNetworkListener.OnAdFailedToLoad(string placementId, string error, string message) { }

    void ISecondAdNetworkListener.OnShowFailure(string placementId, string error, string message) { }

    void ISecondAdNetworkListener.OnShowStart(string placementId) { }

    void ISecondAdNetworkListener.OnShowClick(string placementId) { }

    /// <summary>A completed rewarded placement is recognised but grants nothing: only the mediation video rewards.</summary>
    void ISecondAdNetworkListener.OnShowComplete(string placementId, ShowCompletionState state)
    {
        if (placementId == _RewardAdUnitId && state == ShowCompletionState.Completed)
            DebugLog.Log("Ad network rewarded placement completed");
    }
}
