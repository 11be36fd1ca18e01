namespace GlamDuel.Desktop.Hosting;

/// <summary>
/// Opening a window without a display kills the process inside the native library, with no error
/// to catch, so the program looks for one first.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "Glam Duel needs a desktop to open its window, and none was found (DISPLAY and WAYLAND_DISPLAY are not set).\n" +
        "Run it from a desktop session, or without a window: glam-duel --headless --script FILE,\n" +
        "or under a virtual screen: xvfb-run -s \"-screen 0 1920x1080x24\" glam-duel";

    /// <summary>True when a window can be opened; <paramref name="variable"/> reads the environment.</summary>
    public static bool HasDisplay(Func<string, string?> variable)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrWhiteSpace(variable("DISPLAY")) || !string.IsNullOrWhiteSpace(variable("WAYLAND_DISPLAY"));
    }

    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable);
}
