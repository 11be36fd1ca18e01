using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace GlamDuel.Desktop.Hosting;

/// <summary>
/// The debug log of one run, written line by line to "glam-duel.log" in the data folder; the previous
/// run's log is kept as "glam-duel.previous.log". Each line carries the seconds since start. Without
/// a folder to write to, the lines go to the standard error stream instead.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "glam-duel.log";
    public const string PreviousFileName = "glam-duel.previous.log";

    readonly object gate = new();
    readonly StreamWriter? writer;
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly bool echo;
    bool closed;

    /// <summary>A log on the standard error stream only, for a run that cannot write its data folder.</summary>
    public LogFile()
    {
        Path = "the standard error stream";
        echo = true;
    }

    public LogFile(string folder, bool echoToStandardError)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        if (File.Exists(Path)) File.Move(Path, System.IO.Path.Combine(folder, PreviousFileName), overwrite: true);
        writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        echo = echoToStandardError;
    }

    /// <summary>Where the lines go, for messages that point to the log.</summary>
    public string Path { get; }

    /// <summary>The log in the data folder; on the standard error stream when it cannot be written there (<paramref name="problem"/> says why).</summary>
    public static LogFile Open(DataFolderState folder, bool echoToStandardError, out string? problem)
    {
        problem = folder.WriteProblem;
        if (problem is not null) return new LogFile();
        try
        {
            return new LogFile(folder.Path, echoToStandardError);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return new LogFile();
        }
    }

    public void Write(string line)
    {
        var stamped = string.Create(CultureInfo.InvariantCulture, $"[{clock.Elapsed.TotalSeconds,9:F3}] {line}");
        lock (gate)
        {
            if (closed) return;
            writer?.WriteLine(stamped);
            if (echo) Console.Error.WriteLine(stamped);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (closed) return;
            closed = true;
            writer?.Dispose();
        }
    }
}
