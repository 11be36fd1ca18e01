using System.Runtime.InteropServices;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Painting;

/// <summary>
/// Stamps one circular brush into a texture's pixels. Pure pixel work: it neither uploads the
/// texture nor allocates; the caller applies the texture once when the stamp reports a change.
/// </summary>
public static class BrushStamp
{
    /// <summary>
    /// Stamps <paramref name="brush"/> centred on pixel (<paramref name="cx"/>, <paramref name="cy"/>).
    /// Pixels outside the texture are left out, and a brush that may not draw on black skips the
    /// whole stamp when the centre pixel is opaque black. Returns whether any pixel changed.
    /// </summary>
    /// <param name="strength">The factor that scales additive blending, clamped so a blend never overshoots the source.</param>
    /// <param name="lockMask">When the brush uses lock masks, this mask's alpha scales the source's alpha: pixels where it is 0 stay unchanged, where it is 255 take the full stamp.</param>
    public static bool Stamp(Texture target, VectorBrush brush, int cx, int cy, float strength = 1f, Texture? lockMask = null)
    {
        var r = brush.Size;
        if (r <= 0) return false;
        var pixels = target.Pixels;
        if (!brush.CanDrawOnBlack && IsOpaqueBlack(target, cx, cy)) return false;

        int w = target.Width, h = target.Height;
        var mask = brush.UseLockMasks ? lockMask : null;
        var pattern = brush.Pattern;
        var (br, bg, bb, ba) = brush.Color.ToBytes();
        var brushPixel = PackPixel(br, bg, bb, ba);
        var fades = brush.Softness > 0f ? FadeTable(r, brush.Softness) : null;
        // Whole-number weights: an additive brush at full strength by its source's alpha, and a replacing
        // brush with a soft rim or a lock mask (a full weight there puts the source in place exactly).
        var wholeWeights = brush.Additive ? brush.UseBrushAlpha && strength == 1f : fades is not null || mask is not null;
        var changed = false;
        var rr = (long)r * r;
        var yMin = Math.Max(cy - r, 0);
        var yMax = Math.Min(cy + r - 1, h - 1);
        var longest = Math.Min(2 * r + 1, w);
        Span<byte> weights = stackalloc byte[longest];
        Span<uint> sources = stackalloc uint[longest];
        for (var y = yMin; y <= yMax; y++)
        {
            var dy = y - cy;
            var room = rr - (long)dy * dy;
            if (room <= 0) continue;
            var reach = LargestBelowSquare(room);
            var xMin = Math.Max(cx - reach, 0);
            var xMax = Math.Min(cx + reach, w - 1);
            if (xMin > xMax) continue;

            if (!brush.Additive && mask is null && fades is null)
            {
                // A hard replacing brush with nothing to leave out covers whole runs of pixels: compare and copy them a row at a time.
                changed |= pattern is null
                    ? FillRow(pixels, y * w + xMin, xMax - xMin + 1, brushPixel)
                    : CopyPatternRow(pixels, y * w, xMin, xMax, pattern, y);
                continue;
            }
            if (wholeWeights)
            {
                var count = xMax - xMin + 1;
                var row = sources[..count];
                var rowWeights = weights[..count];
                RowSources(row, brushPixel, pattern, y, xMin, mask, w, h);
                RowWeights(rowWeights, row, brush.Additive, xMin, cx, dy, r, fades, mask, y, w, h);
                changed |= PixelBlend.TowardsPixels(pixels, y * w + xMin, row, rowWeights);
                continue;
            }
            changed |= BlendRowByStrength(pixels, brush, pattern, br, bg, bb, ba, strength, y, xMin, xMax, cx, dy, r, fades, mask, w, h);
        }
        return changed;
    }

    /// <summary>
    /// One row's source pixels: the brush colour, or the pattern's pixels repeating every pattern width,
    /// with their alpha scaled by the lock mask's, so that a mask with soft edges caps the paint there
    /// however often it is stroked over.
    /// </summary>
    static void RowSources(Span<uint> row, uint brushPixel, Texture? pattern, int y, int xMin, Texture? mask, int width, int height)
    {
        if (pattern is null) row.Fill(brushPixel);
        else
        {
            var patternWidth = pattern.Width;
            var py = patternWidth <= pattern.Height ? y % patternWidth : y % pattern.Height;
            var sourceRow = MemoryMarshal.Cast<byte, uint>(pattern.Pixels.AsSpan()).Slice(py * patternWidth, patternWidth);
            var px = xMin % patternWidth;
            for (var i = 0; i < row.Length;)
            {
                var run = Math.Min(row.Length - i, patternWidth - px);
                sourceRow.Slice(px, run).CopyTo(row[i..]);
                i += run;
                px = 0;
            }
        }
        if (mask is null) return;
        for (var i = 0; i < row.Length; i++)
        {
            var m = MaskAlpha(mask, xMin + i, y, width, height);
            if (m != 255) row[i] = ScaleAlpha(row[i], m);
        }
    }

    /// <summary>
    /// Each pixel's whole-number weight (0 to 255) in one row of the disc: the source's alpha for an
    /// additive brush, full for a replacing one, eased over a soft rim (cut to a whole number); nothing
    /// where the lock mask is shut.
    /// </summary>
    static void RowWeights(Span<byte> weights, ReadOnlySpan<uint> sources, bool additive, int xMin, int cx, int dy, int r, float[]? fades, Texture? mask, int y, int width, int height)
    {
        if (additive)
            for (var i = 0; i < weights.Length; i++) weights[i] = (byte)(sources[i] >> 24);
        else weights.Fill(255);
        if (fades is not null)
        {
            var fadeRow = (dy + r) * 2 * r - cx + r;
            for (var i = 0; i < weights.Length; i++) weights[i] = (byte)(weights[i] * fades[fadeRow + xMin + i]);
        }
        if (mask is null || additive) return;
        for (var i = 0; i < weights.Length; i++)
            if (MaskAlpha(mask, xMin + i, y, width, height) == 0) weights[i] = 0;
    }

    /// <summary>A pixel (as it lies in memory) with its alpha times <paramref name="factor"/> / 255, truncated.</summary>
    static uint ScaleAlpha(uint pixel, byte factor)
    {
        var bytes = MemoryMarshal.AsBytes(new Span<uint>(ref pixel));
        bytes[3] = (byte)(bytes[3] * factor / 255);
        return pixel;
    }

    /// <summary>
    /// The general additive row: weights from the brush strength (times the source's alpha when the
    /// brush uses it), which need not be whole, eased over a soft rim; the lock mask scales the source's alpha.
    /// </summary>
    static bool BlendRowByStrength(byte[] pixels, VectorBrush brush, Texture? pattern, byte br, byte bg, byte bb, byte ba, float strength, int y, int xMin, int xMax, int cx, int dy, int r, float[]? fades, Texture? mask, int w, int h)
    {
        var changed = false;
        var rowStart = y * w * 4;
        byte[]? patternPixels = null;
        int patternWidth = 1, patternRowStart = 0, px = 0;
        if (pattern is not null)
        {
            // Patterns repeat every pattern width in both directions; a pattern wider than tall
            // would read past its last row, so it repeats by its height instead.
            patternWidth = pattern.Width;
            var py = patternWidth <= pattern.Height ? y % patternWidth : y % pattern.Height;
            patternPixels = pattern.Pixels;
            patternRowStart = py * patternWidth * 4;
            px = xMin % patternWidth;
        }
        for (var x = xMin; x <= xMax; x++, px = px + 1 == patternWidth ? 0 : px + 1)
        {
            var m = mask is null ? 255 : MaskAlpha(mask, x, y, w, h);
            if (m == 0) continue;
            byte sr = br, sg = bg, sb = bb, sa = ba;
            if (patternPixels is not null)
            {
                var s = patternRowStart + px * 4;
                (sr, sg, sb, sa) = (patternPixels[s], patternPixels[s + 1], patternPixels[s + 2], patternPixels[s + 3]);
            }
            if (m != 255) sa = (byte)(sa * m / 255);
            var weight = Soften(BlendWeight(brush, sa, strength), fades, x - cx, dy, r);
            changed |= Blend(pixels, rowStart + x * 4, sr, sg, sb, sa, weight);
        }
        return changed;
    }

    /// <summary>One pixel's four bytes as they lie in memory, read as one 32-bit value.</summary>
    static uint PackPixel(byte r, byte g, byte b, byte a)
    {
        Span<byte> bytes = [r, g, b, a];
        return MemoryMarshal.Read<uint>(bytes);
    }

    /// <summary>Sets <paramref name="count"/> pixels from <paramref name="start"/> to one value; true when any was different.</summary>
    static bool FillRow(byte[] pixels, int start, int count, uint value)
    {
        var row = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()).Slice(start, count);
        if (!row.ContainsAnyExcept(value)) return false;
        row.Fill(value);
        return true;
    }

    /// <summary>
    /// Copies the pattern's pixels into row <paramref name="y"/> from x = <paramref name="xMin"/> to
    /// <paramref name="xMax"/>, the pattern repeating every pattern width; true when any pixel changed.
    /// </summary>
    static bool CopyPatternRow(byte[] pixels, int rowStart, int xMin, int xMax, Texture pattern, int y)
    {
        var target = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        var source = MemoryMarshal.Cast<byte, uint>(pattern.Pixels.AsSpan());
        var patternWidth = pattern.Width;
        var py = patternWidth <= pattern.Height ? y % patternWidth : y % pattern.Height;
        var sourceRow = source.Slice(py * patternWidth, patternWidth);
        var changed = false;
        var x = xMin;
        while (x <= xMax)
        {
            var px = x % patternWidth;
            var run = Math.Min(xMax - x + 1, patternWidth - px);
            var from = sourceRow.Slice(px, run);
            var to = target.Slice(rowStart + x, run);
            if (!from.SequenceEqual(to))
            {
                from.CopyTo(to);
                changed = true;
            }
            x += run;
        }
        return changed;
    }

    /// <summary>Red, green and blue 0 with some alpha: the pixel a brush that may not draw on black leaves alone.</summary>
    public static bool IsOpaqueBlack(Texture texture, int x, int y)
    {
        if ((uint)x >= (uint)texture.Width || (uint)y >= (uint)texture.Height) return false;
        var i = texture.IndexOf(x, y);
        var p = texture.Pixels;
        return p[i] == 0 && p[i + 1] == 0 && p[i + 2] == 0 && p[i + 3] != 0;
    }

    /// <summary>The largest k with k² &lt; <paramref name="room"/>: how far a row of the disc reaches to each side.</summary>
    static int LargestBelowSquare(long room)
    {
        var k = (long)Math.Sqrt(room - 1);
        while (k * k > room - 1) k--;
        while ((k + 1) * (k + 1) <= room - 1) k++;
        return (int)k;
    }

    /// <summary>
    /// A soft brush's weight at (dx, dy) from the centre: its full weight scaled by the fade there and
    /// cut to a whole number, so the blend stays in whole numbers. A hard brush keeps its weight.
    /// </summary>
    static float Soften(float weight, float[]? fades, int dx, int dy, int r) =>
        fades is null ? weight : MathF.Floor(weight * fades[(dy + r) * 2 * r + dx + r]);

    [ThreadStatic] static float[]? fadeTable;
    [ThreadStatic] static int fadeRadius;
    [ThreadStatic] static float fadeSoftness;

    /// <summary>
    /// For each (dx, dy) of a disc of radius <paramref name="r"/>: 1 inside, easing to 0 over the outer
    /// <paramref name="softness"/> of the radius. Kept for the last brush size stamped on this thread.
    /// </summary>
    static float[] FadeTable(int r, float softness)
    {
        if (fadeTable is not null && fadeRadius == r && fadeSoftness == softness) return fadeTable;
        var side = 2 * r;
        var table = new float[side * side];
        for (var dy = -r; dy < r; dy++)
            for (var dx = -r; dx < r; dx++)
            {
                var edge = (r - MathF.Sqrt(dx * dx + dy * dy)) / (softness * r);
                table[(dy + r) * side + dx + r] = edge >= 1f ? 1f : edge <= 0f ? 0f : edge * edge * (3f - 2f * edge);
            }
        (fadeTable, fadeRadius, fadeSoftness) = (table, r, softness);
        return table;
    }

    /// <summary>How far (of 255) an additive stamp moves a pixel towards the source.</summary>
    static float BlendWeight(VectorBrush brush, byte sourceAlpha, float strength)
    {
        var weight = brush.UseBrushAlpha ? sourceAlpha * strength : 255f * strength;
        return Math.Clamp(weight, 0f, 255f);
    }

    /// <summary>
    /// Each channel becomes p + (s − p) × weight / 255, truncated to a whole byte value. A whole-number
    /// weight (the brush's own alpha at full strength) is worked out in whole numbers: the mix is then
    /// never closer than 1/255 to the next byte value, so flooring it exactly gives what the float sum
    /// truncates to, without the divisions.
    /// </summary>
    static bool Blend(byte[] pixels, int i, byte r, byte g, byte b, byte a, float weight)
    {
        if (weight <= 0f) return false;
        var whole = (int)weight;
        if (whole == weight) return BlendWhole(pixels, i, r, g, b, a, whole);
        byte p0 = pixels[i], p1 = pixels[i + 1], p2 = pixels[i + 2], p3 = pixels[i + 3];
        var n0 = (byte)(p0 + (r - p0) * weight / 255f);
        var n1 = (byte)(p1 + (g - p1) * weight / 255f);
        var n2 = (byte)(p2 + (b - p2) * weight / 255f);
        var n3 = (byte)(p3 + (a - p3) * weight / 255f);
        return Write(pixels, i, p0, p1, p2, p3, n0, n1, n2, n3);
    }

    /// <summary>The whole-number blend of one pixel towards (r, g, b, a) by <paramref name="weight"/> of 1 to 255.</summary>
    static bool BlendWhole(byte[] pixels, int i, byte r, byte g, byte b, byte a, int weight)
    {
        byte p0 = pixels[i], p1 = pixels[i + 1], p2 = pixels[i + 2], p3 = pixels[i + 3];
        return Write(pixels, i, p0, p1, p2, p3, MixWhole(p0, r, weight), MixWhole(p1, g, weight), MixWhole(p2, b, weight), MixWhole(p3, a, weight));
    }

    /// <summary>Puts the new channels in place; false when they are the old ones.</summary>
    static bool Write(byte[] pixels, int i, byte p0, byte p1, byte p2, byte p3, byte n0, byte n1, byte n2, byte n3)
    {
        if (n0 == p0 && n1 == p1 && n2 == p2 && n3 == p3) return false;
        pixels[i] = n0;
        pixels[i + 1] = n1;
        pixels[i + 2] = n2;
        pixels[i + 3] = n3;
        return true;
    }

    /// <summary>p + ⌊(s − p) × w / 255⌋ for a whole w of 0 to 255; the offset keeps the division on non-negative numbers.</summary>
    static byte MixWhole(byte p, byte s, int w) => (byte)(p + ((s - p) * w + 255 * 255) / 255 - 255);

    /// <summary>The lock mask's alpha over pixel (x, y) of a texture of the given size: 0 keeps the pixel, 255 leaves it wholly open.</summary>
    static byte MaskAlpha(Texture mask, int x, int y, int width, int height)
    {
        var mx = mask.Width == width ? x : (int)((long)x * mask.Width / width);
        var my = mask.Height == height ? y : (int)((long)y * mask.Height / height);
        return mask.Pixels[mask.IndexOf(mx, my) + 3];
    }
}
