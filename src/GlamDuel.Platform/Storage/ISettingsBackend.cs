namespace GlamDuel.Platform.Storage;

/// <summary>
/// Where the settings store keeps its values between runs. The store calls it from one thread at a
/// time, not always the main one: saves run on a pool thread.
/// </summary>
public interface ISettingsBackend
{
    /// <summary>
    /// The values saved last time; empty when there are none. Unreadable saved data is dealt with
    /// here (kept aside and logged), so this does not throw for it.
    /// </summary>
    IReadOnlyDictionary<string, SettingValue> Load();

    /// <summary>
    /// Replaces the saved values with <paramref name="values"/>, all or nothing. A failure throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> and leaves the
    /// previous save as it was.
    /// </summary>
    void Save(IReadOnlyDictionary<string, SettingValue> values);
}
