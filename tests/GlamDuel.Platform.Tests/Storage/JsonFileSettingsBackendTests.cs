/*
 * Checks that settings survive a round trip through a JSON file, and what is left of them after
 * damage, leftovers and failed writes. Tests write through a SettingsStore over a
 * JsonFileSettingsBackend in a temporary folder, then read with a fresh backend so that the values
 * come from disk and not from memory. Damage is planted straight into the folder before a load,
 * after which the tests look at the values, LoadNotice, the log and the file names left behind. A
 * fixed clock makes the names of files kept aside predictable.
 */
using System.Text;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Platform.Tests.Storage;

public sealed class JsonFileSettingsBackendTests : IDisposable
{
    /// <summary>
    /// Gives the time stamp in names such as settings.corrupt-20240102-030405.json, which the tests
    /// spell out in full.
    /// </summary>
    static readonly DateTimeOffset Moment = new(2024, 1, 2, 3, 4, 5, TimeSpan.Zero);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no files or log lines carry
    /// over from one case to the next.
    /// </summary>
    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    JsonFileSettingsBackend Backend() => new(folder.Path, new FixedTime(Moment));

    [Fact]
    public void Any_unicode_key_and_text_and_any_int_survive_a_save_into_a_new_folder()
    {
        // Each string serves as value and, after "s:", as key, so escaping is exercised on both
        // sides of the colon; the prefix also keeps the key for the empty string non-empty.
        var strings = new[] { "", "plain", "é ñ ß", "日本語のテキスト", "😀👗💄", "quote \" backslash \\ slash /", "line\nbreak\ttab\r", "nul \0 inside", "<b>&amp;</b>", "\u2028\u2029", "#Dress_3#" };
        var ints = new[] { int.MinValue, -1, 0, 1, int.MaxValue };
        var nested = Path.Combine(folder.Path, "not", "there", "yet");
        var store = new SettingsStore(new JsonFileSettingsBackend(nested));
        foreach (var s in strings) store.SetString("s:" + s, s);
        foreach (var i in ints) store.SetInt("i:" + i, i);
        Assert.True(store.SaveNow());

        var reloaded = new SettingsStore(new JsonFileSettingsBackend(nested));
        // The fallbacks "absent" and 42 are not among the saved values, so a lost key cannot pass
        // for a saved one.
        foreach (var s in strings) Assert.Equal(s, reloaded.GetString("s:" + s, "absent"));
        foreach (var i in ints) Assert.Equal(i, reloaded.GetInt("i:" + i, 42));
        // A first save has no predecessor to keep, and the temporary file must be gone once it has
        // finished.
        Assert.Equal([JsonFileSettingsBackend.FileName], Directory.GetFiles(nested).Select(Path.GetFileName));
    }

    [Fact]
    public void A_save_replaces_the_file_instead_of_writing_into_it()
    {
        if (!OperatingSystem.IsLinux()) return; // relies on an open file outliving its replacement
        var store = new SettingsStore(Backend());
        store.SetString("k", "first");
        store.SaveNow();
        using var oldFile = new FileStream(Path.Combine(folder.Path, JsonFileSettingsBackend.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        store.SetString("k", "second, and longer than the first");
        store.SaveNow();

        using var reader = new StreamReader(oldFile, Encoding.UTF8);
        // The handle still refers to the file that was opened. Had the second save written into
        // that file, the longer text would be read here.
        Assert.Contains("\"first\"", reader.ReadToEnd(), StringComparison.Ordinal);
        Assert.Equal("second, and longer than the first", new SettingsStore(Backend()).GetString("k"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored_and_replaced_by_the_next_save()
    {
        var store = new SettingsStore(Backend());
        store.SetInt("currentLvl", 4);
        store.SaveNow();
        File.WriteAllText(Backend().TempPath, "{\"currentLvl\": 5, \"half");

        var reloaded = new SettingsStore(Backend());
        // The temporary file claims 5, so 4 shows that the load took settings.json and did not
        // look there for newer values.
        Assert.Equal(4, reloaded.GetInt("currentLvl"));
        reloaded.SetInt("currentLvl", 6);
        reloaded.SaveNow();
        Assert.Equal([JsonFileSettingsBackend.FileName, JsonFileSettingsBackend.PreviousFileName], folder.Files());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_file_edited_by_hand_with_a_byte_order_mark_and_spacing_is_read()
    {
        File.WriteAllBytes(Path.Combine(folder.Path, JsonFileSettingsBackend.FileName), [0xEF, 0xBB, 0xBF, .. "\n{ \"SoundOn\" : 0 ,\n  \"LastDateTR\": \"2024-01-02T03:04:05\" }\n"u8]);
        var store = new SettingsStore(Backend());
        Assert.Equal(0, store.GetInt("SoundOn", 1));
        Assert.Equal("2024-01-02T03:04:05", store.GetString("LastDateTR"));
        Assert.Empty(log.Lines);
    }

    const string GoodPrevious = "{\"currentLvl\": 2, \"experience\": 70, \"VideoUnlockedItems\": \"Dress_3\"}";
    /// <summary>
    /// Must list the same keys and values as GoodPrevious; rows that fall back to that save expect
    /// exactly these.
    /// </summary>
    const string KeysOfPrevious = "currentLvl=2 experience=70 VideoUnlockedItems=Dress_3";

    /// <summary>
    /// Damaged saves: what is put in place of settings.json, the previous save beside it ("" for none),
    /// the keys that must survive (key=value, ints read as ints), and what the loader must say:
    /// "" (nothing: the file loaded), "previous" (it was kept aside and the previous save loaded) or
    /// "fresh" (kept aside, nothing usable: empty settings).
    /// </summary>
    public static TheoryData<string, string, string, string, string> DamagedSaves => new()
    {
        { "wrong types keep every good key", "{\"experience\": 120, \"currentLvl\": 3, \"SoundOn\": true, \"MusicOn\": null, \"LastDateTR\": [1], \"BeautyTutorialShown\": {\"a\": 1}, \"alreadyRated\": 1.5, \"VideoUnlockedItems\": \"Dress_3\"}", GoodPrevious, "experience=120 currentLvl=3 VideoUnlockedItems=Dress_3", "" },
        { "a number past 32 bits", "{\"experience\": 4294967296, \"currentLvl\": 2147483648, \"SoundOn\": 0}", "", "SoundOn=0", "" },
        { "numbers written as text", "{\"currentLvl\": \"3\", \"experience\": \" 40 \", \"LastDateTR\": \"2024-01-02T03:04:05\"}", "", "currentLvl=3 experience=40 LastDateTR=2024-01-02T03:04:05", "" },
        { "whole numbers with a zero fraction or an exponent", "{\"currentLvl\": 3.0, \"experience\": 2e2}", "", "currentLvl=3 experience=200", "" },
        { "the same key twice: the last one counts", "{\"currentLvl\": 3, \"currentLvl\": 4}", "", "currentLvl=4", "" },
        { "truncated", "{\"experience\": 120, \"VideoUnlocked", GoodPrevious, KeysOfPrevious, "previous" },
        { "truncated, no previous save", "{\"experience\": 120, \"VideoUnlocked", "", "", "fresh" },
        { "truncated, the previous save damaged too", "{\"experience\": 120, \"VideoUnlocked", "{\"curr", "", "fresh" },
        { "zeroed", "zeroes:4096", GoodPrevious, KeysOfPrevious, "previous" },
        { "empty", "", GoodPrevious, KeysOfPrevious, "previous" },
        { "not an object", "[1, 2]", GoodPrevious, KeysOfPrevious, "previous" },
        { "bad UTF-8", "bad-utf8", GoodPrevious, KeysOfPrevious, "previous" },
        { "a pipe", "fifo", GoodPrevious, KeysOfPrevious, "previous" },
        { "a folder", "folder", GoodPrevious, KeysOfPrevious, "previous" },
        { "a link to an endless device", "link:/dev/zero", GoodPrevious, KeysOfPrevious, "previous" },
        { "a link to nothing", "link:/nonexistent/settings.json", GoodPrevious, KeysOfPrevious, "previous" },
        { "oversized", "oversized", GoodPrevious, KeysOfPrevious, "previous" },
        { "a previous save of the wrong types keeps its good keys", "{", "{\"currentLvl\": 2, \"experience\": false}", "currentLvl=2", "previous" },
    };

    /// <summary>
    /// An empty live text writes an empty file, while an empty previous text writes none. Bad
    /// values inside a readable object drop just their own keys: with experience 4294967296,
    /// currentLvl 2147483648 and SoundOn 0, only SoundOn is left and there is no notice.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public async Task A_damaged_save_keeps_what_can_be_kept_without_hanging_or_throwing(string what, string live, string previous, string survivors, string notice)
    {
        if (!OperatingSystem.IsLinux() && (live is "fifo" || live.StartsWith("link:", StringComparison.Ordinal))) return; // pipes, devices and links as Linux has them
        Put(live);
        if (previous.Length > 0) File.WriteAllText(folder[JsonFileSettingsBackend.PreviousFileName], previous);
        var backend = Backend();

        // Opening a pipe nobody writes to, or reading an endless device, can block forever.
        // Running the load on another thread with a limit turns that into a TimeoutException.
        var loaded = await Task.Run(backend.Load).WaitAsync(TimeSpan.FromSeconds(10));
        var linesAboutTheFile = log.Lines.Count(l => l.Contains(JsonFileSettingsBackend.FileName, StringComparison.Ordinal));

        // A store over the loaded values does the reading, so a number saved as text, such as " 40
        // ", has to come out of GetInt as 40.
        var store = new SettingsStore(new MemorySettingsBackend(loaded));
        // "currentLvl=3 experience=40" becomes two pairs, so a survivor's value may contain
        // neither a space nor an equals sign.
        var expected = survivors.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);
        // Comparing the whole key set also catches a bad key that was let through.
        Assert.Equal(expected.Keys.Order(), loaded.Keys.Order());
        foreach (var (key, value) in expected)
            Assert.Equal(value, int.TryParse(value, out var number) ? store.GetInt(key, -1).ToString(System.Globalization.CultureInfo.InvariantCulture) : store.GetString(key));
        var keptAside = folder.Files().Count(f => f.StartsWith("settings.corrupt-", StringComparison.Ordinal));
        Assert.True(keptAside == (notice.Length > 0 ? 1 : 0), $"{what}: {keptAside} files kept aside");
        switch (notice)
        {
            case "":
                // Dropped keys alone are no reason for a notice; it stays null when settings.json
                // itself could be used.
                Assert.Null(backend.LoadNotice);
                break;
            case "previous":
                Assert.Contains("save before it was loaded", backend.LoadNotice, StringComparison.Ordinal);
                // Put back as the live file: a start after a run that saved nothing still finds it.
                var again = Backend();
                Assert.Equal(loaded.OrderBy(p => p.Key), again.Load().OrderBy(p => p.Key));
                // The damaged file is already out of the way, so the second start has nothing to
                // report.
                Assert.Null(again.LoadNotice);
                break;
            default:
                Assert.Contains("starts without it", backend.LoadNotice, StringComparison.Ordinal);
                break;
        }
        // One damaged file gives one log line; a file that loaded, even with keys dropped, gives
        // none.
        Assert.True(linesAboutTheFile == (notice.Length > 0 ? 1 : 0), $"{what}: {linesAboutTheFile} log lines about the file:\n{string.Join("\n", log.Lines)}");

        // Whatever the damage, the next save lands in its place and loads.
        store = new SettingsStore(backend);
        store.SetInt("currentLvl", 5);
        Assert.True(store.SaveNow(), what);
        Assert.Equal(5, new SettingsStore(Backend()).GetInt("currentLvl"));
    }

    /// <summary>
    /// Turns a row's live text into whatever should sit at the path of settings.json; text that
    /// matches no special word or prefix is written as the file's content.
    /// </summary>
    void Put(string live)
    {
        var path = folder[JsonFileSettingsBackend.FileName];
        switch (live)
        {
            case "fifo":
                var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
                mkfifo.WaitForExit();
                break;
            case "folder":
                // The inner folder keeps this one from being empty, so a plain non-recursive
                // delete could not clear it away.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "oversized":
                // The padding alone reaches MaxFileBytes and the JSON around it goes past. The
                // text is otherwise valid, so only its size can rule it out.
                File.WriteAllText(path, "{\"currentLvl\": 9, \"pad\": \"" + new string('x', JsonFileSettingsBackend.MaxFileBytes) + "\"}");
                break;
            case "bad-utf8":
                File.WriteAllBytes(path, [(byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}']);
                break;
            default:
                if (live.StartsWith("link:", StringComparison.Ordinal)) File.CreateSymbolicLink(path, live[5..]);
                else if (live.StartsWith("zeroes:", StringComparison.Ordinal)) File.WriteAllBytes(path, new byte[int.Parse(live[7..], System.Globalization.CultureInfo.InvariantCulture)]);
                else File.WriteAllText(path, live);
                break;
        }
    }

    [Fact]
    public void Each_save_keeps_the_one_before_as_the_previous_save()
    {
        var store = new SettingsStore(Backend());
        store.SetInt("currentLvl", 2);
        store.SaveNow();
        Assert.Equal([JsonFileSettingsBackend.FileName], folder.Files());

        store.SetInt("currentLvl", 3);
        store.SaveNow();
        store.SetInt("currentLvl", 4);
        store.SaveNow();

        // After saving 2, 3 and 4 just two files remain: the live one with 4 and the previous one
        // with 3. The save with 2 has been pushed out.
        Assert.Equal([JsonFileSettingsBackend.FileName, JsonFileSettingsBackend.PreviousFileName], folder.Files());
        Assert.Equal(4, new SettingsStore(Backend()).GetInt("currentLvl"));
        Assert.Equal(3, new SettingsStore(new MemorySettingsBackend(LoadPreviousAlone())).GetInt("currentLvl"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_save_after_a_damaged_file_keeps_the_good_previous_save_instead_of_the_damage()
    {
        var store = new SettingsStore(Backend());
        store.SetInt("currentLvl", 2);
        store.SaveNow();
        store.SetInt("currentLvl", 3);
        store.SaveNow();
        File.WriteAllText(folder[JsonFileSettingsBackend.FileName], "{\"currentLvl\": 3, \"exp");

        var reloaded = new SettingsStore(Backend());
        Assert.Equal(2, reloaded.GetInt("currentLvl"));
        reloaded.SetInt("currentLvl", 5);
        reloaded.SaveNow();

        Assert.Equal(5, new SettingsStore(Backend()).GetInt("currentLvl"));
        // Had the save moved the damaged text into the previous slot, the only good copy would
        // have been lost; 2 must still be there after 5 is written.
        Assert.Equal(2, new SettingsStore(new MemorySettingsBackend(LoadPreviousAlone())).GetInt("currentLvl"));
    }

    /// <summary>The previous save as the loader reads it when the live file is gone.</summary>
    IReadOnlyDictionary<string, SettingValue> LoadPreviousAlone()
    {
        // Copied under the live name into a folder of its own, so the backend reads it as
        // settings.json and has no second file to fall back on.
        using var copy = new TempFolder();
        File.Copy(folder[JsonFileSettingsBackend.PreviousFileName], copy[JsonFileSettingsBackend.FileName]);
        return new JsonFileSettingsBackend(copy.Path).Load();
    }

    [Fact]
    public void A_second_unusable_file_in_the_same_second_keeps_the_first_one_aside_too()
    {
        var live = Path.Combine(folder.Path, JsonFileSettingsBackend.FileName);
        File.WriteAllText(live, "one");
        Backend().Load();
        File.WriteAllText(live, "two");
        Backend().Load();

        // Both files get the same stamp from the fixed clock, so the second takes the suffix -2
        // and must not overwrite the first.
        Assert.Equal(["settings.corrupt-20240102-030405-2.json", "settings.corrupt-20240102-030405.json"], folder.Files());
        Assert.Equal("two", File.ReadAllText(folder["settings.corrupt-20240102-030405-2.json"]));
    }

    [Theory]
    [InlineData("temporary path taken by a folder")]
    [InlineData("disk full")]
    public void A_failed_save_keeps_the_previous_save_and_the_values_and_succeeds_once_the_fault_is_gone(string fault)
    {
        if (fault == "disk full" && !OperatingSystem.IsLinux()) return; // needs the system's always-full device
        var backend = Backend();
        var store = new SettingsStore(backend);
        store.SetString("VideoUnlockedItems", "Dress_3");
        store.SaveNow();

        // Linux answers each write to /dev/full with a no-space error, so the save fails while
        // writing; the folder makes it fail on the temporary path instead.
        if (fault == "disk full") File.CreateSymbolicLink(backend.TempPath, "/dev/full");
        else Directory.CreateDirectory(backend.TempPath);
        store.SetString("VideoUnlockedItems", "Dress_3#Shoes_12");

        // A failed save reports false and does not throw. The disk keeps the old value while the
        // store keeps the new one.
        Assert.False(store.SaveNow());
        Assert.Contains(log.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Equal("Dress_3", new SettingsStore(Backend()).GetString("VideoUnlockedItems"));
        Assert.Equal("Dress_3#Shoes_12", store.GetString("VideoUnlockedItems"));

        // The folder is the test's own obstacle and is removed here. The link to /dev/full has to
        // be gone already, cleared by the failed save.
        if (Directory.Exists(backend.TempPath)) Directory.Delete(backend.TempPath);
        Assert.False(File.Exists(backend.TempPath) || Directory.Exists(backend.TempPath), "the failed temporary file is removed");
        // No value is set again before this, so the failed save must have left the change pending.
        Assert.True(store.SaveNow());
        Assert.Equal("Dress_3#Shoes_12", new SettingsStore(Backend()).GetString("VideoUnlockedItems"));
    }

    [Fact]
    public void A_store_with_a_name_of_its_own_keeps_its_saves_and_damage_beside_the_settings_without_touching_them()
    {
        JsonFileSettingsBackend Named() => new(folder.Path, new FixedTime(Moment), "makeover");
        var settings = new SettingsStore(Backend());
        settings.SetInt("currentLvl", 4);
        settings.SaveNow();
        var makeover = new SettingsStore(Named());
        makeover.SetString("nextScene", "DressUp");
        makeover.SaveNow();
        makeover.SetString("nextScene", "Accessories");
        makeover.SaveNow();
        // The given name replaces "settings" in the names of the previous and damaged files as
        // well, so two stores in one folder do not collide.
        Assert.Equal(["makeover.json", "makeover.previous.json", JsonFileSettingsBackend.FileName], folder.Files());

        File.WriteAllText(folder["makeover.json"], "{\"nextScene\": \"Batt");
        var reloaded = Named();
        Assert.Equal("DressUp", new SettingsStore(reloaded).GetString("nextScene"));
        Assert.Contains("save before it was loaded", reloaded.LoadNotice, StringComparison.Ordinal);
        // The previous save was put back as makeover.json and is also still there under its own
        // name.
        Assert.Equal(["makeover.corrupt-20240102-030405.json", "makeover.json", "makeover.previous.json", JsonFileSettingsBackend.FileName], folder.Files());
        Assert.Equal(4, new SettingsStore(Backend()).GetInt("currentLvl"));
        Assert.Throws<ArgumentException>(() => new JsonFileSettingsBackend(folder.Path, name: "../settings"));
    }

    [Fact]
    public void Replacing_every_key_saves_just_the_new_ones_and_an_empty_replacement_is_a_fresh_start_with_no_previous_save()
    {
        var store = new SettingsStore(Backend());
        store.SetString("nextScene", "DressUp");
        store.SetInt("votes.0.Dress", 10);
        store.SaveNow();

        store.ReplaceAll(new Dictionary<string, SettingValue> { ["nextScene"] = SettingValue.Of("Battle"), ["currentPlayerIndex"] = SettingValue.Of(0) });
        Assert.True(store.SaveNow());
        // votes.0.Dress was in the earlier save but not in the replacement, so it must be absent:
        // ReplaceAll does not merge.
        Assert.Equal(["currentPlayerIndex", "nextScene"], new SettingsStore(Backend()).Snapshot().Keys.Order());

        // No new file can be written (as on a full disk): a fresh start needs none.
        Directory.CreateDirectory(folder[JsonFileSettingsBackend.FileName + ".tmp"]);
        store.ReplaceAll(new Dictionary<string, SettingValue>());
        // Replacing with nothing still counts as a change; otherwise SaveNow could skip it and the
        // old values would stay on disk.
        Assert.True(store.HasUnsavedChanges);
        Assert.True(store.SaveNow());
        Assert.Empty(new SettingsStore(Backend()).Snapshot());
        // Nothing from before the fresh start is left to come back.
        Assert.Equal([JsonFileSettingsBackend.FileName + ".tmp"], folder.Files());
    }

    /// <summary>The owner's check: values that read well but hold "refused" cannot be used.</summary>
    static string? Refused(IReadOnlyDictionary<string, SettingValue> values) =>
        values.TryGetValue("refused", out var why) ? why.ToString() : null;

    /// <summary>
    /// A refused live file sends the loader to the previous save, which has to pass the same check.
    /// In the last row the live file is usable, so a previous save that would be refused causes no
    /// notice.
    /// </summary>
    [Theory]
    [InlineData("{\"refused\": \"live\"}", "{\"currentLvl\": 2}", "currentLvl", "previous")]
    [InlineData("{\"refused\": \"live\"}", "{\"refused\": \"previous\"}", "", "fresh")]
    [InlineData("{\"refused\": \"live\"}", "", "", "fresh")]
    [InlineData("{\"currentLvl\": 3}", "{\"refused\": \"previous\"}", "currentLvl", "")]
    public void A_file_its_owner_cannot_use_is_kept_aside_like_a_damaged_one_and_the_previous_save_is_checked_too(string live, string previous, string keys, string notice)
    {
        File.WriteAllText(folder[JsonFileSettingsBackend.FileName], live);
        if (previous.Length > 0) File.WriteAllText(folder[JsonFileSettingsBackend.PreviousFileName], previous);
        var backend = new JsonFileSettingsBackend(folder.Path, new FixedTime(Moment), unusable: Refused);

        var loaded = backend.Load();

        Assert.Equal(keys.Split(' ', StringSplitOptions.RemoveEmptyEntries), loaded.Keys);
        Assert.Equal(notice.Length > 0, File.Exists(folder["settings.corrupt-20240102-030405.json"]));
        if (notice.Length == 0) Assert.Null(backend.LoadNotice);
        else Assert.Contains(notice == "previous" ? "save before it was loaded" : "starts without it", backend.LoadNotice, StringComparison.Ordinal);
        // The text returned by Refused has to reach the notice, for the live file and, where both
        // are refused, for the previous save too.
        if (notice.Length > 0) Assert.Contains("\"live\"", backend.LoadNotice, StringComparison.Ordinal);
        if (previous.Contains("refused", StringComparison.Ordinal) && notice.Length > 0) Assert.Contains("\"previous\"", backend.LoadNotice, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Stops the clock at a given UTC moment, so two loads in one test share the same second.
    /// </summary>
    sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
