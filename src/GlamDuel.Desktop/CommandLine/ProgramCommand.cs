/*
 * Defines the command line, checks it and turns it into a ProgramOptions for the run callback.
 * Each option parses its own text, and the validators added in the constructor then check which
 * options may appear together. Invoke parses first and runs the action only when no errors were
 * found; otherwise it prints one line and returns the usage exit code. Read is the single place
 * where parsed values become program options, and it fills in the default number of monkey events.
 */
using System.CommandLine;
using System.Globalization;

namespace GlamDuel.Desktop.CommandLine;

/// <summary>The program's options and their checks.</summary>
public sealed class ProgramCommand
{
    readonly Option<WindowSize> WindowOption = new("--window")
    {
        Description = "Window size in pixels, for example 1280x720.",
        HelpName = "WxH",
        DefaultValueFactory = static _ => WindowSize.Default,
        CustomParser = static result =>
        {
            var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            if (WindowSize.TryParse(text, out var size, out var error)) return size;
            result.AddError(error);
            // The value returned beside an error is only a filler: the error keeps Invoke from
            // running the action.
            return default;
        },
    };

    readonly Option<bool> FullscreenOption = new("--fullscreen") { Description = "Start in full screen (F11 toggles it)." };

    readonly Option<string?> DataDirOption = new("--data-dir")
    {
        Description = "Folder for saved progress and logs (default: ~/.config/glam-duel).",
        HelpName = "DIR",
    };

    /// <summary>
    /// Stays null when the option is absent, so a seed of 0 can be told from no seed.
    /// </summary>
    readonly Option<int?> SeedOption = new("--seed")
    {
        Description = "Seed for the game's random choices, to repeat a run.",
        HelpName = "N",
        CustomParser = static result => WholeNumber(result, "--seed"),
    };

    /// <summary>
    /// The validators ask whether this option is present, not what it holds, so a seed of 0 also
    /// counts as playing the monkey.
    /// </summary>
    readonly Option<int?> MonkeyOption = new("--monkey")
    {
        Description = "Play random input with this seed, without a window, then quit (exit code 0 when nothing went wrong).",
        HelpName = "SEED",
        CustomParser = static result => WholeNumber(result, "--monkey"),
    };

    /// <summary>
    /// Has no default of its own, so that its presence without --monkey can be reported; Read
    /// supplies the default count.
    /// </summary>
    readonly Option<int?> EventsOption = new("--events")
    {
        Description = $"How many input events the monkey plays (default {Scripting.MonkeyScript.DefaultEvents}).",
        HelpName = "N",
        CustomParser = static result =>
        {
            var events = WholeNumber(result, "--events");
            // A null is not below 1, so "abc" gets only the error from WholeNumber, while "0" or
            // "-3" gets this one.
            if (events is < 1) result.AddError("--events needs a whole number of 1 or more.");
            return events;
        },
    };

    readonly Option<bool> MuteOption = new("--mute") { Description = "No sound." };

    readonly Option<string?> ScreenshotOption = new("--screenshot")
    {
        Description = "Write one PNG screenshot, then quit.",
        HelpName = "FILE",
    };

    /// <summary>
    /// The default of 1 second gives this option a result even when it was not typed, which the
    /// validator for --screenshot has to allow for.
    /// </summary>
    readonly Option<double> AfterOption = new("--after")
    {
        Description = "Seconds to run before the screenshot.",
        HelpName = "SECONDS",
        DefaultValueFactory = static _ => 1.0,
        CustomParser = static result =>
        {
            var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            // The invariant culture reads "1.5" the same on every machine. "NaN" parses as a
            // number, so the finite check is needed to turn it away along with infinities, and 0
            // is accepted.
            if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds) && seconds >= 0) return seconds;
            result.AddError($"--after needs a number of seconds of 0 or more, not '{text}'.");
            return 0;
        },
    };

    readonly Option<string?> ScriptOption = new("--script") { Description = "Run a QA script, then quit (exit code 0 when every expect held).", HelpName = "FILE" };

    readonly Option<bool> HeadlessOption = new("--headless") { Description = "Run the script without a window." };

    readonly Option<string?> SceneOption = new("--scene") { Description = "Open this scene instead of the splash (for example Showcase).", HelpName = "NAME" };

    readonly Option<bool> VerboseOption = new("--verbose") { Description = "Also print log lines to the standard error stream." };

    readonly Option<bool> StatsOption = new("--stats") { Description = "Show frame statistics (F3 toggles them) and log them every few seconds." };

    readonly Option<string?> StatsFileOption = new("--stats-file") { Description = "Write one CSV line of frame statistics a second to this file.", HelpName = "FILE" };

    /// <summary>Builds the root command; <paramref name="run"/> gets the checked options and returns the exit code.</summary>
    public ProgramCommand(Func<ProgramOptions, int> run)
    {
        // Root and the option fields have initializers, which run before this body, so they are
        // ready to be joined here.
        var root = Root;
        root.Options.Add(WindowOption);
        root.Options.Add(FullscreenOption);
        root.Options.Add(DataDirOption);
        root.Options.Add(SeedOption);
        root.Options.Add(MuteOption);
        root.Options.Add(ScreenshotOption);
        root.Options.Add(AfterOption);
        root.Options.Add(ScriptOption);
        root.Options.Add(HeadlessOption);
        root.Options.Add(SceneOption);
        root.Options.Add(VerboseOption);
        root.Options.Add(MonkeyOption);
        root.Options.Add(EventsOption);
        root.Options.Add(StatsOption);
        root.Options.Add(StatsFileOption);
        // These checks span several options, so they belong to the root command; each adds its own
        // error, and one command line can collect more than one.
        root.Validators.Add(r =>
        {
            // Either a script or the monkey satisfies --headless. The monkey needs no --headless
            // of its own, so the rule works in this direction only.
            if (r.GetValue(HeadlessOption) && r.GetValue(ScriptOption) is null && r.GetResult(MonkeyOption) is null)
                r.AddError("--headless runs a script: give one with --script FILE (or play the monkey with --monkey SEED).");
            // An untyped --after still has a result, marked implicit, that carries its default.
            // Testing for null alone would reject every run without --screenshot.
            if (r.GetResult(AfterOption) is { Implicit: false } && r.GetValue(ScreenshotOption) is null)
                r.AddError("--after goes with --screenshot FILE.");
            // Presence only: the values of options that did not parse cannot be read here.
            if (r.GetResult(MonkeyOption) is not null && r.GetValue(ScriptOption) is not null)
                r.AddError("--monkey plays its own random input: leave out --script.");
            // Works on presence as well: "--events 50" alone is an error, and "--events 50
            // --monkey 7" passes.
            if (r.GetResult(EventsOption) is not null && r.GetResult(MonkeyOption) is null)
                r.AddError("--events goes with --monkey SEED.");
        });
        // Runs when the parse result is invoked for a normal start; --help brings its own action
        // and does not reach the callback.
        root.SetAction(result => run(Read(result)));
    }

    public RootCommand Root { get; } = new("Glam Duel: a makeover game for children.");

    /// <summary>Parses the arguments; the errors are empty when the options can run.</summary>
    public ParseResult Parse(params string[] args) => Root.Parse(args);

    /// <summary>
    /// Runs the program with <paramref name="args"/>. A command line that cannot run gets one line on
    /// the standard error stream, naming the first problem, and <see cref="UsageExitCode"/>.
    /// </summary>
    public int Invoke(string[] args)
    {
        var result = Parse(args);
        // Errors are handled here because invoking a failed result would print the library's own
        // report and return its exit code, not the one line and code 2 promised above.
        if (result.Errors.Count == 0) return result.Invoke();
        // Later errors are left out; fixing the first and running again brings up the next.
        Console.Error.WriteLine($"glam-duel: {result.Errors[0].Message} (glam-duel --help lists the options)");
        return UsageExitCode;
    }

    /// <summary>Exit code for a command line or script that cannot run.</summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// Shared by the options that take an integer. Returns null after adding an error, so callers
    /// must not read null as a valid number.
    /// </summary>
    static int? WholeNumber(System.CommandLine.Parsing.ArgumentResult result, string option)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Only digits with an optional sign pass: "-5" is accepted, while "1,000", " 12" and "1.5"
        // are not. A number too large for an int, such as 3000000000, fails the same way and gets
        // the same message.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)) return number;
        result.AddError($"{option} needs a whole number, not '{text}'.");
        return null;
    }

    /// <summary>
    /// Needs a result without errors, since the value of an option that failed to parse cannot be
    /// read. Options that were not given yield their default, which is null for the optional texts
    /// and seeds and false for the switches.
    /// </summary>
    public ProgramOptions Read(ParseResult r) => new()
    {
        Window = r.GetValue(WindowOption),
        Fullscreen = r.GetValue(FullscreenOption),
        DataDirectory = r.GetValue(DataDirOption),
        Seed = r.GetValue(SeedOption),
        Mute = r.GetValue(MuteOption),
        ScreenshotFile = r.GetValue(ScreenshotOption),
        ScreenshotAfterSeconds = r.GetValue(AfterOption),
        ScriptFile = r.GetValue(ScriptOption),
        Headless = r.GetValue(HeadlessOption),
        Scene = r.GetValue(SceneOption),
        Verbose = r.GetValue(VerboseOption),
        MonkeySeed = r.GetValue(MonkeyOption),
        MonkeyEvents = r.GetValue(EventsOption) ?? Scripting.MonkeyScript.DefaultEvents,
        Stats = r.GetValue(StatsOption),
        StatsFile = r.GetValue(StatsFileOption),
    };
}
