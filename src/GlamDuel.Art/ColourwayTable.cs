/*
 * Turns a JSON object into colourways in file order: Load parses the whole file, then TryRead
 * checks each property's value, and the property's name becomes the colourway's name.
 */
using System.Text.Json;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Art;

/// <summary>
/// The named colourways of the data files: { "blush": ["#main", "#second", "#accent"], ... }.
/// A malformed entry is logged and left out; a missing or broken file gives an empty table.
/// </summary>
public static class ColourwayTable
{
    /// <summary>
    /// Repeated names are not merged, so a name given twice yields two entries;
    /// ArtLoadRequest.AddColourway keeps the one added last.
    /// </summary>
    public static List<Colourway> Load(string path)
    {
        var list = new List<Colourway>();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // A root that is not an object, such as [], parses but throws
            // InvalidOperationException here, hence that type in the catch filter.
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (TryRead(entry.Value, out var main, out var second, out var accent)) list.Add(new Colourway(entry.Name, main, second, accent));
                else DebugLog.Warning($"Colourway \"{entry.Name}\" in {path} is not three colours (#RRGGBB); left out.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            DebugLog.Warning($"The colourway table {path} could not be read: {e.Message}");
        }
        return list;
    }

    static bool TryRead(JsonElement value, out Color main, out Color second, out Color accent)
    {
        // The early return and the short-circuiting && can skip parses, yet every out parameter
        // must be assigned.
        main = second = accent = default;
        // The kind is tested first because GetArrayLength throws on anything but an array.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 3) return false;
        return Color.TryParseHtml(value[0].GetString(), out main)
               && Color.TryParseHtml(value[1].GetString(), out second)
               && Color.TryParseHtml(value[2].GetString(), out accent);
    }
}
