namespace GlamDuel.Game.Services.Ads;

/// <summary>A banner of the ad-mediation service.</summary>
public interface IBannerAd
{
    void Load();
    void Show();
    void Hide();
}
