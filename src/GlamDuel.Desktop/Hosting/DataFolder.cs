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

    /// <summary>
    /// Resolves and creates the folder and finds out whether the game may write there. A folder the
    /// command line names that cannot be a folder at all (a file stands there or in its way) is a
    /// <see cref="UsageException"/>; any other folder that cannot be created or written to is returned
    /// as not writable, with the reason, so the game can still run.
    /// </summary>
    public static DataFolderState Prepare(string? requested)
    {
        var dir = Resolve(requested, Environment.GetEnvironmentVariable);
        if (requested is not null && FileInTheWay(dir) is { } file)
            throw new UsageException(file == dir ? $"--data-dir names a file, not a folder: {dir}" : $"--data-dir cannot be a folder: {file} is a file.");
        try
        {
            Directory.CreateDirectory(dir);
            ProbeWrite(dir);
            return new DataFolderState(dir, null);
        }
        catch (UnauthorizedAccessException)
        {
            return new DataFolderState(dir, "no permission to write there");
        }
        catch (IOException e)
        {
            return new DataFolderState(dir, e.Message.TrimEnd('.'));
        }
    }

    /// <summary>The folder itself or the nearest existing folder above it, when that is a file.</summary>
    static string? FileInTheWay(string dir)
    {
        for (var path = dir; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path)) return null;
            if (File.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>Creates and removes a small file, as the settings and the log will.</summary>
    static void ProbeWrite(string dir)
    {
        var probe = Path.Combine(dir, $".write-check-{Environment.ProcessId}");
        using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
        {
        }
    }
}
