using GlamDuel.Game.Services.Ads;

namespace GlamDuel.Game.Tests.Ads;

/// <summary>A second ad network that starts and loads at once and writes down every call ("Initialize", "Load X", "Show X").</summary>
public sealed class RecordingSecondNetwork(bool throws = false) : ISecondAdNetwork
{
    public List<string> Calls { get; } = [];

    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode, ISecondAdNetworkListener listener)
    {
        Record("Initialize");
        IsInitialized = true;
        listener.OnInitializationComplete();
    }

    public void Load(string placementId, ISecondAdNetworkListener listener)
    {
        Record("Load " + placementId);
        listener.OnAdLoaded(placementId);
    }

    public void Show(string placementId, ISecondAdNetworkListener listener) => Record("Show " + placementId);

    void Record(string call)
    {
        Calls.Add(call);
        if (throws) throw new InvalidOperationException("The ad network broke: " + call);
    }
}
