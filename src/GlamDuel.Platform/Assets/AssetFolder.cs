namespace GlamDuel.Platform.Assets;

/// <summary>
/// Finds the game's "assets" folder: beside the program when it was published with its assets,
/// otherwise the nearest one above it (running from a source checkout).
/// </summary>
public static class AssetFolder
{
    static string? root;

    /// <summary>The assets folder; a host may set it (for example from a command-line option).</summary>
    public static string Root
    {
        get => root ??= Locate(AppContext.BaseDirectory) ?? Path.Combine(AppContext.BaseDirectory, "assets");
        set => root = value;
    }

    /// <summary>A path below the assets folder ("audio/click.wav").</summary>
    public static string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    static string? Locate(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "data")) || Directory.Exists(Path.Combine(candidate, "art"))) return candidate;
        }
        return null;
    }
}
