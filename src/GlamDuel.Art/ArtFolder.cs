namespace GlamDuel.Art;

/// <summary>Finds the game's art folder (assets/art) from where the program runs, looking upward.</summary>
public static class ArtFolder
{
    public const string RelativePath = "assets/art";

    /// <exception cref="DirectoryNotFoundException">No folder above <paramref name="start"/> holds assets/art.</exception>
    public static string Locate(string? start = null)
    {
        for (var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "art");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException($"No {RelativePath} folder was found above {start ?? AppContext.BaseDirectory}.");
    }
}
