namespace GlamDuel.Game.Services;

/// <summary>
/// What the game asks of an analytics service. The dependency check completes on another thread,
/// so a backend takes its switch and its events from any thread.
/// </summary>
public interface IAnalyticsSdk
{
    /// <summary>Makes sure the service can work (fixing what it can) and completes with the outcome.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The service's default app instance.</summary>
    AnalyticsApp DefaultInstance { get; }

    /// <summary>Events are recorded only while collection is on.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>Records an event by name, without parameters.</summary>
    void LogEvent(string name);
}
