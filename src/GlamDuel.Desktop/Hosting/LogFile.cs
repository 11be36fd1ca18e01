using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace GlamDuel.Desktop.Hosting;

/// <summary>
/// The debug log of one run, written line by line to "glam-duel.log" in the data folder; the previous
/// run's log is kept as "glam-duel.previous.log". Each line carries the seconds since start. Without
/// a folder to write to, or once the file cannot take another line (a full disk), the lines go to the
/// standard error stream instead: the log never stops the game.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "glam-duel.log";
    public const string PreviousFileName = "glam-duel.previous.log";

    readonly object gate = new();
    StreamWriter? writer;
    readonly Stopwatch clock = Stopwatch.StartNew();
    bool echo;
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
        writer = Writer(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read));
        echo = echoToStandardError;
    }

    /// <summary>A log written to <paramref name="destination"/>, named <paramref name="path"/> in messages.</summary>
    internal LogFile(Stream destination, string path, bool echoToStandardError)
    {
        Path = path;
        writer = Writer(destination);
        echo = echoToStandardError;
    }

    static StreamWriter Writer(Stream destination) => new(destination, new UTF8Encoding(false)) { AutoFlush = true };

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
            if (writer is not null) WriteToFile(stamped);
            if (echo) Console.Error.WriteLine(stamped);
        }
    }

    void WriteToFile(string stamped)
    {
        try
        {
            writer!.WriteLine(stamped);
        }
        catch (IOException e)
        {
            GiveUpFile();
            echo = true;
            Console.Error.WriteLine($"The log {Path} cannot be written any more ({e.Message}); the rest of it goes to the standard error stream.");
        }
    }

    /// <summary>Closes the file, dropping what it could not take: a full disk refuses the last flush too.</summary>
    void GiveUpFile()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // The lines it held are lost with the file; the game goes on.
        }
        writer = null;
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (closed) return;
            closed = true;
            GiveUpFile();
        }
    }
}
