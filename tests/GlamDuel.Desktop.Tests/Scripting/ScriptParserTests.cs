/*
 * Checks the line-based script language: what each command parses to, and which message a bad line
 * brings. One test parses a script of thirteen commands and looks at their kinds and fields, a
 * theory feeds in one broken script per row, and the last test asks for a file that does not
 * exist. The tests share no state and need no engine, because parsing only yields a list of
 * commands.
 */
using System.Numerics;
using GlamDuel.Desktop.Scripting;

namespace GlamDuel.Desktop.Tests.Scripting;

public sealed class ScriptParserTests
{
    [Fact]
    public void Reads_every_command_and_skips_blank_and_comment_lines()
    {
        var script = ScriptParser.Parse("""
            # smoke run
            wait 1.5

            tap Canvas/PlayButton
            press 100 200
            release 100.5 200
            drag "Canvas/Tools/Lip Stick" Face/Lips 0.75
            key back
            pause
            resume
            expect-scene HomeScreen
            expect-shown "Canvas/Main Menu"
            screenshot out/shot.png
            dump-state out/state.json
            quit
            """);
        Assert.Equal(
            [ScriptCommandKind.Wait, ScriptCommandKind.Tap, ScriptCommandKind.Press, ScriptCommandKind.Release, ScriptCommandKind.Drag,
             ScriptCommandKind.KeyBack, ScriptCommandKind.Pause, ScriptCommandKind.Resume, ScriptCommandKind.ExpectScene,
             ScriptCommandKind.ExpectShown, ScriptCommandKind.Screenshot, ScriptCommandKind.DumpState, ScriptCommandKind.Quit],
            script.Select(c => c.Kind));
        Assert.Equal(1.5f, script[0].Seconds);
        Assert.Equal((4, "Canvas/PlayButton"), (script[1].Line, script[1].Target));
        Assert.Equal(new Vector2(100.5f, 200f), script[3].Point);
        // Quotes keep a path with a space together as one word and are not part of the value. A
        // drag's duration goes into the same Seconds field as a wait's.
        Assert.Equal(("Canvas/Tools/Lip Stick", "Face/Lips", 0.75f), (script[4].Target, script[4].Target2, script[4].Seconds));
        Assert.Equal("Canvas/Main Menu", script[9].Target);
        Assert.Equal("out/shot.png", script[10].File);
    }

    [Theory]
    [InlineData("jump 3", 1, "unknown command 'jump'")]
    [InlineData("wait 1\nwait soon", 2, "not a number of seconds")]
    [InlineData("wait -1", 1, "not a number of seconds")]
    [InlineData("tap", 1, "takes one word")]
    [InlineData("\n\npress 10", 3, "takes 2 words")]
    [InlineData("press ten 20", 1, "not a point")]
    [InlineData("drag A B", 1, "takes 3 words")]
    [InlineData("drag A B 1 20", 1, "drag FROM/PATH TO/PATH SECONDS [DX DY]")]
    [InlineData("drag A B 1 20 down", 1, "not a point")]
    [InlineData("wait-scene HomeScreen", 1, "wait-scene NAME SECONDS")]
    [InlineData("wait-shown Canvas/Button soon", 1, "not a number of seconds")]
    [InlineData("key enter", 1, "key back")]
    [InlineData("quit now", 1, "takes nothing")]
    [InlineData("tap \"Canvas/Open", 1, "not closed")]
    public void A_wrong_line_is_an_error_that_names_its_line(string text, int line, string mention)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(text));
        Assert.Equal(line, e.Line);
        Assert.Contains($"line {line}", e.Message);
        Assert.Contains(mention, e.Message);
    }

    [Fact]
    public void A_missing_script_file_is_an_error() =>
        Assert.Contains("does not exist", Assert.Throws<ScriptException>(() => ScriptParser.ParseFile("/no/such/script.txt")).Message);
}
