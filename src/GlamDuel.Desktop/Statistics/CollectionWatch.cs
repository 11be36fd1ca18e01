namespace GlamDuel.Desktop.Statistics;

/// <summary>
/// The garbage collections since the last look: how many ended, the oldest generation one of them took,
/// and how long they held the program's threads still (a collection started by a loading thread stops
/// the frames too).
/// </summary>
public sealed class CollectionWatch
{
    readonly int[] counts = new int[3];
    TimeSpan paused = GC.GetTotalPauseDuration();

    public CollectionWatch()
    {
        for (var g = 0; g < counts.Length; g++) counts[g] = GC.CollectionCount(g);
    }

    public (int Count, int Oldest, double PausedMilliseconds) Take()
    {
        int count = 0, oldest = 0;
        // A collection of a generation counts for every younger one too, so the youngest count is the total.
        for (var g = 0; g < counts.Length; g++)
        {
            var now = GC.CollectionCount(g);
            if (now != counts[g]) oldest = g;
            if (g == 0) count = now - counts[g];
            counts[g] = now;
        }
        var total = GC.GetTotalPauseDuration();
        var pausedMs = (total - paused).TotalMilliseconds;
        paused = total;
        return (count, oldest, pausedMs);
    }
}
