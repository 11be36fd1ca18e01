using GlamDuel.Desktop.CommandLine;
using GlamDuel.Desktop.Hosting;

namespace GlamDuel.Desktop;

public static class Program
{
    public static int Main(string[] args) => new ProgramCommand(DesktopApp.Run).Invoke(args);
}
