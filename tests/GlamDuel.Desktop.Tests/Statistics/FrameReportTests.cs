/*
 * Checks the log line a frame report writes for a slow frame. Samples go in through Add, and the
 * lines come back through the debug log's sink, which is global: the constructor points it at a
 * list and Dispose clears it again.
 */
using GlamDuel.Desktop.Statistics;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Desktop.Tests.Statistics;

public sealed class FrameReportTests : IDisposable
{
    readonly List<string> log = [];

    public FrameReportTests() => DebugLog.SetSink(log.Add);

    [Fact]
    public void A_slow_frame_is_named_with_its_split_and_with_its_scene_work_uploads_and_collections_when_it_had_any()
    {
        using var report = new FrameReport(csvFile: null, logging: true);
        // Phases holds the art, engine and swap times in milliseconds; each sample below changes
        // only what its case needs.
        var ordinary = new FrameSample(3, 100, 2, 1, 0, 0, "HomeScreen") { Phases = (0.5, 4, 40) };
        report.Add(0.1, 16, ordinary);
        // Scene work of 0.1 ms is too little to name, so this line has no bracket after the engine
        // time.
        report.Add(0.2, 45, ordinary with { SceneWork = (0, 0, 0.1) });
        // At 20 ms the frame is not slow, and 12.5 ms of scene building does not make it so.
        report.Add(0.3, 20, ordinary with { SceneWork = (12.5, 0, 0) });
        report.Add(0.4, 60, ordinary with { Scene = "Transition", Phases = (0, 28, 30), SceneWork = (25.25, 0, 0.5) });
        report.Add(0.5, 50, ordinary with { Phases = (30, 2, 18), ArtWork = (0.5, 29.5, 1 << 20, 28), Collections = (2, 1, 6.25) });
        // 3 << 19 bytes are 1.5 MiB; with no time spent on new textures, that part is left out.
        report.Add(0.6, 40, ordinary with { Phases = (3, 2, 35), ArtWork = (2.5, 0.5, 3 << 19, 0) });

        Assert.Equal(
        [
            "Slow frame: 45.0 ms in HomeScreen (art 0.5 ms, engine 4.0 ms, swap 40.0 ms).",
            "Slow frame: 60.0 ms in Transition (art 0.0 ms, engine 28.0 ms [scene built 25.3 ms, switched in 0.0 ms, first-frame handlers 0.5 ms], swap 30.0 ms).",
            "Slow frame: 50.0 ms in HomeScreen (art 30.0 ms [publishing 0.5 ms, uploads 29.5 ms of 1.0 MiB, new textures 28.0 ms], engine 2.0 ms, swap 18.0 ms, 2 collection(s) up to generation 1 pausing 6.3 ms).",
            "Slow frame: 40.0 ms in HomeScreen (art 3.0 ms [publishing 2.5 ms, uploads 0.5 ms of 1.5 MiB], engine 2.0 ms, swap 35.0 ms).",
        ], log.FindAll(l => l.StartsWith("Slow frame", StringComparison.Ordinal)));
    }

    public void Dispose() => DebugLog.SetSink(null);
}
