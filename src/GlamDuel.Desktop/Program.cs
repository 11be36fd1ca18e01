using GlamDuel.Desktop.CommandLine;
using GlamDuel.Desktop.Hosting;

namespace GlamDuel.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.Tune();
        return new ProgramCommand(DesktopApp.Run).Parse(args).Invoke();
    }
}
