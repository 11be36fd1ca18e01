using GlamDuel.Platform;

namespace GlamDuel.Game.Services;

/// <summary>A marker a scene may carry beside the analytics starter; it has no behaviour of its own.</summary>
public sealed class AnalyticsInit : Component;
