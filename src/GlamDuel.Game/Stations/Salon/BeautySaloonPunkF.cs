using GlamDuel.Game.Services;
using GlamDuel.Platform;

namespace GlamDuel.Game.Stations.Salon;

/// <summary>
/// Sits only in the punk beauty salon and logs its own start event there, beside the event the
/// station's manager logs for both girls.
/// </summary>
public sealed class BeautySaloonPunkF : Component
{
    protected override void OnStart() => Analytics.LogEvent(AnalyticsEvents.BeautySalonPunkStarted);
}
