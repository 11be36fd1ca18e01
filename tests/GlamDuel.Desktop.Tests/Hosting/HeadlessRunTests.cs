/*
 * Calls Program.Main inside the test process and judges it by exit code, dumped state, log and
 * files left in the data folder. Run writes a script, resets the game's static state and starts
 * the program headless; a script's dump-state command writes JSON that Dump reads back. Runs
 * within one test share DataDir, so a second run stands for a restart. Tests of messages on the
 * standard error stream swap Console.Error for a writer and put it back afterwards.
 */
using System.Text.Json;
using GlamDuel.Desktop.Hosting;
using GlamDuel.Desktop.Scripting;
using GlamDuel.Game;
using GlamDuel.Game.Home;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Desktop.Tests.Hosting;

/// <summary>The whole program without a window: command line, data folder, game set-up, scenes and scripts.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("glam-run-").FullName;

    string DataDir => Path.Combine(folder, "data");

    /// <summary>
    /// Returns the program's exit code. The reset comes first because static state outlives
    /// Program.Main within one process, and without it a second run could pass on leftovers instead
    /// of on what was saved. The new file name keeps scripts of one test apart.
    /// </summary>
    int Run(string script, params string[] extra)
    {
        ClassState.ResetAll();
        var file = Path.Combine(folder, $"script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(file, script);
        return Program.Main(["--headless", "--script", file, "--data-dir", DataDir, .. extra]);
    }

    JsonElement Dump(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, name))).RootElement;

    [Fact]
    public void A_setting_changed_by_a_script_is_there_after_a_restart()
    {
        var first = Path.Combine(folder, "first.json");
        // The tap turns the sound off, and the dump must already show 0 before the restart is
        // tried.
        Assert.Equal(0, Run($"expect-scene Showcase\ntap Canvas/SoundButton\nwait 0.1\ndump-state {first}\nquit", "--scene", "Showcase"));
        Assert.Equal(0, Dump("first.json").GetProperty("settings").GetProperty("SoundOn").GetInt32());
        Assert.True(File.Exists(Path.Combine(DataDir, JsonFileSettingsBackend.FileName)));

        var second = Path.Combine(folder, "second.json");
        Assert.Equal(0, Run($"wait 0.1\nexpect-shown Canvas/SoundButton/SoundOff\ndump-state {second}", "--scene", "Showcase"));
        var state = Dump("second.json");
        Assert.Equal(0, state.GetProperty("settings").GetProperty("SoundOn").GetInt32());
        // The value is checked twice after the restart: as stored in the settings and as the
        // running game took it over.
        Assert.Equal(0, state.GetProperty("game").GetProperty("soundOn").GetInt32());
        Assert.Contains("Script finished", File.ReadAllText(Path.Combine(DataDir, LogFile.FileName)));
    }

    /// <summary>
    /// Exit code 1 stands for a script that started and failed on the way; an unknown scene or an
    /// unknown script command gives the usage code instead.
    /// </summary>
    [Theory]
    [InlineData("expect-scene Elsewhere", "Showcase", 1)]
    [InlineData("tap Canvas/NoSuchButton", "Showcase", 1)]
    [InlineData("quit", "Backstage", DesktopApp.UsageExitCode)]
    [InlineData("jump 3", "Showcase", DesktopApp.UsageExitCode)]
    public void A_failed_expectation_a_missing_object_or_a_wrong_name_give_a_failing_exit_code(string script, string scene, int code) =>
        Assert.Equal(code, Run(script, "--scene", scene));

    [Fact]
    public void A_data_folder_that_is_a_file_or_behind_one_is_a_usage_error()
    {
        var file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "not a folder");
        ClassState.ResetAll();
        Assert.Equal(DesktopApp.UsageExitCode, Program.Main(["--monkey", "1", "--events", "1", "--data-dir", file]));
        // The second path lies beneath a plain file, so the folder cannot be created there either.
        // The file's text is compared afterwards to show that neither attempt overwrote it.
        Assert.Equal(DesktopApp.UsageExitCode, Program.Main(["--monkey", "1", "--events", "1", "--data-dir", Path.Combine(file, "inside")]));
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_plays_on_with_the_settings_in_memory()
    {
        if (!OperatingSystem.IsLinux()) return; // nothing can be made inside /proc
        var dump = Path.Combine(folder, "unwritable.json");
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        try
        {
            // Run is not used here because it always passes DataDir, and this test needs a folder
            // that cannot be made. The dump goes to the writable test folder.
            ClassState.ResetAll();
            var file = Path.Combine(folder, "script.txt");
            File.WriteAllText(file, $"tap Canvas/SoundButton\nwait 0.1\ndump-state {dump}");
            Assert.Equal(0, Program.Main(["--headless", "--script", file, "--data-dir", "/proc/glam-duel-test", "--scene", "Showcase"]));
        }
        finally
        {
            Console.SetError(before);
        }
        Assert.Contains("cannot write to its data folder /proc/glam-duel-test", errors.ToString(), StringComparison.Ordinal);
        // With no data folder there is no log file in it, so the closing log line is looked for on
        // the error stream.
        Assert.Contains("Script finished", errors.ToString(), StringComparison.Ordinal);
        Assert.Equal(0, Dump("unwritable.json").GetProperty("settings").GetProperty("SoundOn").GetInt32());
    }

    [Fact]
    public void A_damaged_save_loads_the_previous_one_and_says_so_on_the_standard_error_stream()
    {
        Directory.CreateDirectory(DataDir);
        // The damaged file breaks off inside a key and names level 4, the previous one level 3, so
        // the level in the dump tells which file was loaded.
        File.WriteAllText(Path.Combine(DataDir, JsonFileSettingsBackend.FileName), "{\"currentLvl\": 4, \"exper");
        File.WriteAllText(Path.Combine(DataDir, JsonFileSettingsBackend.PreviousFileName), "{\"currentLvl\": 3, \"experience\": 20, \"currentLvlExpNeeded\": 650}");
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        try
        {
            Assert.Equal(0, Run($"wait 0.1\ndump-state {Path.Combine(folder, "previous.json")}", "--scene", "Showcase"));
        }
        finally
        {
            Console.SetError(before);
        }
        Assert.Contains("save before it was loaded", errors.ToString(), StringComparison.Ordinal);
        Assert.Equal(3, Dump("previous.json").GetProperty("settings").GetProperty("currentLvl").GetInt32());
        // The damaged file is kept under a new name rather than thrown away.
        Assert.Single(Directory.GetFiles(DataDir, "settings.corrupt-*.json"));
    }

    const string PunkTurnWithMia = "{\"nextScene\": \"HomeScreen\", \"currentPlayerIndex\": 1, \"selectedCharacterIndex.0\": 2, \"selectedCharacterName.0\": \"Mia\"}";

    /// <summary>
    /// Saved makeovers: the file, the save before it ("" for none), whose turn the home screen offers and the
    /// classy girl's name then, and what the start says: "" (the file was used), "previous" (it was kept aside
    /// and the save before it goes on) or "fresh" (kept aside, nothing usable: a new makeover).
    /// </summary>
    public static TheoryData<string, string, int, string, string> SavedMakeovers => new()
    {
        { PunkTurnWithMia, "", 1, "Mia", "" },
        { "{\"nextScene\": \"HomeScreen\", \"currentPlayerIndex\": 1, \"selectedCharac", "", 0, "First", "fresh" },
        { "{\"nextScene\": \"HomeScreen\", \"currentPlayerIndex\": 1, \"selectedCharac", PunkTurnWithMia, 1, "Mia", "previous" },
        { "{\"nextScene\": \"Nowhere\", \"currentPlayerIndex\": 1}", PunkTurnWithMia, 1, "Mia", "previous" },
        { "{\"nextScene\": \"DressUp\", \"currentPlayerIndex\": 7}", PunkTurnWithMia, 1, "Mia", "previous" },
        { "{\"nextScene\": \"HomeScreen\", \"currentPlayerIndex\": 1, \"selectedCharacterIndex.1\": -4}", "", 0, "First", "fresh" },
        { "{\"nextScene\": \"HomeScreen\", \"currentPlayerIndex\": 1, \"selectedCharacterIndex.0\": \"9\"}", "{\"nextScene\": \"Battle\"}", 0, "First", "fresh" },
    };

    [Theory]
    [MemberData(nameof(SavedMakeovers))]
    public void The_home_screen_offers_the_girl_whose_turn_the_saved_makeover_holds_and_an_unusable_one_gives_way_to_the_save_before_it(string saved, string previous, int turn, string firstName, string notice)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, GameSetup.MakeoverFileName + ".json"), saved);
        // An empty string means that no previous save is written at all, which is a different case
        // from an empty file.
        if (previous.Length > 0) File.WriteAllText(Path.Combine(DataDir, GameSetup.MakeoverFileName + ".previous.json"), previous);
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        try
        {
            // No scene is named, so the program takes its normal way to the home screen, and the
            // holder expected there depends on whose turn it is.
            Assert.Equal(0, Run($"wait-scene HomeScreen 30\nexpect-shown {(turn == 1 ? HomeScreenBuilder.PunkHolderName : HomeScreenBuilder.ClassyHolderName)}\ndump-state {Path.Combine(folder, "home.json")}"));
        }
        finally
        {
            Console.SetError(before);
        }
        var game = Dump("home.json").GetProperty("game");
        Assert.Equal(turn, game.GetProperty("currentPlayerIndex").GetInt32());
        Assert.Equal(firstName, game.GetProperty("selectedCharacterName")[0].GetString());
        var keptAside = Directory.GetFiles(DataDir, GameSetup.MakeoverFileName + ".corrupt-*.json");
        Assert.Equal(notice.Length > 0 ? 1 : 0, keptAside.Length);
        // The file kept aside must hold the exact text that was refused, so nothing of the
        // player's save is lost.
        if (notice.Length > 0) Assert.Equal(saved, File.ReadAllText(keptAside[0]));
        // Comparing with the expected notice checks both directions: the message must appear in
        // its own case and be absent in the others.
        Assert.Equal(notice == "fresh", errors.ToString().Contains("starts without it", StringComparison.Ordinal));
        Assert.Equal(notice == "previous", errors.ToString().Contains("save before it was loaded", StringComparison.Ordinal));
        var log = File.ReadAllText(Path.Combine(DataDir, LogFile.FileName));
        Assert.Equal(notice.Length > 0 ? 1 : 0, log.Split('\n').Count(l => l.Contains(GameSetup.MakeoverFileName + ".json could not be used", StringComparison.Ordinal)));
        // The turn can stand in for "a save was used" only because every row that goes on with a
        // save has turn 1 and every fresh row turn 0. A new row with a saved turn of 0 would need
        // another test here.
        Assert.Contains(turn == 1 ? "The saved makeover goes on" : "A new makeover starts: there is no saved one to go on with.", log, StringComparison.Ordinal);
    }

    [Fact]
    public void The_monkey_plays_its_seed_through_the_game_and_ends_cleanly()
    {
        ClassState.ResetAll();
        Assert.Equal(0, Program.Main(["--monkey", "5", "--events", "400", "--data-dir", DataDir]));
        var log = File.ReadAllText(Path.Combine(DataDir, LogFile.FileName));
        Assert.Contains("Monkey finished", log, StringComparison.Ordinal);
        // The leading space matters: without it, a count such as 10 would match too.
        Assert.Contains(" 0 unhandled exception(s)", log, StringComparison.Ordinal);
        // The same seed and count must give the same script, or a failing run could not be
        // repeated from its seed.
        Assert.Equal(MonkeyScript.Generate(5, 400), MonkeyScript.Generate(5, 400));
    }

    /// <summary>
    /// The last reset keeps the game's static state from reaching the next test in the process.
    /// </summary>
    public void Dispose()
    {
        ClassState.ResetAll();
        Directory.Delete(folder, recursive: true);
    }
}
