using GlamDuel.Game.Services;
using GlamDuel.Platform;

namespace GlamDuel.Game.Stations.Accessories;

/// <summary>
/// Sits only in the punk accessories station and logs its own start event there, beside the event the
/// station's manager logs for both girls.
/// </summary>
public sealed class AccessoriesPunkF : Component
{
    protected override void OnStart() => Analytics.LogEvent(AnalyticsEvents.AccessoriesPunkStarted);
}
