using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Tests.Audio;

/// <summary>Collects debug log lines while alive (from any thread).</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<string> lines = [];

    public LogCapture() => DebugLog.SetSink(line => { lock (lines) lines.Add(line); });

    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return [.. lines]; }
    }

    public void Dispose() => DebugLog.SetSink(null);
}
