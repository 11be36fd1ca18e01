/*
 * Checks the key-value settings store: typed reads and writes, and how changed values reach a
 * backend. Most tests use an in-memory backend whose saves are counted and can be made to fail, so
 * they compare what the store answers with what the backend holds in Saved. Changes get there by
 * SaveNow, by a background save after a delay, or by Dispose. The last test runs an engine over a
 * JSON file backend and reads the folder again with a second store. The background tests run on
 * real time, so their waits and limits depend on each other.
 */
using GlamDuel.Platform.Storage;

namespace GlamDuel.Platform.Tests.Storage;

public sealed class SettingsStoreTests
{
    public static TheoryData<string, int, string> StoredValues => new()
    {
        // stored ("" = nothing), expected GetInt(key, -1), expected GetString(key, "none")
        { "", -1, "none" },
        { "int 7", 7, "none" },
        { "int 0", 0, "none" },
        { "string 7", 7, "7" },
        { "string -12 ", -12, "-12 " },
        { "string 7 dresses", -1, "7 dresses" },
        { "string ", -1, "" },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void An_absent_key_or_a_key_of_the_other_type_reads_as_the_default_and_a_number_written_as_text_as_its_number(string stored, int expectedInt, string expectedString)
    {
        // The prefix of the row picks the setter and the rest is the value, spaces included:
        // "string -12 " stores "-12 ", which still reads as the number -12. A row with no prefix
        // writes nothing.
        var store = new SettingsStore(new MemorySettingsBackend());
        if (stored.StartsWith("int ", StringComparison.Ordinal)) store.SetInt("k", int.Parse(stored[4..], System.Globalization.CultureInfo.InvariantCulture));
        if (stored.StartsWith("string ", StringComparison.Ordinal)) store.SetString("k", stored[7..]);

        // Presence is not the same as having content: the row "string " stores an empty text, so
        // the key exists and GetString gives "" instead of "none".
        Assert.Equal(stored.Length > 0, store.HasKey("k"));
        Assert.Equal(expectedInt, store.GetInt("k", -1));
        Assert.Equal(expectedString, store.GetString("k", "none"));
    }

    [Fact]
    public void Writing_a_key_as_the_other_type_replaces_it()
    {
        var store = new SettingsStore(new MemorySettingsBackend());
        store.SetInt("k", 3);
        store.SetString("k", "three");
        // A key holds one value of one type. "three" is no number, so GetInt falls back to its
        // default of 0 and the earlier 3 is gone.
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("three", store.GetString("k"));
        store.SetInt("k", 4);
        Assert.Equal("", store.GetString("k"));
        Assert.Equal(4, store.GetInt("k"));
    }

    [Fact]
    public void The_store_starts_with_the_last_save_and_a_flush_writes_only_when_a_value_changed()
    {
        var backend = new MemorySettingsBackend([new("experience", SettingValue.Of(120)), new("VideoUnlockedItems", SettingValue.Of("Dress_3"))]);
        var store = new SettingsStore(backend);
        Assert.Equal(120, store.GetInt("experience"));
        Assert.Equal("Dress_3", store.GetString("VideoUnlockedItems"));

        // Writing the value that was loaded leaves the store unchanged, so SaveNow succeeds
        // without touching the backend.
        store.SetInt("experience", 120);
        Assert.True(store.SaveNow());
        Assert.Equal(0, backend.SaveCount);

        store.SetInt("experience", 180);
        Assert.True(store.HasUnsavedChanges);
        Assert.True(store.SaveNow());
        // The second call finds nothing new and still returns true, which is why the count stays
        // at 1.
        Assert.True(store.SaveNow());
        Assert.Equal(1, backend.SaveCount);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(SettingValue.Of(180), backend.Saved["experience"]);
    }

    [Fact]
    public void A_failed_flush_is_logged_keeps_the_values_and_the_previous_save_and_the_next_flush_retries()
    {
        var backend = new MemorySettingsBackend([new("SoundOn", SettingValue.Of(1))]);
        var store = new SettingsStore(backend);
        using var log = new LogCapture();

        backend.FailSaves = true;
        store.SetInt("SoundOn", 0);
        Assert.False(store.SaveNow());
        Assert.Contains(log.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Equal(SettingValue.Of(1), backend.Saved["SoundOn"]);
        // The default of 1 differs from the value set, so a lost change would show up as 1 here.
        Assert.Equal(0, store.GetInt("SoundOn", 1));
        Assert.True(store.HasUnsavedChanges);

        backend.FailSaves = false;
        Assert.True(store.SaveNow());
        Assert.Equal(SettingValue.Of(0), backend.Saved["SoundOn"]);
    }

    [Fact]
    public void A_burst_of_changes_and_flushes_is_saved_once_in_the_background_within_the_delay()
    {
        var backend = new MemorySettingsBackend();
        // The delay must outlast the loop below, or a save could start before the check that none
        // has happened.
        using var store = new SettingsStore(backend, TimeSpan.FromSeconds(0.3));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 1; i <= 1000; i++)
        {
            // The last pass has i = 1000, so the final values are 0 for SoundOn and 1000 for taps;
            // the single save must hold these and not some from the middle of the burst.
            store.SetInt("SoundOn", i % 2);
            store.SetInt("taps", i);
            store.Flush();
        }
        Assert.Equal(0, backend.SaveCount);

        Assert.True(store.WaitUntilSaved(TimeSpan.FromSeconds(5)));
        // The clock started before the first change. The lower limit sits a little under the 0.3 s
        // delay to allow for timer error, and the upper one leaves room for a slow machine.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.25, 2.0);
        Assert.Equal(1, backend.SaveCount);
        Assert.Equal(SettingValue.Of(1000), backend.Saved["taps"]);
        Assert.Equal(SettingValue.Of(0), backend.Saved["SoundOn"]);
    }

    [Fact]
    public void A_change_without_a_flush_is_saved_too_and_a_failed_background_save_is_tried_again()
    {
        var backend = new MemorySettingsBackend { FailSaves = true };
        using var log = new LogCapture();
        // Declared after the log capture, so it is disposed first and the capture is still open
        // during the store's last save.
        using var store = new SettingsStore(backend, TimeSpan.Zero);
        store.SetInt("appStartedNumber", 4);
        Assert.False(store.WaitUntilSaved(TimeSpan.FromSeconds(0.5)));
        // One message in half a second shows that a failed save is not repeated in a tight loop,
        // even with a delay of zero.
        Assert.Single(log.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));

        backend.FailSaves = false;
        // The wait is a multiple of the store's own retry delay, so it stays long enough if that
        // delay is changed.
        Assert.True(store.WaitUntilSaved(SettingsStore.RetryDelay * 3));
        Assert.Equal(SettingValue.Of(4), backend.Saved["appStartedNumber"]);
    }

    [Fact]
    public void Disposing_saves_what_is_left()
    {
        var backend = new MemorySettingsBackend();
        // With an hour's delay the background save cannot come due during the test, so the value
        // can only have been saved by Dispose.
        var store = new SettingsStore(backend, TimeSpan.FromHours(1));
        store.SetString("BeautyTutorialShown", "true");
        store.Dispose();
        Assert.Equal(SettingValue.Of("true"), backend.Saved["BeautyTutorialShown"]);
    }

    [Fact]
    public void Quitting_flushes_writes_made_before_and_while_the_app_quits()
    {
        using var folder = new TempFolder();
        using (var engine = new Engine(new EngineOptions { SettingsBackend = new JsonFileSettingsBackend(folder.Path), CatchComponentExceptions = false }))
        {
            engine.Scenes.Register("S", 0, () => new SceneObject("Timers").AddComponent<SavesOnQuit>());
            engine.Scenes.LoadScene("S");
            engine.RunFrame(new Input.InputFrame { ScreenWidth = 640, ScreenHeight = 480 }, 1f / 60f);
            // No flush follows this write, and the component below makes another one during the
            // quit. Both have to be on disk once the engine has quit and been disposed.
            engine.Settings.SetInt("appStartedNumber", 3);
            engine.Quit();
        }

        // A new store on the same folder shares no memory with the engine's, so what it reads must
        // come from the file.
        var reloaded = new SettingsStore(new JsonFileSettingsBackend(folder.Path));
        Assert.Equal(3, reloaded.GetInt("appStartedNumber"));
        Assert.Equal("quit", reloaded.GetString("LastDateTR"));
    }

    sealed class SavesOnQuit : Behaviour
    {
        /// <summary>
        /// Runs inside Quit, so the engine must still be current and its settings writable at that
        /// point, with the final save coming afterwards.
        /// </summary>
        protected internal override void OnAppQuit() => Engine.Current.Settings.SetString("LastDateTR", "quit");
    }
}
