/*
 * Checks the frame time statistics, which are limited both by a time window and by a ring of fixed
 * capacity.
 */
using GlamDuel.Desktop.Statistics;

namespace GlamDuel.Desktop.Tests.Statistics;

public class FrameTimesTests
{
    [Fact]
    public void The_summary_has_the_median_the_99th_percentile_and_the_worst_of_the_window()
    {
        var times = new FrameTimes(windowSeconds: 5);
        // 200 frames of 16 ms with three slow ones (1.5 %), then an old 90 ms frame falls out of the window.
        times.Add(0.0, 90);
        // The last frame is at about 13.2 s, so the one at 0 s is older than five seconds. Sorted,
        // 197 frames of 16 ms come first and rank 198, the 99th percentile, is already 40.
        for (var i = 0; i < 200; i++) times.Add(10 + i * 0.016, i is 50 or 120 or 170 ? 40 : 16);

        var (median, p99, worst) = times.Summary();

        Assert.Equal(200, times.Count);
        Assert.Equal(16, median);
        Assert.Equal(40, p99);
        Assert.Equal(40, worst);
    }

    [Fact]
    public void An_empty_window_gives_zeros_and_a_full_ring_keeps_the_latest_frames()
    {
        // The window is long enough that only the capacity can push the 99 ms frame out.
        var times = new FrameTimes(windowSeconds: 100, capacity: 4);
        Assert.Equal((0.0, 0.0, 0.0), times.Summary());

        foreach (var (t, ms) in new[] { (0.0, 99.0), (1.0, 1.0), (2.0, 2.0), (3.0, 3.0), (4.0, 4.0) }) times.Add(t, ms);

        Assert.Equal(4, times.Count);
        Assert.Equal(4.0, times.Summary().Worst);
    }
}
