using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Art.Tests.Support;

/// <summary>Collects debug log lines for the length of a test.</summary>
public sealed class LogRecorder : IDisposable
{
    readonly List<string> lines = [];

    public LogRecorder() => DebugLog.SetSink(line =>
    {
        lock (lines) lines.Add(line);
    });

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines) return [.. lines];
        }
    }

    public void Dispose() => DebugLog.SetSink(null);
}
