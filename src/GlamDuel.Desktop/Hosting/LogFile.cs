using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace GlamDuel.Desktop.Hosting;

/// <summary>
/// The debug log of one run, written line by line to "glam-duel.log" in the data folder; the previous
/// run's log is kept as "glam-duel.previous.log". Each line carries the seconds since start.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "glam-duel.log";
    public const string PreviousFileName = "glam-duel.previous.log";

    readonly object gate = new();
    readonly StreamWriter writer;
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly bool echo;
    bool closed;

    public LogFile(string folder, bool echoToStandardError)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        if (File.Exists(Path)) File.Move(Path, System.IO.Path.Combine(folder, PreviousFileName), overwrite: true);
        writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        echo = echoToStandardError;
    }

    public string Path { get; }

    public void Write(string line)
    {
        var stamped = string.Create(CultureInfo.InvariantCulture, $"[{clock.Elapsed.TotalSeconds,9:F3}] {line}");
        lock (gate)
        {
            if (closed) return;
            writer.WriteLine(stamped);
            if (echo) Console.Error.WriteLine(stamped);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (closed) return;
            closed = true;
            writer.Dispose();
        }
    }
}
