using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Platform.Storage;

/// <summary>
/// Keeps the settings in <c>settings.json</c> inside a folder. A save writes a temporary file beside
/// it, forces it to disk and renames it over the old file, so a crash at any moment leaves either the
/// old save or the new one, never half a file. A file that cannot be read is kept aside as
/// <c>settings.corrupt-&lt;UTC time&gt;.json</c> and the settings start empty.
/// </summary>
public sealed class JsonFileSettingsBackend : ISettingsBackend
{
    public const string FileName = "settings.json";

    readonly TimeProvider time;

    /// <param name="folder">The data folder; created on the first save when missing.</param>
    /// <param name="time">The clock that names kept-aside files; the machine's clock when null.</param>
    public JsonFileSettingsBackend(string folder, TimeProvider? time = null)
    {
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        TempPath = FilePath + ".tmp";
        this.time = time ?? TimeProvider.System;
    }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>The file a save is written to before it replaces <see cref="FilePath"/>.</summary>
    public string TempPath { get; }

    public IReadOnlyDictionary<string, SettingValue> Load()
    {
        if (!File.Exists(FilePath)) return new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        string problem;
        try
        {
            var values = SettingsJson.TryRead(File.ReadAllBytes(FilePath), out problem);
            if (values is not null) return values;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it could not be read (" + e.Message + ")";
        }
        KeepAside(problem);
        return new Dictionary<string, SettingValue>(StringComparer.Ordinal);
    }

    public void Save(IReadOnlyDictionary<string, SettingValue> values)
    {
        var bytes = SettingsJson.Write(values);
        Directory.CreateDirectory(Folder);
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            throw;
        }
        DirectorySync.TryFlush(Folder);
    }

    void KeepAside(string problem)
    {
        var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = Path.Combine(Folder, $"settings.corrupt-{stamp}.json");
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = Path.Combine(Folder, $"settings.corrupt-{stamp}-{n}.json");
        try
        {
            File.Move(FilePath, aside);
            DebugLog.Warning($"The settings file {FilePath} was unusable: {problem}. It was kept as {Path.GetFileName(aside)} and the settings start empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"The settings file {FilePath} was unusable: {problem}. It could not be kept aside ({e.Message}); the settings start empty.");
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next save, which writes over it.
        }
    }
}
