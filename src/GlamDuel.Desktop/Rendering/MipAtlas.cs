namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// Lays pictures that each come with their own chain of smaller copies (a font atlas and its mip levels)
/// side by side in one picture with one chain, so that they share a texture. Each level of the result
/// holds every picture's own copy of that level at its place, so what each shows at any size is what it
/// showed alone; only the levels too small to hold every picture apart (text a few pixels high) are made
/// by averaging the level above. Pictures are top row first, their levels one after another, all with the
/// same bytes a pixel (RGBA, or grey and alpha), which the whole has too.
/// </summary>
public static unsafe class MipAtlas
{
    /// <summary>Where each picture goes (top-left corners), the size of the whole, and how many levels keep the pictures apart.</summary>
    public sealed record Layout(int Width, int Height, (int X, int Y)[] Origins, int ExactLevels)
    {
        public int Levels => LevelCount(Width, Height);
    }

    /// <summary>
    /// Rows of pictures, tallest first, no wider than <paramref name="maxSide"/>; null when they do not fit.
    /// With sides that are powers of two every place is a multiple of the picture's own size, so each
    /// level's copy lands on whole pixels.
    /// </summary>
    public static Layout? Arrange(IReadOnlyList<(int Width, int Height)> sizes, int maxSide)
    {
        var order = new int[sizes.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : sizes[b].Width.CompareTo(sizes[a].Width));
        var origins = new (int X, int Y)[sizes.Count];
        int x = 0, y = 0, rowHeight = 0, width = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w > maxSide) return null;
            if (x + w > maxSide)
            {
                y += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            origins[i] = (x, y);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
            width = Math.Max(width, x);
        }
        var height = y + rowHeight;
        if (height > maxSide || width == 0) return null;
        var exact = int.MaxValue;
        for (var i = 0; i < sizes.Count; i++)
        {
            var (w, h) = sizes[i];
            var levels = 0;
            // A level is exact while the picture still has whole pixels there, on a place that halves evenly.
            while (w >> levels >= 1 && h >> levels >= 1 && origins[i].X % (1 << levels) == 0 && origins[i].Y % (1 << levels) == 0) levels++;
            exact = Math.Min(exact, levels);
        }
        return new Layout(width, height, origins, Math.Min(exact, LevelCount(width, height)));
    }

    /// <summary>Levels down to one pixel, each half the one above (rounded down, at least 1).</summary>
    public static int LevelCount(int width, int height)
    {
        var count = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            count++;
        }
        return count;
    }

    /// <summary>Bytes of a whole chain of levels, at that many bytes a pixel.</summary>
    public static long ChainBytes(int width, int height, int levels, int bytesPerPixel = 4)
    {
        long bytes = 0;
        for (var k = 0; k < levels; k++) bytes += (long)LevelSide(width, k) * LevelSide(height, k) * bytesPerPixel;
        return bytes;
    }

    static int LevelSide(int side, int level) => Math.Max(1, side >> level);

    /// <summary>
    /// Writes the whole chain of <paramref name="layout"/> into <paramref name="target"/> (of <see cref="ChainBytes"/>
    /// bytes for its size, levels and <paramref name="bytesPerPixel"/>) from the pictures' chains, in the order they
    /// were arranged.
    /// </summary>
    public static void Compose(Layout layout, IReadOnlyList<Picture> pictures, byte* target, int bytesPerPixel)
    {
        var levels = layout.Levels;
        var offset = 0L;
        var previous = 0L;
        for (var k = 0; k < levels; k++)
        {
            int w = LevelSide(layout.Width, k), h = LevelSide(layout.Height, k);
            var level = new Span<byte>(target + offset, w * h * bytesPerPixel);
            if (k < layout.ExactLevels)
            {
                level.Clear();
                for (var i = 0; i < pictures.Count; i++) CopyLevel(pictures[i], k, layout.Origins[i], level, w, bytesPerPixel);
            }
            else
            {
                Halve(new ReadOnlySpan<byte>(target + previous, LevelSide(layout.Width, k - 1) * LevelSide(layout.Height, k - 1) * bytesPerPixel),
                    LevelSide(layout.Width, k - 1), LevelSide(layout.Height, k - 1), level, w, h, bytesPerPixel);
            }
            previous = offset;
            offset += (long)w * h * bytesPerPixel;
        }
    }

    /// <summary>A picture's chain of levels, at the bytes a pixel of the whole.</summary>
    public readonly record struct Picture(nint Chain, int Width, int Height);

    static void CopyLevel(Picture picture, int k, (int X, int Y) origin, Span<byte> level, int levelWidth, int bpp)
    {
        var source = (byte*)picture.Chain + ChainBytes(picture.Width, picture.Height, k, bpp);
        int w = LevelSide(picture.Width, k), h = LevelSide(picture.Height, k);
        int x = origin.X >> k, y = origin.Y >> k;
        for (var row = 0; row < h; row++)
            new ReadOnlySpan<byte>(source + (long)row * w * bpp, w * bpp).CopyTo(level.Slice(((y + row) * levelWidth + x) * bpp, w * bpp));
    }

    /// <summary>Each pixel the average of the 2 x 2 above it (an odd last row or column repeats).</summary>
    static void Halve(ReadOnlySpan<byte> above, int aw, int ah, Span<byte> level, int w, int h, int bpp)
    {
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            int x0 = Math.Min(2 * x, aw - 1), x1 = Math.Min(2 * x + 1, aw - 1), y0 = Math.Min(2 * y, ah - 1), y1 = Math.Min(2 * y + 1, ah - 1);
            for (var c = 0; c < bpp; c++)
            {
                var sum = above[(y0 * aw + x0) * bpp + c] + above[(y0 * aw + x1) * bpp + c] + above[(y1 * aw + x0) * bpp + c] + above[(y1 * aw + x1) * bpp + c];
                level[(y * w + x) * bpp + c] = (byte)((sum + 2) / 4);
            }
        }
    }
}
