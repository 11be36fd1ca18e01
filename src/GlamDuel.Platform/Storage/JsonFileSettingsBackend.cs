using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Platform.Storage;

/// <summary>
/// Keeps the settings in <c>settings.json</c> inside a folder (or another store's values in
/// <c>&lt;name&gt;.json</c>). A save writes a temporary file beside it, forces it to disk and renames it
/// over the old file, so a crash at any moment leaves either the old save or the new one, never half a
/// file; the file it replaces stays as <c>&lt;name&gt;.previous.json</c>, put in place by the same kind
/// of rename. Only a regular file of at most <see cref="MaxFileBytes"/> is read. A file that cannot be
/// used at all (damaged, or holding values its owner cannot use) is kept aside as
/// <c>&lt;name&gt;.corrupt-&lt;UTC time&gt;.json</c> and the previous save is loaded instead, or, when that
/// is no good either, the values start empty; <see cref="LoadNotice"/> then says what happened, and the
/// log has it in one line. An empty save is a fresh start: it leaves no file and no previous save.
/// </summary>
public sealed class JsonFileSettingsBackend : ISettingsBackend
{
    public const string SettingsName = "settings";
    public const string FileName = SettingsName + ".json";
    public const string PreviousFileName = SettingsName + ".previous.json";

    /// <summary>Far above any real save (a few kilobytes): a larger file is not read at all.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    readonly TimeProvider time;
    readonly string name;
    readonly Func<IReadOnlyDictionary<string, SettingValue>, string?>? unusable;

    /// <summary>True while <see cref="FilePath"/> holds a file that loaded or was saved, and so may become the previous save.</summary>
    bool liveFileIsGood;

    /// <param name="folder">The data folder; created on the first save when missing.</param>
    /// <param name="time">The clock that names kept-aside files; the machine's clock when null.</param>
    /// <param name="name">The file's name without ".json": each store of values has a file of its own.</param>
    /// <param name="unusable">
    /// Why values that read well still cannot be used (null when they can): such a file is treated as a
    /// damaged one. Runs on the thread that loads, so it must touch nothing but the values.
    /// </param>
    public JsonFileSettingsBackend(string folder, TimeProvider? time = null, string name = SettingsName, Func<IReadOnlyDictionary<string, SettingValue>, string?>? unusable = null)
    {
        if (name.Length == 0 || name.IndexOfAny(['/', '\\', '.']) >= 0) throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));
        this.name = name;
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, name + ".json");
        TempPath = FilePath + ".tmp";
        PreviousPath = Path.Combine(Folder, name + ".previous.json");
        this.time = time ?? TimeProvider.System;
        this.unusable = unusable;
    }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>The file a save is written to before it replaces <see cref="FilePath"/>.</summary>
    public string TempPath { get; }

    /// <summary>The save before the last one.</summary>
    public string PreviousPath { get; }

    /// <summary>
    /// After a load that could not use the settings file: one sentence for the player, saying whether
    /// the previous save was loaded or the game starts without either. Null when the file loaded or there was none.
    /// </summary>
    public string? LoadNotice { get; private set; }

    public IReadOnlyDictionary<string, SettingValue> Load()
    {
        LoadNotice = null;
        var values = TryLoad(FilePath, out var problem);
        liveFileIsGood = values is not null;
        if (values is not null || problem is null) return values ?? Empty();

        var aside = KeepAside();
        var previous = TryLoad(PreviousPath, out var previousProblem);
        LoadNotice = previous is not null
            ? $"The saved progress in {FilePath} could not be used ({problem}); {aside} The save before it was loaded instead."
            : $"The saved progress in {FilePath} could not be used ({problem}); {aside} " +
              (previousProblem is null ? "There is no earlier save, so the game starts without it." : $"The earlier save could not be used either ({previousProblem}), so the game starts without it.");
        DebugLog.Warning(LoadNotice);
        if (previous is null) return Empty();
        // A damaged file that could not be moved aside is not written over.
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath)) PutBack(previous);
        return previous;
    }

    /// <summary>
    /// The previous save becomes the live file again at once: with the damaged file kept aside, a run
    /// that changes nothing would otherwise leave no live file, and the start after it no save at all.
    /// </summary>
    void PutBack(IReadOnlyDictionary<string, SettingValue> values)
    {
        try
        {
            Save(values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"The save before it could not be put back as {Path.GetFileName(FilePath)}; it stays as {Path.GetFileName(PreviousPath)} ({e.Message}).");
        }
    }

    public void Save(IReadOnlyDictionary<string, SettingValue> values)
    {
        if (values.Count == 0)
        {
            StartFresh();
            return;
        }
        var bytes = SettingsJson.Write(values);
        Directory.CreateDirectory(Folder);
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (liveFileIsGood) KeepPrevious();
            File.Move(TempPath, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            throw;
        }
        liveFileIsGood = true;
        DirectorySync.TryFlush(Folder);
    }

    static Dictionary<string, SettingValue> Empty() => new(StringComparer.Ordinal);

    /// <summary>The values of one file; null with no problem when there is no such file, null with the problem when it is unusable.</summary>
    Dictionary<string, SettingValue>? TryLoad(string path, out string? problem)
    {
        problem = null;
        if (Directory.Exists(path))
        {
            problem = "it is a folder, not a file";
            return null;
        }
        if (!File.Exists(path)) return null;
        try
        {
            var bytes = ReadBounded(path, out problem);
            var values = bytes is null ? null : SettingsJson.TryRead(bytes, out problem);
            if (values is null || unusable?.Invoke(values) is not { } why) return values;
            problem = why;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it could not be read (" + e.Message + ")";
            return null;
        }
    }

    /// <summary>
    /// The file's bytes, or null with the reason. Pipes and devices report no size, so a size of 0 is
    /// never opened: opening a pipe would wait for a writer forever, and a device may never end.
    /// </summary>
    static byte[]? ReadBounded(string path, out string? problem)
    {
        problem = null;
        var info = new FileInfo(path);
        if (info.LinkTarget is not null && info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target) info = target;
        if (info.Length == 0)
        {
            problem = "it is empty, or not a regular file";
            return null;
        }
        if (info.Length > MaxFileBytes)
        {
            problem = $"it is {info.Length} bytes long, far more than a save";
            return null;
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[info.Length + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0) length += read;
        if (length > info.Length)
        {
            problem = "it grew while it was read";
            return null;
        }
        return buffer[..length];
    }

    /// <summary>Moves the unusable file out of the way, so the next save can take its place; says where it went.</summary>
    string KeepAside()
    {
        var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = Path.Combine(Folder, $"{name}.corrupt-{stamp}.json");
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = Path.Combine(Folder, $"{name}.corrupt-{stamp}-{n}.json");
        try
        {
            if (Directory.Exists(FilePath)) Directory.Move(FilePath, aside);
            else File.Move(FilePath, aside);
            return $"it was kept as {Path.GetFileName(aside)}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({e.Message}).";
        }
    }

    /// <summary>
    /// Gives the file about to be replaced the previous save's name, by a link (or a copy) to a
    /// temporary name renamed over the old one: at every moment both names hold a whole save.
    /// Losing this extra copy is no reason to fail the save, so a failure is only logged.
    /// </summary>
    void KeepPrevious()
    {
        var temp = PreviousPath + ".tmp";
        try
        {
            TryDelete(temp);
            if (!HardLink.TryCreate(FilePath, temp)) File.Copy(FilePath, temp, overwrite: true);
            File.Move(temp, PreviousPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            DebugLog.Warning($"The previous save could not be kept as {Path.GetFileName(PreviousPath)}: {e.Message}");
        }
    }

    /// <summary>
    /// An empty save removes the file and the previous save: nothing from before it can come back, and it
    /// needs no room on the disk, so a new start works even on a full one. With no file, a load is empty.
    /// </summary>
    void StartFresh()
    {
        if (!Directory.Exists(Folder)) return;
        File.Delete(FilePath);
        File.Delete(PreviousPath);
        liveFileIsGood = false;
        DirectorySync.TryFlush(Folder);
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
