/*
 * Turns a JSON file into additions to an art load request. Read deserialises the file into plain
 * entry objects, and AddTo then converts those entries into the loader's own types and appends
 * them to a request the caller supplies. Colours stay as text until AddTo, so a misspelt one
 * passes Read and fails only there.
 */
using System.Numerics;
using System.Text.Json;
using GlamDuel.Art;
using GlamDuel.Art.Loading;
using GlamDuel.Art.Thumbnails;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Tools.ContactSheet;

/// <summary>
/// The optional list a sheet also shows: colourways, recoloured drawings and thumbnails.
/// <code>
/// { "colourways": [ { "name": "mint", "main": "#8FD9C0", "second": "#4FA88C", "accent": "#FFF3B0" } ],
///   "drawings": [ "ui/button_round#mint" ],
///   "thumbnails": [ { "id": "thumb/brush", "box": 256, "parts": [ { "art": "tools/brush", "x": 0, "y": 0, "scale": 1 } ] } ] }
/// </code>
/// </summary>
public sealed class SheetInput
{
    public List<ColourwayEntry> Colourways { get; set; } = [];
    public List<string> Drawings { get; set; } = [];
    public List<ThumbnailEntry> Thumbnails { get; set; } = [];

    public sealed class ColourwayEntry
    {
        public string Name { get; set; } = "";
        public string Main { get; set; } = "";
        public string Second { get; set; } = "";
        public string Accent { get; set; } = "";
    }

    public sealed class ThumbnailEntry
    {
        public string Id { get; set; } = "";
        /// <summary>
        /// A property missing from the JSON keeps its initialiser, so a thumbnail without "box"
        /// gets 256 and a part without "scale" gets 1.
        /// </summary>
        public float Box { get; set; } = 256f;
        public List<PartEntry> Parts { get; set; } = [];
    }

    public sealed class PartEntry
    {
        public string Art { get; set; } = "";
        public float X { get; set; }
        public float Y { get; set; }
        public float Scale { get; set; } = 1f;
    }

    public static SheetInput Read(string path)
    {
        // Lets "Colourways" match as well as "colourways", and allows comments in the hand-written
        // list.
        var options = new JsonSerializerOptions { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };
        // A file holding just the JSON literal null deserialises to null, which becomes an empty
        // list here; malformed JSON throws.
        return JsonSerializer.Deserialize<SheetInput>(File.ReadAllText(path), options) ?? new SheetInput();
    }

    /// <summary>
    /// Appends without clearing, so a second call adds the same entries again.
    /// </summary>
    public void AddTo(ArtLoadRequest request)
    {
        foreach (var c in Colourways) request.AddColourway(new Colourway(c.Name, ParseColour(c.Main), ParseColour(c.Second), ParseColour(c.Accent)));
        request.ArtIds.AddRange(Drawings);
        foreach (var t in Thumbnails)
        {
            var parts = t.Parts.ConvertAll(p => new ThumbnailPart(p.Art, new Vector2(p.X, p.Y), p.Scale));
            request.Thumbnails.Add(new ThumbnailSpec(t.Id, parts, t.Box));
        }
    }

    static Color ParseColour(string text) =>
        Color.TryParseHtml(text, out var c) ? c : throw new FormatException($"\"{text}\" is not a colour (#RRGGBB).");
}
