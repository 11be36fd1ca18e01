namespace GlamDuel.Game.Flow;

/// <summary>
/// A progress a host fills while it prepares the art on worker threads: <see cref="Begin"/> with the
/// number of pictures, <see cref="CompleteOne"/> as each is ready, <see cref="Finish"/> when all are
/// in place (also after failures, so the game never waits for art that will not come).
/// </summary>
public sealed class ArtProgressCounter : IArtProgress
{
    int done;
    int total;
    volatile bool finished;

    public int Done => Volatile.Read(ref done);
    public int Total => Volatile.Read(ref total);
    public bool IsComplete => finished;

    public void Begin(int pictures)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pictures);
        Volatile.Write(ref total, pictures);
        Volatile.Write(ref done, 0);
        finished = false;
    }

    public void CompleteOne() => Interlocked.Increment(ref done);

    public void Finish() => finished = true;
}
