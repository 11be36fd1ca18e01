using System.Buffers;
using System.Text;
using System.Text.Json;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Systems;

namespace GlamDuel.Game.Services;

/// <summary>
/// The desktop's analytics: nothing leaves the machine. While collection is on, each event goes to
/// the debug log and, when a data folder is given, one JSON line {"time": ..., "event": ...} is
/// appended to "analytics.jsonl" there. Collection starts off until the starter switches it on.
/// </summary>
public sealed class LocalAnalyticsSdk(string? dataFolder) : IAnalyticsSdk
{
    public const string FileName = "analytics.jsonl";

    readonly object gate = new();
    bool collecting;

    /// <summary>The events file, or null when events reach the debug log only.</summary>
    public string? EventsFile { get; } = dataFolder is null ? null : Path.Combine(dataFolder, FileName);

    public AnalyticsApp DefaultInstance { get; } = new("local");

    public bool IsCollecting
    {
        get
        {
            lock (gate) return collecting;
        }
    }

    /// <summary>The one dependency is a data folder to write to; it is made when missing.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        if (dataFolder is null) return DependencyStatus.Available;
        try
        {
            Directory.CreateDirectory(dataFolder);
            return DependencyStatus.Available;
        }
        catch (UnauthorizedAccessException)
        {
            return DependencyStatus.NoPermission;
        }
        catch (IOException)
        {
            return DependencyStatus.Missing;
        }
    });

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        lock (gate) collecting = enabled;
    }

    public void LogEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (gate)
        {
            if (!collecting)
            {
                DebugLog.Log($"Analytics collection is off; the event '{name}' is not recorded.");
                return;
            }
            DebugLog.Log("Analytics event: " + name);
            if (EventsFile is null) return;
            var line = JsonLine(Engine.Current.WallClock.LocalNow, name);
            try
            {
                File.AppendAllText(EventsFile, line, Encoding.UTF8);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DebugLog.Warning($"The analytics event '{name}' could not be written to {EventsFile}: {e.Message}");
            }
        }
    }

    static string JsonLine(DateTime time, string name)
    {
        var buffer = new ArrayBufferWriter<byte>(96);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", WallClock.ToText(time));
            json.WriteString("event", name);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan) + "\n";
    }
}
