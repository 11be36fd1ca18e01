namespace GlamDuel.Platform.Storage;

/// <summary>One stored value: an int or a string.</summary>
public readonly record struct SettingValue(int? Int, string? Text)
{
    public static SettingValue Of(int value) => new(value, null);

    public static SettingValue Of(string value) => new(null, value);
}
