using GlamDuel.Game.Services;
using GlamDuel.Platform;

namespace GlamDuel.Game.Stations.Makeup;

/// <summary>
/// Sits only in the punk hair and makeup station and logs its own start event there, beside the event the
/// station's manager logs for both girls.
/// </summary>
public sealed class HairPunkF : Component
{
    protected override void OnStart() => Analytics.LogEvent(AnalyticsEvents.HairAndMakeUpPunkStarted);
}
