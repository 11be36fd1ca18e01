/*
 * Turns the text of a QA script into ScriptCommand records in line order, and stops at the first
 * mistake with a ScriptException that carries the line number. ParseFile reads the file and hands
 * its text to Parse, which breaks each line into words with Split and gives them to ParseLine;
 * that picks the kind from the first word, checks the word count and converts the numbers. Nothing
 * is kept between calls. Only the form and the number ranges are checked here: whether an object
 * path or a scene exists comes out when ScriptRunner plays the command.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace GlamDuel.Desktop.Scripting;

/// <summary>
/// Reads a QA script: one command per line, words separated by spaces, a word with spaces in double
/// quotes. Blank lines and lines starting with '#' are skipped. Any other mistake is an error that
/// names its line.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Shown whole when a command is unknown. Parsing does not read it, so a verb added to
    /// ParseLine has to be added here by hand.
    /// </summary>
    public const string Usage =
        "wait SECONDS | real-input SECONDS | wait-scene NAME SECONDS | wait-shown OBJECT/PATH SECONDS | tap OBJECT/PATH | tap-any-button PICK | press X Y | release X Y | drag FROM/PATH TO/PATH SECONDS [DX DY] | swipe X1 Y1 X2 Y2 SECONDS | key back | " +
        "pause | resume | expect-scene NAME | expect-shown OBJECT/PATH | screenshot FILE | dump-state FILE | quit";

    public static IReadOnlyList<ScriptCommand> ParseFile(string path)
    {
        if (!System.IO.File.Exists(path)) throw new ScriptException(0, $"the script file '{path}' does not exist.");
        try
        {
            return Parse(System.IO.File.ReadAllText(path));
        }
        catch (Exception e) when (e is System.IO.IOException or UnauthorizedAccessException)
        {
            throw new ScriptException(0, $"the script file '{path}' could not be read: {e.Message}");
        }
    }

    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        // A line break at the end of the file gives one more, empty line, which the loop skips.
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = i + 1;
            var words = Split(lines[i], line);
            // '#' counts only at the start of the first word. Later on it is an ordinary word:
            // "tap A #x" has one word too many and is refused.
            if (words.Count == 0 || words[0].StartsWith('#')) continue;
            commands.Add(ParseLine(words, line));
        }
        return commands;
    }

    /// <summary>
    /// Needs at least one word, which Parse makes sure of: w[0] is the verb and the arguments start
    /// at w[1].
    /// </summary>
    static ScriptCommand ParseLine(List<string> w, int line)
    {
        // Verbs may be written in any case, and the invariant culture keeps "WAIT" readable on a
        // machine with Turkish settings. Paths, names and files keep their case.
        var verb = w[0].ToLowerInvariant();
        var kind = verb switch
        {
            "wait" => ScriptCommandKind.Wait,
            "real-input" => ScriptCommandKind.RealInput,
            "wait-shown" => ScriptCommandKind.WaitShown,
            "wait-scene" => ScriptCommandKind.WaitScene,
            "tap" => ScriptCommandKind.Tap,
            "tap-any-button" => ScriptCommandKind.TapAnyButton,
            "press" => ScriptCommandKind.Press,
            "release" => ScriptCommandKind.Release,
            "drag" => ScriptCommandKind.Drag,
            "swipe" => ScriptCommandKind.Swipe,
            "key" => ScriptCommandKind.KeyBack,
            "pause" => ScriptCommandKind.Pause,
            "resume" => ScriptCommandKind.Resume,
            "expect-scene" => ScriptCommandKind.ExpectScene,
            "expect-shown" => ScriptCommandKind.ExpectShown,
            "screenshot" => ScriptCommandKind.Screenshot,
            "dump-state" => ScriptCommandKind.DumpState,
            "quit" => ScriptCommandKind.Quit,
            _ => throw new ScriptException(line, $"unknown command '{w[0]}'. Known commands: {Usage}"),
        };
        // Holds the kind and the line only; the arms below copy it, so fields a verb does not use
        // stay at their defaults.
        var command = new ScriptCommand(kind, line);
        // Arity runs before the values in its "with" are worked out, so a lone "wait" gets the
        // usage message instead of an index out of range. Two arms count for themselves: "key",
        // and "drag" with its six words (verb, two paths, seconds, DX, DY). A drag with only DX
        // has five words, falls to the second drag arm and is refused there.
        return kind switch
        {
            ScriptCommandKind.Wait => Arity(w, 1, line, "wait SECONDS") with { Seconds = Seconds(w[1], line) },
            ScriptCommandKind.RealInput => Arity(w, 1, line, "real-input SECONDS") with { Seconds = Seconds(w[1], line) },
            ScriptCommandKind.WaitShown => Arity(w, 2, line, "wait-shown OBJECT/PATH SECONDS") with { Target = w[1], Seconds = Seconds(w[2], line) },
            ScriptCommandKind.WaitScene => Arity(w, 2, line, "wait-scene NAME SECONDS") with { Target = w[1], Seconds = Seconds(w[2], line) },
            ScriptCommandKind.Tap or ScriptCommandKind.ExpectShown => Arity(w, 1, line, $"{verb} OBJECT/PATH") with { Target = w[1] },
            ScriptCommandKind.TapAnyButton => Arity(w, 1, line, "tap-any-button PICK") with { Pick = Fraction(w[1], line) },
            ScriptCommandKind.Press or ScriptCommandKind.Release => Arity(w, 2, line, $"{verb} X Y") with { Point = Point(w[1], w[2], line) },
            // The drag may end beside its target, by an offset in reference pixels (right and down).
            ScriptCommandKind.Drag when w.Count == 6 => command with { Target = w[1], Target2 = w[2], Seconds = Seconds(w[3], line), Point = Point(w[4], w[5], line) },
            ScriptCommandKind.Drag => Arity(w, 3, line, "drag FROM/PATH TO/PATH SECONDS [DX DY]") with { Target = w[1], Target2 = w[2], Seconds = Seconds(w[3], line) },
            ScriptCommandKind.Swipe => Arity(w, 5, line, "swipe X1 Y1 X2 Y2 SECONDS") with { Point = Point(w[1], w[2], line), Point2 = Point(w[3], w[4], line), Seconds = Seconds(w[5], line) },
            ScriptCommandKind.KeyBack => w.Count == 2 && w[1].Equals("back", StringComparison.OrdinalIgnoreCase)
                ? command
                : throw new ScriptException(line, "the only key a script can press is the back key: write 'key back'."),
            ScriptCommandKind.ExpectScene => Arity(w, 1, line, "expect-scene NAME") with { Target = w[1] },
            ScriptCommandKind.Screenshot or ScriptCommandKind.DumpState => Arity(w, 1, line, $"{verb} FILE") with { File = w[1] },
            _ => Arity(w, 0, line, verb),
        };

        // The count leaves out the verb, so "wait" asks for 1 and the list must hold 2.
        ScriptCommand Arity(List<string> words, int count, int at, string form) =>
            words.Count == count + 1 ? command : throw new ScriptException(at, $"'{words[0]}' takes {Plural(count)}: {form}.");
    }

    static string Plural(int n) => n switch { 0 => "nothing after it", 1 => "one word", _ => $"{n} words" };

    static float Seconds(string text, int line)
    {
        // The invariant culture makes "1.5" mean the same on every machine. "NaN" and "Infinity"
        // can be parsed as floats, so IsFinite has to turn them away before they reach the frame
        // arithmetic.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && s >= 0f) return s;
        throw new ScriptException(line, $"'{text}' is not a number of seconds (0 or more, for example 1.5).");
    }

    static float Fraction(string text, int line)
    {
        // NaN fails both comparisons, so no separate check for it is needed; 0 and 1 themselves
        // are allowed.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f is >= 0f and <= 1f) return f;
        throw new ScriptException(line, $"'{text}' is not a pick between 0 and 1 (0 the first shown button, 1 the last).");
    }

    static Vector2 Point(string x, string y, int line)
    {
        // Negative values and points beyond the reference screen are accepted: a drag's offset is
        // read here too and may go left or up.
        if (float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out var px) && float.IsFinite(px)
            && float.TryParse(y, NumberStyles.Float, CultureInfo.InvariantCulture, out var py) && float.IsFinite(py))
            return new Vector2(px, py);
        throw new ScriptException(line, $"'{x} {y}' is not a point; give X and Y in reference pixels (1920 x 1080, origin top left).");
    }

    /// <summary>
    /// A quote only switches quoting on or off and may stand inside a word: a"b c"d gives the one
    /// word ab cd. There is no way to write a quote character itself.
    /// </summary>
    static List<string> Split(string text, int line)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        var quoted = false;
        // Kept apart from the length of the word, so that a pair of quotes with nothing between
        // them still counts as an empty word.
        var inWord = false;
        foreach (var c in text.Trim())
        {
            if (c == '"')
            {
                quoted = !quoted;
                inWord = true;
                continue;
            }
            if (char.IsWhiteSpace(c) && !quoted)
            {
                // Further spaces in a row find inWord false and add nothing.
                if (inWord) words.Add(word.ToString());
                word.Clear();
                inWord = false;
                continue;
            }
            word.Append(c);
            inWord = true;
        }
        // Lines are split before words, so a quoted word cannot run on to the next line.
        if (quoted) throw new ScriptException(line, "a quoted word is not closed.");
        if (inWord) words.Add(word.ToString());
        return words;
    }
}
