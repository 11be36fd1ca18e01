namespace GlamDuel.Platform.Storage;

/// <summary>Keeps saves in memory, for tests and for runs that must leave nothing on disk.</summary>
public sealed class MemorySettingsBackend : ISettingsBackend
{
    Dictionary<string, SettingValue> saved = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    public IReadOnlyDictionary<string, SettingValue> Load() => new Dictionary<string, SettingValue>(saved, StringComparer.Ordinal);

    public void Save(IReadOnlyDictionary<string, SettingValue> values)
    {
        saved = new Dictionary<string, SettingValue>(values, StringComparer.Ordinal);
        SaveCount++;
    }
}
