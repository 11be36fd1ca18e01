namespace GlamDuel.Game.Services;

/// <summary>
/// The analytics service the game reports to. The host sets it once at start-up (the desktop
/// program a <see cref="LocalAnalyticsSdk"/> with its data folder); until then events only reach
/// the debug log.
/// </summary>
public static class Analytics
{
    static IAnalyticsSdk sdk = new LocalAnalyticsSdk(null);

    public static IAnalyticsSdk Sdk
    {
        get => sdk;
        set => sdk = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Logs a station event (one of <see cref="AnalyticsEvents"/>).</summary>
    public static void LogEvent(string name) => sdk.LogEvent(name);

    internal static void ResetClassState() => sdk = new LocalAnalyticsSdk(null);
}
