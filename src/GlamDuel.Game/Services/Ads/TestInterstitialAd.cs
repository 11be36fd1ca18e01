namespace GlamDuel.Game.Services.Ads;

/// <summary>A test interstitial: it loads at once and shows as a "Test ad" card.</summary>
public sealed class TestInterstitialAd : IInterstitialAd
{
    public bool IsLoaded { get; private set; }

    public event Action? Loaded;
    public event Action? Closed;

    public void Load()
    {
        IsLoaded = true;
        Loaded?.Invoke();
    }

    /// <summary>Shows the card unless nothing is loaded or another advert is already open.</summary>
    public void Show()
    {
        if (!IsLoaded || TestAdCard.IsOpen) return;
        IsLoaded = false;
        TestAdCard.ShowInterstitial(() => Closed?.Invoke());
    }
}
