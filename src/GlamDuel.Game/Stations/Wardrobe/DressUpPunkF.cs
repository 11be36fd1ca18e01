using GlamDuel.Game.Services;
using GlamDuel.Platform;

namespace GlamDuel.Game.Stations.Wardrobe;

/// <summary>
/// Sits only in the punk wardrobe and logs its own start event there, beside the event the
/// station's manager logs for both girls.
/// </summary>
public sealed class DressUpPunkF : Component
{
    protected override void OnStart() => Analytics.LogEvent(AnalyticsEvents.DressUpPunkStarted);
}
