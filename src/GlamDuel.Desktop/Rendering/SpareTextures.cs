namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// GPU textures of released atlas pages, kept for the pages still to come while a scene's art is being made:
/// the software renderer clears every byte of a new texture, which freezes a frame for tens of milliseconds
/// for a large page, while a kept one only takes the new rows. A page takes the smallest kept texture that
/// holds it, unless that is much larger; what is not taken within a few seconds, or once the scene's art has
/// settled, is freed.
/// </summary>
public sealed class SpareTextures(Action<uint> free)
{
    /// <summary>Seconds a spare waits for a page before it is freed.</summary>
    public const double KeepSeconds = 5.0;

    /// <summary>A page takes a spare of at most this many times its own area (the rest lies unused on the GPU).</summary>
    public const double MaxWaste = 1.5;

    /// <summary>Bytes of spares kept at most; the oldest go first.</summary>
    public const long MaxBytes = 256L << 20;

    public readonly record struct Spare(uint Id, int Width, int Height, double Since)
    {
        public long Bytes => (long)Width * Height * 4;
    }

    readonly List<Spare> spares = [];

    public int Count => spares.Count;

    public long Bytes
    {
        get
        {
            long bytes = 0;
            foreach (var s in spares) bytes += s.Bytes;
            return bytes;
        }
    }

    public void Keep(uint id, int width, int height, double now)
    {
        spares.Add(new Spare(id, width, height, now));
        while (Bytes > MaxBytes) FreeAt(0);
    }

    /// <summary>The smallest spare that holds a page of this size without wasting much of itself; it leaves the spares.</summary>
    public bool TryTake(int width, int height, out Spare spare)
    {
        var best = -1;
        var limit = (long)(MaxWaste * width * height * 4);
        for (var i = 0; i < spares.Count; i++)
        {
            var s = spares[i];
            if (s.Width < width || s.Height < height || s.Bytes > limit) continue;
            if (best < 0 || s.Bytes < spares[best].Bytes) best = i;
        }
        spare = best < 0 ? default : spares[best];
        if (best >= 0) spares.RemoveAt(best);
        return best >= 0;
    }

    /// <summary>Frees the spares that waited longer than <see cref="KeepSeconds"/>.</summary>
    public void Expire(double now)
    {
        for (var i = spares.Count - 1; i >= 0; i--)
            if (now - spares[i].Since >= KeepSeconds) FreeAt(i);
    }

    public void FreeAll()
    {
        for (var i = spares.Count - 1; i >= 0; i--) FreeAt(i);
    }

    void FreeAt(int index)
    {
        free(spares[index].Id);
        spares.RemoveAt(index);
    }
}
