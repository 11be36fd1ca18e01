namespace GlamDuel.Game.Services;

/// <summary>An app instance of the analytics service, as the service names it.</summary>
public sealed record AnalyticsApp(string Name);
