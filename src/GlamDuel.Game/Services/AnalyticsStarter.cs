using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Services;

/// <summary>
/// Starts the analytics service when the app launches: it checks the service's dependencies and,
/// whatever the outcome, switches collection on; a failed check only reaches the error log.
/// </summary>
public sealed class AnalyticsStarter : Component
{
    /// <summary>The start-up after the dependency check, with the default app instance when it succeeded.</summary>
    internal Task<AnalyticsApp?>? StartUp { get; private set; }

    protected override void OnStart()
    {
        var sdk = Analytics.Sdk;
        // The continuation runs on a pool thread: it touches only the service and the log.
        StartUp = sdk.CheckAndFixDependenciesAsync().ContinueWith(check => Initialise(sdk, check), TaskScheduler.Default);
    }

    static AnalyticsApp? Initialise(IAnalyticsSdk sdk, Task<DependencyStatus> check)
    {
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.Failed;
        sdk.SetAnalyticsCollectionEnabled(true);
        if (status == DependencyStatus.Available)
        {
            DebugLog.Log("The analytics service is initialised.");
            return sdk.DefaultInstance;
        }
        var reason = check.Exception is { } e ? $"{status} ({e.GetBaseException().Message})" : status.ToString();
        DebugLog.Error("Could not resolve all analytics dependencies: " + reason);
        return null;
    }
}
