using System.Runtime.InteropServices;

namespace GlamDuel.Desktop.Hosting;

/// <summary>
/// Opening a window without a display kills the process inside the native library, with no error
/// to catch, so the program looks for one first. The window library speaks X11 (on a Wayland desktop
/// through XWayland), so a display is an X server that accepts a connection: the check opens one and
/// closes it again, before the window library starts.
/// </summary>
public static class DisplayCheck
{
    /// <summary>A server that does not answer within this time counts as none (a remote address can take minutes to time out).</summary>
    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The message for every way of having no display; <paramref name="reason"/> says which one it was.</summary>
    public static string NoDisplayMessage(string reason) =>
        $"Glam Duel needs a desktop to open its window, and none was found ({reason}).\n" +
        "Run it from a desktop session, or without a window: glam-duel --headless --script FILE,\n" +
        "or under a virtual screen: xvfb-run -s \"-screen 0 1920x1080x24\" glam-duel";

    /// <summary>
    /// Null when a window can be opened; otherwise why not. <paramref name="variable"/> reads the
    /// environment and <paramref name="connect"/> tries the X server named by DISPLAY (a real
    /// connection when null).
    /// </summary>
    public static string? Problem(Func<string, string?> variable, Func<string, bool>? connect = null)
    {
        connect ??= CanConnect;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = variable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
            return string.IsNullOrWhiteSpace(variable("WAYLAND_DISPLAY"))
                ? "DISPLAY and WAYLAND_DISPLAY are not set"
                : "WAYLAND_DISPLAY is set but DISPLAY is not, and the window needs X11 or XWayland";
        return connect(display) ? null : $"no X server answers at DISPLAY={display}";
    }

    public static string? Problem() => Problem(Environment.GetEnvironmentVariable);

    /// <summary>Opens and closes a connection to the X server, as the window library will; gives up after <see cref="ConnectTimeout"/>.</summary>
    static bool CanConnect(string display)
    {
        var attempt = Task.Run(() =>
        {
            try
            {
                var connection = XOpenDisplay(display);
                if (connection == IntPtr.Zero) return false;
                XCloseDisplay(connection);
                return true;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return false; // no X client library: the window library could not connect either
            }
        });
        return attempt.Wait(ConnectTimeout) && attempt.Result;
    }

#pragma warning disable SYSLIB1054 // plain calls into the X client library; the source-generated form would need unsafe code
    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern IntPtr XOpenDisplay(string display);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);
#pragma warning restore SYSLIB1054
}
