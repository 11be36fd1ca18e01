namespace GlamDuel.Desktop.CommandLine;

/// <summary>What the command line asked for.</summary>
public sealed record ProgramOptions
{
    public WindowSize Window { get; init; } = WindowSize.Default;
    public bool Fullscreen { get; init; }

    /// <summary>Settings and logs; null means the user's config folder.</summary>
    public string? DataDirectory { get; init; }

    public int? Seed { get; init; }
    public bool Mute { get; init; }

    /// <summary>A PNG to write once <see cref="ScreenshotAfterSeconds"/> have passed, after which the program quits.</summary>
    public string? ScreenshotFile { get; init; }

    public double ScreenshotAfterSeconds { get; init; } = 1.0;

    /// <summary>A QA script to run; the exit code tells whether its expectations held.</summary>
    public string? ScriptFile { get; init; }

    /// <summary>No window: the script runs through the headless host.</summary>
    public bool Headless { get; init; }

    /// <summary>The scene to open instead of the game's first one.</summary>
    public string? Scene { get; init; }

    /// <summary>Log lines also go to the standard error stream.</summary>
    public bool Verbose { get; init; }

    /// <summary>When set, random input from this seed is played without a window instead of a script.</summary>
    public int? MonkeySeed { get; init; }

    public int MonkeyEvents { get; init; } = Scripting.MonkeyScript.DefaultEvents;

    /// <summary>No window: a script or the monkey runs through the headless host.</summary>
    public bool RunsHeadless => Headless || MonkeySeed is not null;

    /// <summary>The frame statistics overlay starts shown (F3 toggles it).</summary>
    public bool Stats { get; init; }

    /// <summary>A CSV file that gets one line of frame statistics a second.</summary>
    public string? StatsFile { get; init; }
}
