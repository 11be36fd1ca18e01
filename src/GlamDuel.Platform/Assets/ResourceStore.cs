using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Platform.Assets;

/// <summary>
/// Data assets by resource path ("Levels/Forest"). Paths are case-sensitive; a folder is
/// every path below it, and loading a folder gives its assets in ordinal order of path.
/// </summary>
public sealed class ResourceStore
{
    readonly Dictionary<string, DataAsset> byPath = new(StringComparer.Ordinal);
    readonly List<string> sortedPaths = [];

    public int Count => byPath.Count;

    /// <summary>Puts <paramref name="asset"/> at <paramref name="path"/>, replacing (and logging) one already there.</summary>
    public void Register(string path, DataAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        path = ResourcePath.Normalize(path);
        if (path.Length == 0) throw new ArgumentException("A data asset needs a non-empty resource path.", nameof(path));
        if (asset.Name.Length == 0) asset.Name = ResourcePath.LastPart(path);
        if (byPath.TryGetValue(path, out var old))
            DebugLog.Warning($"The data asset {old} at \"{path}\" was replaced by {asset}.");
        else
        {
            var at = sortedPaths.BinarySearch(path, StringComparer.Ordinal);
            sortedPaths.Insert(~at, path);
        }
        byPath[path] = asset;
    }

    public bool Contains(string path) => byPath.ContainsKey(ResourcePath.Normalize(path));

    /// <summary>The asset at <paramref name="path"/> when it is a <typeparamref name="T"/>; otherwise null, with a log line.</summary>
    public T? Load<T>(string path) where T : DataAsset
    {
        path = ResourcePath.Normalize(path);
        if (!byPath.TryGetValue(path, out var asset))
        {
            DebugLog.Warning($"No data asset at \"{path}\".");
            return null;
        }
        if (asset is T typed) return typed;
        DebugLog.Warning($"The data asset at \"{path}\" is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> at or below <paramref name="folder"/> ("" for all), in ordinal order of path.</summary>
    public T[] LoadAll<T>(string folder) where T : DataAsset
    {
        folder = ResourcePath.Normalize(folder);
        var found = new List<T>();
        var start = sortedPaths.BinarySearch(folder, StringComparer.Ordinal);
        if (start < 0) start = ~start;
        for (var i = start; i < sortedPaths.Count; i++)
        {
            var path = sortedPaths[i];
            // Paths sharing the folder's text sort together; the first that does not ends the run.
            if (!path.StartsWith(folder, StringComparison.Ordinal)) break;
            if (ResourcePath.IsAtOrBelow(path, folder) && byPath[path] is T asset) found.Add(asset);
        }
        return [.. found];
    }

    /// <summary>Data assets are small and shared read-only, so every registered asset stays loaded.</summary>
    public void UnloadUnused()
    {
    }
}
