using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Platform.Storage;

/// <summary>
/// The settings file's text: one JSON object, each key a property whose value is a whole number
/// (an int) or a string. Keys are written in ordinal order so that saves of equal values are equal.
/// </summary>
static class SettingsJson
{
    static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is read by people too: accented letters and other scripts stay readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(IReadOnlyDictionary<string, SettingValue> values)
    {
        var keys = new string[values.Count];
        var n = 0;
        foreach (var key in values.Keys) keys[n++] = key;
        Array.Sort(keys, StringComparer.Ordinal);

        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var key in keys)
            {
                var value = values[key];
                if (value.TryGetString(out var text)) writer.WriteString(key, text);
                else if (value.TryGetInt(out var number)) writer.WriteNumber(key, number);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// The values in <paramref name="json"/>, or null with the reason it is not a settings file at all.
    /// A key whose value is neither a 32-bit whole number nor a string is left out with a log line
    /// naming it, so that it takes its default and every other key survives.
    /// </summary>
    public static Dictionary<string, SettingValue>? TryRead(ReadOnlyMemory<byte> json, out string problem)
    {
        try
        {
            // Editors on some systems start a file with a byte order mark, which JSON itself does not allow.
            if (json.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) json = json[3..];
            using var document = JsonDocument.Parse(json);
            return TryRead(document.RootElement, out problem);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: well-formed JSON whose text is not valid UTF-8.
            problem = "it is not valid JSON (" + e.Message + ")";
            return null;
        }
    }

    static Dictionary<string, SettingValue>? TryRead(JsonElement root, out string problem)
    {
        problem = "";
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "it holds a JSON " + root.ValueKind.ToString().ToLowerInvariant() + " instead of an object";
            return null;
        }
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
        {
            var v = property.Value;
            if (v.ValueKind == JsonValueKind.String) values[property.Name] = SettingValue.Of(v.GetString()!);
            else if (v.ValueKind == JsonValueKind.Number && TryWholeNumber(v, out var number)) values[property.Name] = SettingValue.Of(number);
            else
            {
                values.Remove(property.Name);
                DebugLog.Warning($"The saved value of \"{property.Name}\" ({Describe(v)}) is neither a 32-bit whole number nor a text; that key takes its default.");
            }
        }
        return values;
    }

    /// <summary>A whole number within 32 bits, also when written with a fraction of zero or an exponent (3.0, 3e2).</summary>
    static bool TryWholeNumber(JsonElement v, out int number)
    {
        if (v.TryGetInt32(out number)) return true;
        if (v.TryGetDouble(out var d) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue)
        {
            number = (int)d;
            return true;
        }
        return false;
    }

    static string Describe(JsonElement v)
    {
        var text = v.ValueKind switch
        {
            JsonValueKind.Number => "the number " + v.GetRawText(),
            JsonValueKind.True or JsonValueKind.False => "the truth value " + v.GetRawText(),
            JsonValueKind.Null => "null",
            JsonValueKind.Array => "a list",
            _ => "an object",
        };
        return text.Length > 60 ? text[..60] + "..." : text;
    }

    /// <summary>A number written as text ("3", " -12 "), as a number; false for any other text.</summary>
    public static bool TryNumberFromText(string text, out int number) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out number);
}
