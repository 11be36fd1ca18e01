using System.Globalization;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Desktop.Statistics;

/// <summary>What a frame drew and what the program holds, sampled by the window each frame.</summary>
public readonly record struct FrameSample(int TextureSwitches, int Quads, int DrawCalls, int AtlasPages, long AtlasBytes, long GpuBytes, string Scene)
{
    /// <summary>Milliseconds of the frame spent on the art (publishing, uploads), in the engine (update and draw) and in the buffer swap.</summary>
    public (double Art, double Engine, double Swap) Phases { get; init; }

    /// <summary>Of the engine's part: milliseconds building a scene, switching one in (creating and enabling it) and in first-frame handlers.</summary>
    public (double Build, double Switch, double Starts) SceneWork { get; init; }

    /// <summary>Of the art's part: milliseconds publishing and asking for art, uploading pages (with the bytes that went up), and of that making new GPU textures.</summary>
    public (double Publish, double Upload, long UploadedBytes, double NewTextures) ArtWork { get; init; }

    /// <summary>Garbage collections that ended during the frame, and how long they held the program's threads still.</summary>
    public (int Count, int Oldest, double PausedMilliseconds) Collections { get; init; }
}

/// <summary>
/// The frame statistics of a run: the overlay's text (refreshed twice a second), a log line every few
/// seconds, and with a file one CSV line a second for measuring from outside. Strings are made only when
/// they are refreshed, never per frame.
/// </summary>
public sealed class FrameReport : IDisposable
{
    public const string CsvHeader = "seconds,frames,median_ms,p99_ms,worst_ms,texture_switches,quads,draw_calls,atlas_pages,atlas_mib,gpu_mib,rss_mib,managed_mib,scene";

    const double OverlayEvery = 0.5, CsvEvery = 1.0, LogEvery = 5.0;
    const double MiB = 1024.0 * 1024.0;

    /// <summary>Frames longer than this are a visible stutter; with logging each is named in the log.</summary>
    public const double SlowFrameMilliseconds = 33.0;

    readonly FrameTimes times = new();
    readonly StreamWriter? csv;
    readonly bool logging;
    readonly Func<string>? describeSwitches;
    double nextOverlay, nextCsv = CsvEvery, nextLog = LogEvery;
    long frames;
    FrameSample last;

    /// <param name="csvFile">Where the CSV lines go; none without a file.</param>
    /// <param name="logging">The figures also go to the log every few seconds.</param>
    /// <param name="describeSwitches">With logging, what the last frame's texture switches were, for the same line.</param>
    public FrameReport(string? csvFile, bool logging, Func<string>? describeSwitches = null)
    {
        this.logging = logging;
        this.describeSwitches = describeSwitches;
        if (csvFile is null) return;
        try
        {
            csv = new StreamWriter(csvFile, append: false) { AutoFlush = true };
            csv.WriteLine(CsvHeader);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            DebugLog.Error($"The statistics file {csvFile} cannot be written ({e.Message}); no statistics go to a file.");
        }
    }

    /// <summary>The overlay's lines, as of the last refresh.</summary>
    public string OverlayText { get; private set; } = "";

    /// <summary>Notes one drawn frame: when it ended (seconds since start), how long it took, and what it drew.</summary>
    public void Add(double now, double frameMilliseconds, in FrameSample sample)
    {
        frames++;
        last = sample;
        if (logging && frameMilliseconds > SlowFrameMilliseconds && frames > 1)
            DebugLog.Log(SlowFrameLine(frameMilliseconds, sample));
        times.Add(now, frameMilliseconds);
        if (now >= nextOverlay)
        {
            nextOverlay = now + OverlayEvery;
            OverlayText = Overlay();
        }
        if (csv is not null && now >= nextCsv)
        {
            nextCsv += CsvEvery;
            if (nextCsv <= now) nextCsv = now + CsvEvery;
            csv.WriteLine(CsvLine(now));
        }
        if (logging && now >= nextLog)
        {
            nextLog = now + LogEvery;
            var (median, p99, worst) = times.Summary();
            DebugLog.Log(string.Create(CultureInfo.InvariantCulture,
                $"Frame stats: median {median:0.0} ms, 99th percentile {p99:0.0} ms, worst {worst:0.0} ms over {times.Count} frames; {last.TextureSwitches} texture switches, {last.Quads} quads, {last.AtlasPages} atlas pages ({last.AtlasBytes / MiB:0} MiB), resident {Environment.WorkingSet / MiB:0} MiB."));
            if (describeSwitches is not null) DebugLog.Log($"Texture switches in {last.Scene}: {describeSwitches()}.");
        }
    }

    /// <summary>
    /// A slow frame's split; a frame that built or switched in a scene also says how long that took, a frame
    /// that uploaded art how much, and a frame in which the garbage collector ran how long it held the threads.
    /// </summary>
    static string SlowFrameLine(double frameMilliseconds, in FrameSample s)
    {
        var (build, change, starts) = s.SceneWork;
        var sceneWork = build > 0 || change > 0
            ? string.Create(CultureInfo.InvariantCulture, $" [scene built {build:0.0} ms, switched in {change:0.0} ms, first-frame handlers {starts:0.0} ms]")
            : "";
        var (publish, upload, uploaded, created) = s.ArtWork;
        var newTextures = created > 0 ? string.Create(CultureInfo.InvariantCulture, $", new textures {created:0.0} ms") : "";
        var artWork = uploaded > 0 || publish + upload > 1.0
            ? string.Create(CultureInfo.InvariantCulture, $" [publishing {publish:0.0} ms, uploads {upload:0.0} ms of {uploaded / MiB:0.0} MiB{newTextures}]")
            : "";
        var (count, oldest, paused) = s.Collections;
        var collections = count > 0
            ? string.Create(CultureInfo.InvariantCulture, $", {count} collection(s) up to generation {oldest} pausing {paused:0.0} ms")
            : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"Slow frame: {frameMilliseconds:0.0} ms in {s.Scene} (art {s.Phases.Art:0.0} ms{artWork}, engine {s.Phases.Engine:0.0} ms{sceneWork}, swap {s.Phases.Swap:0.0} ms{collections}).");
    }

    string Overlay()
    {
        var (median, p99, worst) = times.Summary();
        return string.Create(CultureInfo.InvariantCulture,
            $"frame  median {median:0.0} ms   99% {p99:0.0} ms   worst {worst:0.0} ms   ({times.Count} frames, {FrameTimes.DefaultWindowSeconds:0} s)\n" +
            $"draw   {last.TextureSwitches} texture switches   {last.Quads} quads   {last.DrawCalls} draw calls\n" +
            $"art    {last.AtlasPages} atlas pages   {last.AtlasBytes / MiB:0} MiB   GPU {last.GpuBytes / MiB:0} MiB\n" +
            $"memory resident {Environment.WorkingSet / MiB:0} MiB   managed {GC.GetTotalMemory(false) / MiB:0} MiB   {last.Scene}");
    }

    string CsvLine(double now)
    {
        var (median, p99, worst) = times.Summary();
        return string.Create(CultureInfo.InvariantCulture,
            $"{now:0.000},{frames},{median:0.00},{p99:0.00},{worst:0.00},{last.TextureSwitches},{last.Quads},{last.DrawCalls},{last.AtlasPages},{last.AtlasBytes / MiB:0.0},{last.GpuBytes / MiB:0.0},{Environment.WorkingSet / MiB:0.0},{GC.GetTotalMemory(false) / MiB:0.0},{last.Scene}");
    }

    public void Dispose() => csv?.Dispose();
}
