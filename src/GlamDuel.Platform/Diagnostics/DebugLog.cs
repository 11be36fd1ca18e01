namespace GlamDuel.Platform.Diagnostics;

/// <summary>
/// The debug log. Lines are free text and carry no behaviour; a host decides where they go
/// (console, a log file, a test's recorder). When switched off, lines are dropped.
/// </summary>
public static class DebugLog
{
    static readonly object Gate = new();
    static Action<string>? sink;

    /// <summary>The on/off switch the game may set; on by default.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Where lines go; null drops them. Hosts set this once at start-up.</summary>
    public static void SetSink(Action<string>? lineSink)
    {
        lock (Gate) sink = lineSink;
    }

    public static void Log(string line)
    {
        if (!Enabled) return;
        Action<string>? s;
        lock (Gate) s = sink;
        s?.Invoke(line);
    }

    public static void Warning(string line) => Log("Warning: " + line);

    public static void Error(string line) => Log("Error: " + line);
}
