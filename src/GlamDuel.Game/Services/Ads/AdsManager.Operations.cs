using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Services.Ads;

public sealed partial class AdsManager
{
    public const string VideoRewardTitle = "Video reward";
    public const string VideoRewardMessage = "Do you want to watch a video to unlock this item?";

    /// <summary>
    /// An interstitial if one is ready; never waits for one. On a full device the second network
    /// stands in for a missing one while a new one is requested.
    /// </summary>
    public void ShowInterstitial()
    {
        if (!adsEnabled) return;
        try
        {
            if (interstitial is { IsLoaded: true })
            {
                interstitial.Show();
                return;
            }
            if (!IsLowEndDevice) ShowSecondNetworkInterstitial();
            requestInterstitial();
        }
        catch (Exception e)
        {
            Swallow(nameof(ShowInterstitial), e);
        }
    }

    /// <summary>The interstitial now, or as soon as the one requested now has loaded.</summary>
    public void ShowInterstitail()
    {
        if (!adsEnabled) return;
        try
        {
            if (interstitial is { IsLoaded: true })
            {
                interstitial.Show();
                return;
            }
            showInterstitialWhenLoaded = true;
            requestInterstitial();
        }
        catch (Exception e)
        {
            Swallow(nameof(ShowInterstitail), e);
        }
    }

    /// <summary>The loaded rewarded video; without one, a load is asked for and nothing is shown.</summary>
    public void ShowRewardBasedVideo()
    {
        if (!adsEnabled) return;
        try
        {
            if (rewardBasedVideo is { IsLoaded: true }) rewardBasedVideo.Show();
            else RequestRewardBasedVideo(NextRewardedVideoId);
        }
        catch (Exception e)
        {
            Swallow(nameof(ShowRewardBasedVideo), e);
        }
    }

    /// <summary>A rewarded video with the second network's rewarded placement as the fallback.</summary>
    public void ShowRewardVideo(int reward)
    {
        rewardType = reward;
        if (!adsEnabled || IsLowEndDevice) return;
        try
        {
            if (rewardBasedVideo is { IsLoaded: true })
            {
                rewardBasedVideo.Show();
                return;
            }
            if (secondNetwork!.IsInitialized) ShowSecondNetworkRewarded();
            else InitializeAds();
            RequestRewardBasedVideo(NextRewardedVideoId);
        }
        catch (Exception e)
        {
            Swallow(nameof(ShowRewardVideo), e);
        }
    }

    public void ShowRectBanner()
    {
        if (!adsEnabled) return;
        try
        {
            bannerView3?.Show();
        }
        catch (Exception e)
        {
            Swallow(nameof(ShowRectBanner), e);
        }
    }

    public void HideRectBanner()
    {
        if (!adsEnabled) return;
        try
        {
            bannerView3?.Hide();
        }
        catch (Exception e)
        {
            Swallow(nameof(HideRectBanner), e);
        }
    }

    /// <summary>Asks the player, in the scene's dialog, whether to watch a video for the item.</summary>
    public void VideoRewardIsReady()
    {
        try
        {
            var menu = SceneObject.Find("Canvas")?.GetComponent<MenuManager>()
                ?? throw new InvalidOperationException("the scene has no \"Canvas\" with a menu manager");
            menu.ShowPopUpDialog(VideoRewardTitle, VideoRewardMessage);
        }
        catch (Exception e)
        {
            DebugLog.Log("Ads: the video reward dialog could not be shown: " + e.Message);
        }
    }

    /// <summary>Forgets every item waiting for a reward.</summary>
    public void VideoRewardNotReady() => OnVideoRewarded = null;
}
