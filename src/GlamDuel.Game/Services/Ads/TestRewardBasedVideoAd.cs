namespace GlamDuel.Game.Services.Ads;

/// <summary>
/// The test rewarded videos: a load succeeds at once; a shown video is a countdown card that grants
/// one reward when watched to the end, and is closed (with or without it) by the player.
/// </summary>
public sealed class TestRewardBasedVideoAd(float seconds) : IRewardBasedVideoAd
{
    public const string RewardType = "TestReward";

    public bool IsLoaded { get; private set; }

    /// <summary>The ad unit id of the last load.</summary>
    public string? AdUnitId { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Started;
    public event Action<string, double>? Rewarded;
    public event Action? Closed;

    public void Load(string adUnitId)
    {
        if (string.IsNullOrWhiteSpace(adUnitId))
        {
            FailedToLoad?.Invoke("No ad unit id was given.");
            return;
        }
        AdUnitId = adUnitId;
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void Show()
    {
        if (!IsLoaded || TestAdCard.IsOpen) return;
        IsLoaded = false;
        Opening?.Invoke();
        TestAdCard.ShowRewarded(seconds, () => Rewarded?.Invoke(RewardType, 1), () => Closed?.Invoke());
        Started?.Invoke();
    }
}
