using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Services.Ads;

public sealed partial class AdsManager
{
    /// <summary>Keeps the id for later loads and asks the rewarded-video service for an ad.</summary>
    void RequestRewardBasedVideo(string adUnitId)
    {
        rewardedVideoID = adUnitId;
        rewardBasedVideo = mediationSdk!.RewardBasedVideo;
        if (!rewardedHandlersAttached)
        {
            rewardedHandlersAttached = true;
            rewardBasedVideo.Loaded += HandleRewardBasedVideoLoaded;
            rewardBasedVideo.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
            rewardBasedVideo.Opening += HandleRewardBasedVideoOpened;
            rewardBasedVideo.Started += HandleRewardBasedVideoStarted;
            rewardBasedVideo.Rewarded += HandleRewardBasedVideoRewarded;
            rewardBasedVideo.Closed += HandleRewardBasedVideoClosed;
        }
        rewardBasedVideo.Load(adUnitId);
    }

    static void HandleRewardBasedVideoLoaded() { }

    static void HandleRewardBasedVideoFailedToLoad(string message) => DebugLog.Log("HandleRewardBasedVideoFailedToLoad event received with message: " + message);

    static void HandleRewardBasedVideoOpened() { }

    static void HandleRewardBasedVideoStarted() { }

    void HandleRewardBasedVideoRewarded(string type, double amount)
    {
        DebugLog.Log("HandleRewardBasedVideoRewarded event received for " + amount + " " + type);
        VideoRewarded();
    }

    /// <summary>Closed with or without its reward: the next video is asked for at once.</summary>
    void HandleRewardBasedVideoClosed()
    {
        Guard(RequestNextRewardBasedVideo, "the rewarded video's close");
        DebugLog.Log("HandleRewardBasedVideoClosed event received");
    }

    void RequestNextRewardBasedVideo() => RequestRewardBasedVideo(NextRewardedVideoId);

    // A low-end device skips the request at start, so its first on-demand load takes the configured id.
    string NextRewardedVideoId => string.IsNullOrEmpty(rewardedVideoID) ? RewardedVideoID : rewardedVideoID;

    /// <summary>
    /// Calls every waiting handler once, in the order they subscribed. One that fails does not keep
    /// the reward from the others.
    /// </summary>
    static void VideoRewarded()
    {
        DebugLog.Log("REWARDED ");
        var handlers = OnVideoRewarded;
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((VideoRewardDel)handler)();
            }
            catch (Exception e)
            {
                Swallow("a video reward handler", e);
            }
        }
    }
}
