namespace GlamDuel.Platform.Assets;

/// <summary>Resource paths are '/'-separated, without leading, trailing or doubled separators.</summary>
static class ResourcePath
{
    public static string Normalize(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Contains('\\')) path = path.Replace('\\', '/');
        if (path.Contains("//", StringComparison.Ordinal))
            path = string.Join('/', path.Split('/', StringSplitOptions.RemoveEmptyEntries));
        return path.Trim('/');
    }

    public static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>True when <paramref name="path"/> is <paramref name="folder"/> or lies below it; every path lies below "".</summary>
    public static bool IsAtOrBelow(string path, string folder) =>
        folder.Length == 0
        || (path.StartsWith(folder, StringComparison.Ordinal) && (path.Length == folder.Length || path[folder.Length] == '/'));
}
