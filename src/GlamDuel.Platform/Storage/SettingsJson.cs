using System.Text.Encodings.Web;
using System.Text.Json;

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

    /// <summary>The values in <paramref name="json"/>, or null with the reason it is not a settings file.</summary>
    public static Dictionary<string, SettingValue>? TryRead(byte[] json, out string problem)
    {
        try
        {
            // Editors on some systems start a file with a byte order mark, which JSON itself does not allow.
            var text = json.AsMemory();
            if (text.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) text = text[3..];
            using var document = JsonDocument.Parse(text);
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
            else if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var number)) values[property.Name] = SettingValue.Of(number);
            else
            {
                problem = $"the value of \"{property.Name}\" is neither a 32-bit whole number nor a string";
                return null;
            }
        }
        return values;
    }
}
