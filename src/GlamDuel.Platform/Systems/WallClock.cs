namespace GlamDuel.Platform.Systems;

/// <summary>Local date and time; tests and QA scripts may set it and move it on.</summary>
public sealed class WallClock
{
    DateTime? fixedNow;

    public DateTime LocalNow =>
#pragma warning disable RS0030 // the one place that reads the machine's clock
        fixedNow ?? DateTime.Now;
#pragma warning restore RS0030

    /// <summary>Freezes the clock at a moment (null goes back to the machine's clock).</summary>
    public void Set(DateTime? localNow) => fixedNow = localNow;

    public void Advance(TimeSpan span)
    {
        fixedNow = LocalNow + span;
    }

    /// <summary>The date-time text form the game stores: round-trip ISO 8601.</summary>
    public static string ToText(DateTime value) => value.ToString("O", System.Globalization.CultureInfo.InvariantCulture);

    public static bool TryParseText(string? text, out DateTime value) =>
        DateTime.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind, out value);
}
