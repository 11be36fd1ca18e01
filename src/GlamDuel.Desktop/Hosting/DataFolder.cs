namespace GlamDuel.Desktop.Hosting;

/// <summary>Where saved progress and logs live: ~/.config/glam-duel unless the command line names a folder.</summary>
public static class DataFolder
{
    public const string AppFolderName = "glam-duel";

    public static string Resolve(string? requested, Func<string, string?> variable)
    {
        if (!string.IsNullOrWhiteSpace(requested)) return Path.GetFullPath(requested);
        var config = variable("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(config) || !Path.IsPathRooted(config))
        {
            var home = variable("HOME");
            if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            config = Path.Combine(home, ".config");
        }
        return Path.Combine(config, AppFolderName);
    }

    /// <summary>Resolves and creates the folder.</summary>
    public static string Prepare(string? requested)
    {
        var dir = Resolve(requested, Environment.GetEnvironmentVariable);
        Directory.CreateDirectory(dir);
        return dir;
    }
}
