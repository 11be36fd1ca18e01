namespace GlamDuel.Platform.Storage;

/// <summary>Keeps saves in memory, for tests and for runs that must leave nothing on disk.</summary>
public sealed class MemorySettingsBackend : ISettingsBackend
{
    Dictionary<string, SettingValue> saved;

    public MemorySettingsBackend() => saved = new(StringComparer.Ordinal);

    /// <summary>Starts as if <paramref name="previousSave"/> had been saved by an earlier run.</summary>
    public MemorySettingsBackend(IEnumerable<KeyValuePair<string, SettingValue>> previousSave) =>
        saved = new(previousSave, StringComparer.Ordinal);

    /// <summary>What the last successful save wrote.</summary>
    public IReadOnlyDictionary<string, SettingValue> Saved => saved;

    public int SaveCount { get; private set; }

    /// <summary>While true, saves fail as on a full disk and the last save stays as it was.</summary>
    public bool FailSaves { get; set; }

    public IReadOnlyDictionary<string, SettingValue> Load() => new Dictionary<string, SettingValue>(saved, StringComparer.Ordinal);

    public void Save(IReadOnlyDictionary<string, SettingValue> values)
    {
        if (FailSaves) throw new IOException("No space left on device (simulated).");
        saved = new Dictionary<string, SettingValue>(values, StringComparer.Ordinal);
        SaveCount++;
    }
}
