using System.Text.Json;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Platform.Assets;

/// <summary>
/// Turns a folder of JSON files into data assets. Each file holds one asset whose "$type" names a
/// type registered here; its resource path is the file's path below the folder, without the
/// extension, with '/' separators ("Levels/Forest.json" becomes "Levels/Forest"). A file that cannot be
/// read is logged by name and skipped.
/// </summary>
public sealed class JsonAssetLoader
{
    public const string TypeProperty = "$type";

    readonly Dictionary<string, Type> types = new(StringComparer.Ordinal);

    /// <param name="options">How asset fields are read; by default public fields and properties, names matched ignoring case, comments and trailing commas allowed.</param>
    public JsonAssetLoader(JsonSerializerOptions? options = null)
    {
        Options = options ?? new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        };
    }

    /// <summary>The serializer options; add converters here (for example for references to art by id).</summary>
    public JsonSerializerOptions Options { get; }

    /// <summary>Files whose "$type" is <paramref name="typeName"/> become a <typeparamref name="T"/>.</summary>
    public JsonAssetLoader Register<T>(string typeName) where T : DataAsset
    {
        types[typeName] = typeof(T);
        return this;
    }

    /// <summary>
    /// Registers an asset for every readable *.json file at any depth below <paramref name="folder"/>,
    /// under <paramref name="prefix"/> when one is given; returns how many.
    /// </summary>
    public int Mount(string folder, ResourceStore store, string prefix = "")
    {
        if (!Directory.Exists(folder))
        {
            DebugLog.Warning($"The data folder \"{folder}\" does not exist; no data assets were loaded from it.");
            return 0;
        }
        var files = Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        var count = 0;
        foreach (var file in files)
        {
            var asset = TryRead(file);
            if (asset is null) continue;
            var relative = Path.GetRelativePath(folder, file);
            var path = Path.ChangeExtension(relative, null).Replace(Path.DirectorySeparatorChar, '/');
            store.Register(prefix.Length == 0 ? path : prefix.TrimEnd('/') + "/" + path, asset);
            count++;
        }
        return count;
    }

    DataAsset? TryRead(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions
            {
                CommentHandling = Options.ReadCommentHandling,
                AllowTrailingCommas = Options.AllowTrailingCommas,
            });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Skip(file, "it does not hold a JSON object");
            if (!root.TryGetProperty(TypeProperty, out var typeName) || typeName.ValueKind != JsonValueKind.String)
                return Skip(file, $"it has no \"{TypeProperty}\" text");
            if (!types.TryGetValue(typeName.GetString()!, out var type))
                return Skip(file, $"its type \"{typeName.GetString()}\" is not a registered data asset type");
            return root.Deserialize(type, Options) as DataAsset ?? Skip(file, "it holds no asset");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            return Skip(file, e.Message);
        }
    }

    static DataAsset? Skip(string file, string problem)
    {
        DebugLog.Warning($"The data file {file} was skipped: {problem}.");
        return null;
    }
}
