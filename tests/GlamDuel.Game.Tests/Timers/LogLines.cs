/*
 * Collects what is written to DebugLog from construction until Dispose clears the sink, so tests
 * can count how often an exact message was logged.
 */
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Tests.Timers;

/// <summary>Records the debug log while it lives.</summary>
public sealed class LogLines : IDisposable
{
    readonly List<string> lines = [];

    public LogLines() => DebugLog.SetSink(lines.Add);

    public IReadOnlyList<string> Lines => lines;

    public int Count(string line)
    {
        var n = 0;
        foreach (var l in lines)
            if (l == line) n++;
        return n;
    }

    public void Dispose() => DebugLog.SetSink(null);
}
