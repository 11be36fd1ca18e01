/*
 * Reads the colourway file into two plain lists, the colourways and the ids of drawings to
 * recolour, and adds them to an art load request. Read parses the whole file into private shape
 * classes first, then checks each entry and copies over only the usable ones. Bad entries are
 * dropped one by one, while a failure to read or parse the file leaves both lists empty.
 */
using System.Text.Json;
using GlamDuel.Art;
using GlamDuel.Art.Loading;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Desktop.Artwork;

/// <summary>
/// The named colourways of the data file "colourways.json" and the recoloured drawings to make at
/// start-up ("ui/button_round#mint"). A missing or broken file leaves a log line and no colourways:
/// recoloured art then shows the placeholder, and the game runs on.
/// </summary>
public sealed class ColourwayTable
{
    public const string FileName = "colourways.json";

    sealed class FileShape
    {
        public List<Entry> Colourways { get; set; } = [];
        public List<string> Drawings { get; set; } = [];
    }

    sealed class Entry
    {
        public string Name { get; set; } = "";
        public string Main { get; set; } = "";
        public string Second { get; set; } = "";
        public string Accent { get; set; } = "";
    }

    /// <summary>
    /// Names match in either case, so both "main" and "Main" fill Main, and comments and trailing
    /// commas do not fail the parse.
    /// </summary>
    static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public List<Colourway> Colourways { get; } = [];
    public List<string> Drawings { get; } = [];

    public static ColourwayTable Read(string path)
    {
        var table = new ColourwayTable();
        if (!File.Exists(path))
        {
            DebugLog.Warning($"No colourway table at {path}; recoloured drawings will show a placeholder.");
            return table;
        }
        try
        {
            // A file that holds only the JSON word null deserializes to null, which counts here as
            // an empty table.
            var shape = JsonSerializer.Deserialize<FileShape>(File.ReadAllText(path), Options) ?? new FileShape();
            foreach (var e in shape.Colourways)
            {
                // One missing name or unreadable colour drops the whole entry, and the loop goes
                // on with the next.
                if (e.Name.Length == 0 || !Color.TryParseHtml(e.Main, out var main) || !Color.TryParseHtml(e.Second, out var second) || !Color.TryParseHtml(e.Accent, out var accent))
                {
                    DebugLog.Warning($"Colourway \"{e.Name}\" in {path} needs a name and three colours written #RRGGBB; it is skipped.");
                    continue;
                }
                table.Colourways.Add(new Colourway(e.Name, main, second, accent));
            }
            // Blank ids are passed over and the rest lose surrounding spaces; repeated ids are
            // kept.
            foreach (var id in shape.Drawings)
                if (!string.IsNullOrWhiteSpace(id)) table.Drawings.Add(id.Trim());
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Reading and parsing finish before the first entry is added, so the table returned
            // after this is empty, not half filled.
            DebugLog.Warning($"The colourway table {path} could not be read ({e.Message}); recoloured drawings will show a placeholder.");
        }
        return table;
    }

    /// <summary>
    /// Adds to what the request already holds and replaces nothing.
    /// </summary>
    public void AddTo(ArtLoadRequest request)
    {
        foreach (var c in Colourways) request.AddColourway(c);
        request.ArtIds.AddRange(Drawings);
    }
}
