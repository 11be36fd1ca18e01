namespace GlamDuel.Game.Services.Ads;

/// <summary>The advert calls the flow makes: an interstitial when a station is left, a rewarded video on request, the banner on the home screen.</summary>
public interface IAdsService
{
    void ShowInterstitial();
    void ShowRewardBasedVideo();
    void ShowRectBanner();
}
