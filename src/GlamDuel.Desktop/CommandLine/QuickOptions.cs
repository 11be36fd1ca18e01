using System.Globalization;

namespace GlamDuel.Desktop.CommandLine;

/// <summary>
/// Reads the common, well-formed command lines without setting up the full command-line parser, whose
/// construction would otherwise be a tenth of the time before the first frame. It declines anything
/// else (help, a mistake, a repeated or unknown option, the forms "--opt=value" and "@file"), and the
/// full parser (<see cref="ProgramCommand"/>) then answers with its messages and exit codes.
/// </summary>
public static class QuickOptions
{
    static readonly string[] Flags = ["--fullscreen", "--mute", "--headless", "--verbose", "--stats"];
    static readonly string[] Valued = ["--window", "--data-dir", "--seed", "--screenshot", "--after", "--script", "--scene", "--stats-file"];

    /// <summary>The options of <paramref name="args"/>, when they are plainly valid; false leaves them to the full parser.</summary>
    public static bool TryParse(string[] args, out ProgramOptions options)
    {
        options = new ProgramOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            if (!seen.Add(name)) return false;
            if (Array.IndexOf(Flags, name) >= 0)
            {
                options = Flag(options, name);
                continue;
            }
            if (Array.IndexOf(Valued, name) < 0 || i + 1 >= args.Length) return false;
            var value = args[++i];
            if (value.Length == 0 || value[0] is '-' or '@') return false;
            if (With(options, name, value) is not { } next) return false;
            options = next;
        }
        if (options.Headless && options.ScriptFile is null) return false;
        if (seen.Contains("--after") && options.ScreenshotFile is null) return false;
        return true;
    }

    static ProgramOptions Flag(ProgramOptions o, string name) => name switch
    {
        "--fullscreen" => o with { Fullscreen = true },
        "--mute" => o with { Mute = true },
        "--headless" => o with { Headless = true },
        "--verbose" => o with { Verbose = true },
        _ => o with { Stats = true },
    };

    static ProgramOptions? With(ProgramOptions o, string name, string value)
    {
        switch (name)
        {
            case "--window":
                return WindowSize.TryParse(value, out var size, out _) ? o with { Window = size } : null;
            case "--seed":
                return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var seed) ? o with { Seed = seed } : null;
            case "--after":
                return double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var after) && double.IsFinite(after) && after >= 0
                    ? o with { ScreenshotAfterSeconds = after }
                    : null;
            case "--data-dir": return o with { DataDirectory = value };
            case "--screenshot": return o with { ScreenshotFile = value };
            case "--script": return o with { ScriptFile = value };
            case "--scene": return o with { Scene = value };
            default: return o with { StatsFile = value };
        }
    }
}
