using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Platform.Storage;

/// <summary>
/// Persistent ints and strings by key. Every change reaches the backend within
/// <see cref="SaveDelay"/> (and the time the write takes), written on a pool thread so that no frame
/// waits for the disk: the changes of that span are coalesced into one write, so a burst of changes
/// costs one save. Values set together (experience, level and threshold) are saved together: the
/// background save copies the values only at a point where they belong together, after a
/// <see cref="Flush"/> or a <see cref="Commit"/> (the engine commits at the end of every frame).
/// <see cref="SaveNow"/> writes at once (the engine does when the app pauses or quits). A key holds
/// one type at a time: reading it as the other type gives the default, as for an absent key, except
/// that a number written as text reads as that number. Reads and writes come from the main thread.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    /// <summary>A kill loses at most about this much (well within a second), and a second of steady changes costs two writes.</summary>
    public static readonly TimeSpan DefaultSaveDelay = TimeSpan.FromSeconds(0.6);

    /// <summary>How long a failed save (in the background or not) waits before it is tried again.</summary>
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

    /// <summary>How long a background save waits for values set together to be complete before it copies them anyway.</summary>
    static readonly TimeSpan GroupWait = TimeSpan.FromSeconds(0.1);

    readonly ISettingsBackend backend;
    readonly Dictionary<string, SettingValue> values;
    readonly Timer timer;

    // Guards the values against the save thread's copy, the versions and the timer's state.
    readonly Lock gate = new();

    // One save at a time, whether from the timer or from SaveNow.
    readonly Lock saving = new();
    long changeVersion, savedVersion;
    bool timerArmed, disposed, failing, groupOpen;
    HashSet<string>? numbersReadFromText;

    public SettingsStore(ISettingsBackend backend) : this(backend, DefaultSaveDelay)
    {
    }

    public SettingsStore(ISettingsBackend backend, TimeSpan saveDelay)
    {
        this.backend = backend;
        SaveDelay = saveDelay < TimeSpan.Zero ? TimeSpan.Zero : saveDelay;
        values = new Dictionary<string, SettingValue>(backend.Load(), StringComparer.Ordinal);
        timer = new Timer(static s => ((SettingsStore)s!).SaveFromTimer(), this, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>The longest a change waits before its save starts.</summary>
    public TimeSpan SaveDelay { get; }

    /// <summary>True while some write has not reached the backend (also after a failed save).</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (gate) return changeVersion != savedVersion;
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>A copy of every key and value as they stand now, saved or not (for state dumps and checks).</summary>
    public IReadOnlyDictionary<string, SettingValue> Snapshot() => new Dictionary<string, SettingValue>(values, StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        if (v.TryGetInt(out var i)) return i;
        // A hand-edited file may hold "3" for 3; anything else of the wrong type is the default.
        if (!v.TryGetNumber(out i)) return defaultValue;
        if ((numbersReadFromText ??= new(StringComparer.Ordinal)).Add(key))
            DebugLog.Warning($"The saved value of \"{key}\" is the number {i} written as text; it is read as that number.");
        return i;
    }

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.TryGetString(out var s) ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    /// <summary>Stores <paramref name="value"/>; null is stored as the empty string.</summary>
    public void SetString(string key, string value) => Set(key, SettingValue.Of(value ?? ""));

    /// <summary>
    /// Puts <paramref name="replacement"/> in place of every key and value at once, as one change that
    /// belongs together (a background save copies all of it or none), saved within <see cref="SaveDelay"/>.
    /// </summary>
    public void ReplaceAll(IReadOnlyDictionary<string, SettingValue> replacement)
    {
        lock (gate)
        {
            if (values.Count == replacement.Count && SameAs(replacement)) return;
            values.Clear();
            foreach (var (key, value) in replacement) values[key] = value;
            changeVersion++;
            Arm(SaveDelay);
        }
    }

    bool SameAs(IReadOnlyDictionary<string, SettingValue> other)
    {
        foreach (var (key, value) in other)
            if (!values.TryGetValue(key, out var mine) || mine != value) return false;
        return true;
    }

    /// <summary>
    /// Asks for the changes to reach the disk promptly: they are saved in the background within
    /// <see cref="SaveDelay"/>, together with every other change of that span. Costs nothing on the frame.
    /// </summary>
    public void Flush()
    {
        lock (gate)
        {
            groupOpen = false;
            if (changeVersion != savedVersion) Arm(SaveDelay);
        }
    }

    /// <summary>The values set so far belong together: a background save may copy them now.</summary>
    public void Commit()
    {
        lock (gate) groupOpen = false;
    }

    /// <summary>
    /// Writes every value to the backend now, on the calling thread, when something changed. A failed
    /// write is logged and kept in memory for the next save; the previous save stays intact. True when
    /// everything set before the call has been saved.
    /// </summary>
    public bool SaveNow()
    {
        Commit();
        return Save(waitForGroup: false);
    }

    bool Save(bool waitForGroup)
    {
        lock (saving)
        {
            Dictionary<string, SettingValue> copy;
            long version;
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (true)
            {
                lock (gate)
                {
                    if (changeVersion == savedVersion) return true;
                    if (!waitForGroup || !groupOpen || waited.Elapsed > GroupWait)
                    {
                        copy = new Dictionary<string, SettingValue>(values, StringComparer.Ordinal);
                        version = changeVersion;
                        break;
                    }
                }
                Thread.Sleep(1);
            }
            try
            {
                backend.Save(copy);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // One line per run of failures: a full disk must not fill the log as well.
                if (!failing) DebugLog.Warning($"The values could not be saved: {e.Message} They stay in memory and are saved again shortly.");
                failing = true;
                lock (gate) Arm(RetryDelay);
                return false;
            }
            if (failing) DebugLog.Log("The settings were saved again.");
            failing = false;
            lock (gate) savedVersion = version;
            return true;
        }
    }

    /// <summary>Waits until no change is waiting for its save (for tests and checks); false when that took longer than <paramref name="timeout"/>.</summary>
    public bool WaitUntilSaved(TimeSpan timeout)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (HasUnsavedChanges)
        {
            if (waited.Elapsed > timeout) return false;
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Saves what is left and stops the background saves.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
        }
        timer.Dispose();
        SaveNow();
    }

    void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old == value) return;
            values[key] = value;
            changeVersion++;
            groupOpen = true;
            Arm(SaveDelay);
        }
    }

    /// <summary>Starts the countdown to the next save unless one is running. Called under the gate.</summary>
    void Arm(TimeSpan delay)
    {
        if (timerArmed || disposed) return;
        timerArmed = true;
        timer.Change(delay, Timeout.InfiniteTimeSpan);
    }

    void SaveFromTimer()
    {
        lock (gate) timerArmed = false;
        Save(waitForGroup: true);
    }
}
