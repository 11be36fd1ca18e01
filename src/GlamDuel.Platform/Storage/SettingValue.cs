namespace GlamDuel.Platform.Storage;

/// <summary>One stored value: a 32-bit int or a string, never both.</summary>
public readonly record struct SettingValue
{
    readonly int number;
    readonly string? text;

    SettingValue(int number, string? text)
    {
        this.number = number;
        this.text = text;
    }

    public static SettingValue Of(int value) => new(value, null);

    public static SettingValue Of(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new(0, value);
    }

    public bool IsString => text is not null;

    public bool TryGetInt(out int value)
    {
        value = number;
        return text is null;
    }

    /// <summary>An int, or a number written as text (a hand-edited file may hold "3" for 3); false for any other text.</summary>
    public bool TryGetNumber(out int value)
    {
        if (TryGetInt(out value)) return true;
        return SettingsJson.TryNumberFromText(text!, out value);
    }

    public bool TryGetString(out string value)
    {
        value = text ?? "";
        return text is not null;
    }

    public override string ToString() => text is null ? number.ToString(System.Globalization.CultureInfo.InvariantCulture) : "\"" + text + "\"";
}
