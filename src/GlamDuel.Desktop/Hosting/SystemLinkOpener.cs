using System.Diagnostics;

namespace GlamDuel.Desktop.Hosting;

/// <summary>Hands a checked web address to the desktop's opener as a single argument, never through a shell.</summary>
public static class SystemLinkOpener
{
    public static void Open(string address)
    {
        var info = new ProcessStartInfo
        {
            FileName = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open",
            UseShellExecute = false,
        };
        info.ArgumentList.Add(address);
        using var process = Process.Start(info);
    }
}
