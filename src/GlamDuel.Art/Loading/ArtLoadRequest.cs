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

    /// <summary>
    /// The side of an atlas page, and so the largest texture the load makes: no image grows past it (less
    /// its padding), so a page never passes what the GPU takes.
    /// </summary>
    public int PageSize { get; init; } = 2048;

    /// <summary>
    /// The side of the pages that images share, at most <see cref="PageSize"/> (0 means the same): an image
    /// larger than it gets a page of its own, sized to it. Smaller shared pages mean smaller textures, each
    /// quick to make in the frame that uploads it.
    /// </summary>
    public int SharedPageSize
    {
        get => sharedPageSize is > 0 && sharedPageSize < PageSize ? sharedPageSize : PageSize;
        init => sharedPageSize = value;
    }

    readonly int sharedPageSize;

    /// <summary>
    /// Every page keeps its pixels on the CPU (tools and tests read them). When false, only the pages of
    /// <see cref="IsReadable"/> drawings do; the others hold theirs until the host has uploaded them.
    /// </summary>
    public bool KeepPixels { get; init; } = true;

    /// <summary>The painting patterns are read pixel by pixel, so their pages stay readable.</summary>
    public static bool IsReadable(string id) => id.StartsWith(ReadableFolder, StringComparison.Ordinal);

    public const string ReadableFolder = "patterns/";

    /// <summary>Pixels around each sprite, filled with its extruded edge.</summary>
    public int Padding { get; init; } = 2;

    public int MaxDegreeOfParallelism { get; init; } = Environment.ProcessorCount;

    public List<string> ArtIds { get; } = [];

    /// <summary>Ids (drawings or thumbnails) drawn at a scale of their own rather than <see cref="Scale"/>.</summary>
    public Dictionary<string, float> ScaleOfId { get; } = new(StringComparer.Ordinal);

    /// <summary>Ids put in groups: ids of different groups never share a page (ids in no group are group 0).</summary>
    public Dictionary<string, int> GroupOfId { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Where ids come in the order a scene draws them: a group too large for one page is split in that order
    /// (see <see cref="Atlas.AtlasPacker.PackInOrder"/>). Without it, a group is packed tallest first.
    /// </summary>
    public Dictionary<string, int> DrawPositionOfId { get; } = new(StringComparer.Ordinal);

    public float ScaleOf(string id) => ScaleOfId.TryGetValue(id, out var s) ? s : Scale;

    public Dictionary<string, Colourway> Colourways { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// A request for other ids of the same art: the same folder, colourways, pages and padding; with
    /// <paramref name="wholePages"/> images share pages of the full <see cref="PageSize"/>.
    /// </summary>
    public ArtLoadRequest Like(float scale, int maxDegreeOfParallelism, bool wholePages = false)
    {
        var request = new ArtLoadRequest(ArtRoot) { Scale = scale, PageSize = PageSize, SharedPageSize = wholePages ? PageSize : SharedPageSize, Padding = Padding, KeepPixels = KeepPixels, MaxDegreeOfParallelism = maxDegreeOfParallelism };
        foreach (var (name, colourway) in Colourways) request.Colourways[name] = colourway;
        return request;
    }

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
