/*
 * Answers each request through the listener passed with that call, before the call returns; only
 * the end of a show comes later, when the card closes. Initialize must succeed before Load, and
 * Load before Show, and a call out of order gets a failure callback with a code. A null listener
 * throws instead.
 */
namespace GlamDuel.Game.Services.Ads;

/// <summary>
/// The desktop's second ad network: it starts at once with any game id, loads any placement at once,
/// and shows a placement as a test card (the rewarded placement as a countdown card). A shown
/// placement is ready again straight away.
/// </summary>
public sealed class TestSecondAdNetwork(string rewardedPlacementId, float rewardedVideoSeconds = TestMediationAdsSdk.DefaultRewardedVideoSeconds) : ISecondAdNetwork
{
    /// <summary>
    /// Ids are case-sensitive. Show leaves them in the set, so one load serves every later show.
    /// </summary>
    readonly HashSet<string> loaded = new(StringComparer.Ordinal);

    public bool IsInitialized { get; private set; }

    public bool TestMode { get; private set; }

    public bool IsLoaded(string placementId) => loaded.Contains(placementId);

    public void Initialize(string gameId, bool testMode, ISecondAdNetworkListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (string.IsNullOrWhiteSpace(gameId))
        {
            listener.OnInitializationFailed("INVALID_ARGUMENT", "No game id was given.");
            return;
        }
        IsInitialized = true;
        TestMode = testMode;
        listener.OnInitializationComplete();
    }

    public void Load(string placementId, ISecondAdNetworkListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!IsInitialized)
        {
            listener.OnAdFailedToLoad(placementId, "NOT_INITIALIZED", "The network has not been started.");
            return;
        }
        loaded.Add(placementId);
        listener.OnAdLoaded(placementId);
    }

    public void Show(string placementId, ISecondAdNetworkListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!loaded.Contains(placementId))
        {
            listener.OnShowFailure(placementId, "NOT_READY", "The placement has not been loaded.");
            return;
        }
        // IsOpen looks for a card from any source, so an open advert of the mediation service
        // refuses this show too.
        if (TestAdCard.IsOpen)
        {
            listener.OnShowFailure(placementId, "ALREADY_SHOWING", "Another advert is open.");
            return;
        }
        listener.OnShowStart(placementId);
        if (placementId == rewardedPlacementId)
        {
            // Declared first so the closing callback can capture it. Rewarded is read at closing
            // time: with the default 5 seconds, closing after 3 reports Skipped, closing after the
            // countdown Completed.
            TestAdCard? card = null;
            card = TestAdCard.ShowRewarded(rewardedVideoSeconds, static () => { },
                () => listener.OnShowComplete(placementId, card!.Rewarded ? ShowCompletionState.Completed : ShowCompletionState.Skipped));
        }
        else
        {
            TestAdCard.ShowInterstitial(() => listener.OnShowComplete(placementId, ShowCompletionState.Completed));
        }
    }
}
