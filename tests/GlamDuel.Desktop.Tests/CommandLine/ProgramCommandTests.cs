/*
 * Tests the full command line parser, from argument strings to a ProgramOptions or to error
 * messages and an exit code. Read and Errors only parse, so the callback given to ProgramCommand
 * does not run there; the test of unusable command lines goes through Invoke to see what a user
 * would see. WindowSize.TryParse is also tested directly.
 */
using GlamDuel.Desktop.CommandLine;

namespace GlamDuel.Desktop.Tests.CommandLine;

public sealed class ProgramCommandTests
{
    /// <summary>
    /// Insists on a parse without errors first, so the options it returns come from a valid command
    /// line.
    /// </summary>
    static ProgramOptions Read(params string[] args)
    {
        var command = new ProgramCommand(static _ => 0);
        var result = command.Parse(args);
        Assert.Empty(result.Errors);
        return command.Read(result);
    }

    static string Errors(params string[] args) => string.Join("\n", new ProgramCommand(static _ => 0).Parse(args).Errors.Select(e => e.Message));

    [Fact]
    public void No_arguments_open_the_default_window()
    {
        var o = Read();
        Assert.Equal(new WindowSize(1280, 720), o.Window);
        Assert.False(o.Fullscreen || o.Mute || o.Headless);
        Assert.Null(o.Seed);
        Assert.Null(o.ScriptFile);
    }

    [Fact]
    public void Every_option_reaches_the_program()
    {
        var o = Read("--window", "2560x1080", "--fullscreen", "--data-dir", "/tmp/d", "--seed", "42", "--mute",
            "--screenshot", "shot.png", "--after", "2.5", "--script", "qa.txt", "--headless", "--verbose", "--scene", "Showcase");
        Assert.Equal(new WindowSize(2560, 1080), o.Window);
        Assert.True(o.Fullscreen && o.Mute && o.Headless && o.Verbose);
        Assert.Equal("/tmp/d", o.DataDirectory);
        Assert.Equal(42, o.Seed);
        Assert.Equal("shot.png", o.ScreenshotFile);
        Assert.Equal(2.5, o.ScreenshotAfterSeconds);
        Assert.Equal("qa.txt", o.ScriptFile);
        Assert.Equal("Showcase", o.Scene);
    }

    /// <summary>
    /// Each row pairs a command line with a fragment its message must contain. 10x10 is well formed
    /// but out of range, while -5x200 already fails as a format. Other rows cover options that need
    /// a partner, such as --after without --screenshot, or that exclude each other, such as
    /// --monkey with --script.
    /// </summary>
    [Theory]
    [InlineData("--window 1280", "WIDTHxHEIGHT")]
    [InlineData("--window 10x10", "between")]
    [InlineData("--window -5x200", "WIDTHxHEIGHT")]
    [InlineData("--headless", "--script")]
    [InlineData("--after 3", "--screenshot")]
    [InlineData("--screenshot a.png --after -1", "0 or more")]
    [InlineData("--seed many", "many")]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--monkey 3 --script a.txt", "--script")]
    [InlineData("--events 10", "--monkey")]
    [InlineData("--monkey 3 --events 0", "1 or more")]
    public void Wrong_arguments_are_refused_with_a_reason(string args, string mention) =>
        Assert.Contains(mention, Errors(args.Split(' ')));

    /// <summary>
    /// The last row is a whole number, but one beyond the 32-bit limit of 2147483647, so overflow
    /// has to end in the same plain message as text that is no number.
    /// </summary>
    [Theory]
    [InlineData("--seed abc")]
    [InlineData("--monkey 1.5")]
    [InlineData("--screenshot a.png --after soon")]
    [InlineData("--mute yes")]
    [InlineData("--window")]
    [InlineData("--seed 99999999999")]
    public void A_command_line_that_cannot_run_gets_one_plain_line_and_the_usage_exit_code(string args)
    {
        var ran = false;
        var errors = new StringWriter();
        var before = Console.Error;
        // Console.Error belongs to the whole process, so it is put back in the finally block even
        // when the assertion fails.
        Console.SetError(errors);
        try
        {
            Assert.Equal(ProgramCommand.UsageExitCode, new ProgramCommand(_ => { ran = true; return 0; }).Invoke(args.Split(' ')));
        }
        finally
        {
            Console.SetError(before);
        }
        Assert.False(ran);
        // Trimming drops the closing line break, which would otherwise count as a second line in
        // the split.
        var text = errors.ToString().TrimEnd();
        Assert.Single(text.Split('\n'));
        Assert.DoesNotContain("System.", text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_monkey_plays_without_a_window_with_its_seed_and_count()
    {
        // The seed -7 must be read as a value and not as an option, and --headless is accepted
        // without --script because the monkey supplies the input.
        var o = Read("--monkey", "-7", "--events", "120", "--headless");
        Assert.Equal((-7, 120, true), (o.MonkeySeed, o.MonkeyEvents, o.RunsHeadless));
        Assert.Equal(Desktop.Scripting.MonkeyScript.DefaultEvents, Read("--monkey", "5").MonkeyEvents);
    }

    [Theory]
    [InlineData("720x1280", 720, 1280)]
    [InlineData(" 1920X1080 ", 1920, 1080)]
    public void Window_sizes_read_either_case_and_spacing(string text, int w, int h)
    {
        Assert.True(WindowSize.TryParse(text, out var size, out _));
        Assert.Equal(new WindowSize(w, h), size);
    }
}
