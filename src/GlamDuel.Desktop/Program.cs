using GlamDuel.Desktop.CommandLine;
using GlamDuel.Desktop.Hosting;

namespace GlamDuel.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.Tune();
        // A plain command line starts the game at once; anything else goes through the full parser.
        if (QuickOptions.TryParse(args, out var options)) return DesktopApp.Run(options);
        return new ProgramCommand(DesktopApp.Run).Invoke(args);
    }
}
