using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Platform.Storage;

/// <summary>
/// Persistent ints and strings by key. Writes stay in memory until <see cref="Flush"/>; the engine
/// flushes once more when the app quits. A key holds one type at a time: reading it as the other
/// type gives the default, as for an absent key. Used from the main thread.
/// </summary>
public sealed class SettingsStore
{
    readonly ISettingsBackend backend;
    readonly Dictionary<string, SettingValue> values;

    public SettingsStore(ISettingsBackend backend)
    {
        this.backend = backend;
        values = new Dictionary<string, SettingValue>(backend.Load(), StringComparer.Ordinal);
    }

    /// <summary>True while some write has not reached the backend (also after a failed flush).</summary>
    public bool HasUnsavedChanges { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>A copy of every key and value as they stand now, saved or not (for state dumps and checks).</summary>
    public IReadOnlyDictionary<string, SettingValue> Snapshot() => new Dictionary<string, SettingValue>(values, StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.TryGetInt(out var i) ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.TryGetString(out var s) ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    /// <summary>Stores <paramref name="value"/>; null is stored as the empty string.</summary>
    public void SetString(string key, string value) => Set(key, SettingValue.Of(value ?? ""));

    /// <summary>
    /// Writes every value to the backend now, when something changed. A failed write is logged and
    /// kept in memory for the next flush; the previous save stays intact. True when nothing is left unsaved.
    /// </summary>
    public bool Flush()
    {
        if (!HasUnsavedChanges) return true;
        try
        {
            backend.Save(values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"The settings could not be saved: {e.Message} They stay in memory and the next flush tries again.");
            return false;
        }
        HasUnsavedChanges = false;
        return true;
    }

    void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        HasUnsavedChanges = true;
    }
}
