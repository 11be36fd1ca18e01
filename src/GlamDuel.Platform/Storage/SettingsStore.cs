namespace GlamDuel.Platform.Storage;

/// <summary>Persistent ints and strings by key, written to the backend on <see cref="Flush"/>.</summary>
public sealed class SettingsStore
{
    readonly ISettingsBackend backend;
    readonly Dictionary<string, SettingValue> values;

    public SettingsStore(ISettingsBackend backend)
    {
        this.backend = backend;
        values = new Dictionary<string, SettingValue>(backend.Load(), StringComparer.Ordinal);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v.Int is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v.Text is string s ? s : defaultValue;

    public void SetInt(string key, int value) => values[key] = SettingValue.Of(value);

    public void SetString(string key, string value) => values[key] = SettingValue.Of(value ?? "");

    public void Flush() => backend.Save(values);
}
