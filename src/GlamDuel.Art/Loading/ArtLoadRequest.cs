using GlamDuel.Art.Thumbnails;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Art.Loading;

/// <summary>What to rasterise: drawings by art id (with "#colourway" for recoloured ones), thumbnails, and how.</summary>
public sealed class ArtLoadRequest(string artRoot)
{
    readonly float scale = 1f;

    /// <summary>The folder that holds the SVG files; art ids are paths under it.</summary>
    public string ArtRoot { get; } = Path.GetFullPath(artRoot);

    /// <summary>Times the art's own 100 pixels per world unit.</summary>
    public float Scale
    {
        get => scale;
        init => scale = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(Scale), $"A scale must be positive, not {value}.");
    }

    public int PageSize { get; init; } = 2048;

    /// <summary>Pixels around each sprite, filled with its extruded edge.</summary>
    public int Padding { get; init; } = 2;

    public int MaxDegreeOfParallelism { get; init; } = Environment.ProcessorCount;

    public List<string> ArtIds { get; } = [];

    public Dictionary<string, Colourway> Colourways { get; } = new(StringComparer.Ordinal);

    public List<ThumbnailSpec> Thumbnails { get; } = [];

    /// <summary>
    /// Adds every SVG file under the art folder, in its plain colours, in path order. A missing folder adds
    /// nothing and leaves a log line: the game still starts, showing placeholders.
    /// </summary>
    public ArtLoadRequest AddAllDrawings()
    {
        if (!Directory.Exists(ArtRoot))
        {
            DebugLog.Error($"The art folder {ArtRoot} does not exist; every drawing will show a placeholder.");
            return this;
        }
        var files = Directory.GetFiles(ArtRoot, "*.svg", SearchOption.AllDirectories);
        var ids = new string[files.Length];
        for (var i = 0; i < files.Length; i++) ids[i] = ArtId.FromFile(ArtRoot, files[i]);
        Array.Sort(ids, StringComparer.Ordinal);
        ArtIds.AddRange(ids);
        return this;
    }

    public ArtLoadRequest AddColourway(Colourway colourway)
    {
        Colourways[colourway.Name] = colourway;
        return this;
    }
}
