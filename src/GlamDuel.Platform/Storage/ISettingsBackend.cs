namespace GlamDuel.Platform.Storage;

/// <summary>Where the settings store keeps its values between runs.</summary>
public interface ISettingsBackend
{
    /// <summary>The values saved last time; empty when there are none.</summary>
    IReadOnlyDictionary<string, SettingValue> Load();

    /// <summary>Saves every value; a failure must never leave a half-written save behind.</summary>
    void Save(IReadOnlyDictionary<string, SettingValue> values);
}
