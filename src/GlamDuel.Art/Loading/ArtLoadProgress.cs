namespace GlamDuel.Art.Loading;

/// <summary>
/// How far a load has come, safe to read from the main thread each frame while workers advance it
/// (the splash draws its bar from <see cref="Fraction"/>).
/// </summary>
public sealed class ArtLoadProgress
{
    int done;
    int total;

    public int Done => Volatile.Read(ref done);
    public int Total => Volatile.Read(ref total);

    /// <summary>0 before the load starts, 1 when the library is ready.</summary>
    public float Fraction
    {
        get
        {
            var t = Total;
            return t == 0 ? 0f : Math.Min(1f, Done / (float)t);
        }
    }

    public bool IsComplete
    {
        get
        {
            var t = Total;
            return t > 0 && Done >= t;
        }
    }

    internal void Start(int steps)
    {
        Volatile.Write(ref done, 0);
        Volatile.Write(ref total, steps);
    }

    internal void Advance() => Interlocked.Increment(ref done);
}
