namespace GlamDuel.Game.Services.Ads;

/// <summary>The ad-mediation service's rewarded videos: one is loaded at a time and played once.</summary>
public interface IRewardBasedVideoAd
{
    bool IsLoaded { get; }

    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Started;

    /// <summary>The video was watched to its end; the reward's type and amount.</summary>
    event Action<string, double>? Rewarded;

    /// <summary>The video was closed, whether or not it earned its reward.</summary>
    event Action? Closed;

    void Load(string adUnitId);

    /// <summary>Plays the loaded video; without one nothing happens.</summary>
    void Show();
}
