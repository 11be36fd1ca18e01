namespace GlamDuel.Desktop.Statistics;

/// <summary>
/// The times of the last frames (from one frame's start to the next), and their median, 99th percentile
/// and worst over the last few seconds. Reuses its arrays: allocates nothing after construction.
/// </summary>
public sealed class FrameTimes(double windowSeconds = FrameTimes.DefaultWindowSeconds, int capacity = 2048)
{
    public const double DefaultWindowSeconds = 5.0;

    readonly double[] times = new double[capacity];
    readonly double[] milliseconds = new double[capacity];
    readonly double[] sorted = new double[capacity];
    int start;
    int count;

    /// <summary>Notes a frame that ended at <paramref name="nowSeconds"/> and took <paramref name="frameMilliseconds"/>.</summary>
    public void Add(double nowSeconds, double frameMilliseconds)
    {
        var slot = (start + count) % times.Length;
        if (count == times.Length) start = (start + 1) % times.Length;
        else count++;
        times[slot] = nowSeconds;
        milliseconds[slot] = frameMilliseconds;
        while (count > 0 && nowSeconds - times[start] > windowSeconds)
        {
            start = (start + 1) % times.Length;
            count--;
        }
    }

    /// <summary>Frames in the window.</summary>
    public int Count => count;

    /// <summary>Median, 99th percentile (nearest rank) and worst frame of the window, in milliseconds; zeros when empty.</summary>
    public (double Median, double P99, double Worst) Summary()
    {
        if (count == 0) return (0, 0, 0);
        for (var i = 0; i < count; i++) sorted[i] = milliseconds[(start + i) % milliseconds.Length];
        var span = sorted.AsSpan(0, count);
        span.Sort();
        return (Rank(span, 0.5), Rank(span, 0.99), span[^1]);
    }

    static double Rank(ReadOnlySpan<double> sortedTimes, double fraction) =>
        sortedTimes[Math.Clamp((int)Math.Ceiling(fraction * sortedTimes.Length) - 1, 0, sortedTimes.Length - 1)];
}
