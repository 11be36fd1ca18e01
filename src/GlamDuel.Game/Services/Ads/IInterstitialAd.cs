namespace GlamDuel.Game.Services.Ads;

/// <summary>One interstitial of the ad-mediation service; after it is closed a new one must be created or loaded.</summary>
public interface IInterstitialAd
{
    bool IsLoaded { get; }

    event Action? Loaded;
    event Action? Closed;

    void Load();

    /// <summary>Shows the ad when it is loaded; otherwise nothing happens.</summary>
    void Show();
}
