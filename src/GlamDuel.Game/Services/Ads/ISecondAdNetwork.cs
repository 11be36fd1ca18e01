namespace GlamDuel.Game.Services.Ads;

/// <summary>
/// The second ad network: placements identified by name, started once with a game id and a test-mode
/// switch. It reports through the listener it is given, on the main thread.
/// </summary>
public interface ISecondAdNetwork
{
    bool IsInitialized { get; }

    void Initialize(string gameId, bool testMode, ISecondAdNetworkListener listener);

    void Load(string placementId, ISecondAdNetworkListener listener);

    void Show(string placementId, ISecondAdNetworkListener listener);
}
