namespace GlamDuel.Game.Flow;

/// <summary>The advert calls the flow makes: an interstitial when a station is left, a rewarded video on request.</summary>
public interface IAdsService
{
    void ShowInterstitial();
    void ShowRewardBasedVideo();
}
