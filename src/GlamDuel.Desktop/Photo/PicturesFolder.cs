namespace GlamDuel.Desktop.Photo;

/// <summary>
/// The user's pictures folder, where photos of the game go: the XDG pictures directory (from the
/// environment, then from the user-dirs file), else "Pictures" in the home folder. Only absolute
/// folders count; the file's "$HOME" is the only variable it may use.
/// </summary>
public static class PicturesFolder
{
    const string Key = "XDG_PICTURES_DIR";

    public static string? Find() => Find(Environment.GetEnvironmentVariable, ReadUserDirs);

    public static string? Find(Func<string, string?> environment, Func<string, string?> readFile)
    {
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (Absolute(environment(Key)) is { } fromEnvironment) return fromEnvironment;

        var config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) && !string.IsNullOrEmpty(home)) config = Path.Combine(home, ".config");
        if (!string.IsNullOrEmpty(config) && readFile(Path.Combine(config, "user-dirs.dirs")) is { } dirs && FromUserDirs(dirs, home) is { } fromFile)
            return fromFile;
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, "Pictures");
    }

    /// <summary>The pictures line of a user-dirs file: XDG_PICTURES_DIR="$HOME/Pictures".</summary>
    static string? FromUserDirs(string text, string? home)
    {
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith(Key + "=", StringComparison.Ordinal)) continue;
            var value = line[(Key.Length + 1)..].Trim().Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal))
            {
                if (string.IsNullOrEmpty(home)) return null;
                value = home + value[5..];
            }
            return Absolute(value);
        }
        return null;
    }

    static string? Absolute(string? folder) => !string.IsNullOrWhiteSpace(folder) && Path.IsPathFullyQualified(folder) ? folder : null;

    static string? ReadUserDirs(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
