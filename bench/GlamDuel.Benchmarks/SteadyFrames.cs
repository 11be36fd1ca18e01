namespace GlamDuel.Benchmarks;

/// <summary>
/// Fails a benchmark whose steady frame allocates: after the measured runs, the frame runs some more
/// times and the bytes its own thread allocated meanwhile must be none. Background threads (art being
/// made) are not frame code and are not counted.
/// </summary>
static class SteadyFrames
{
    const int Frames = 120;

    public static void AllocateNothing(string what, Action frame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++) frame();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (bytes > 0)
            throw new InvalidOperationException($"{what}: {Frames} steady frames allocated {bytes} B ({bytes / (double)Frames:0.#} B a frame); a steady frame allocates nothing.");
    }
}
