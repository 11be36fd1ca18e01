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
    /// <param name="lockMask">Pixels where this mask's alpha is 0 stay unchanged, when the brush uses lock masks.</param>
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
        var changed = false;
        var rr = (long)r * r;
        var yMin = Math.Max(cy - r, 0);
        var yMax = Math.Min(cy + r - 1, h - 1);
        for (var y = yMin; y <= yMax; y++)
        {
            var dy = y - cy;
            var room = rr - (long)dy * dy;
            if (room <= 0) continue;
            var reach = LargestBelowSquare(room);
            var xMin = Math.Max(cx - reach, 0);
            var xMax = Math.Min(cx + reach, w - 1);
            if (xMin > xMax) continue;

            var rowStart = y * w * 4;
            if (!brush.Additive && mask is null)
            {
                // A replacing brush with nothing to leave out covers whole runs of pixels: compare and copy them a row at a time.
                changed |= pattern is null
                    ? FillRow(pixels, y * w + xMin, xMax - xMin + 1, brushPixel)
                    : CopyPatternRow(pixels, y * w, xMin, xMax, pattern, y);
                continue;
            }
            if (pattern is null)
            {
                for (var x = xMin; x <= xMax; x++)
                {
                    if (mask is not null && IsLocked(mask, x, y, w, h)) continue;
                    changed |= brush.Additive
                        ? Blend(pixels, rowStart + x * 4, br, bg, bb, ba, BlendWeight(brush, ba, strength))
                        : Replace(pixels, rowStart + x * 4, br, bg, bb, ba);
                }
                continue;
            }

            // Patterns repeat every pattern width in both directions; a pattern wider than tall
            // would read past its last row, so it repeats by its height instead.
            var patternWidth = pattern.Width;
            var py = patternWidth <= pattern.Height ? y % patternWidth : y % pattern.Height;
            var patternPixels = pattern.Pixels;
            var patternRowStart = py * patternWidth * 4;
            var px = xMin % patternWidth;
            for (var x = xMin; x <= xMax; x++, px = px + 1 == patternWidth ? 0 : px + 1)
            {
                if (mask is not null && IsLocked(mask, x, y, w, h)) continue;
                var s = patternRowStart + px * 4;
                byte sr = patternPixels[s], sg = patternPixels[s + 1], sb = patternPixels[s + 2], sa = patternPixels[s + 3];
                changed |= brush.Additive
                    ? Blend(pixels, rowStart + x * 4, sr, sg, sb, sa, BlendWeight(brush, sa, strength))
                    : Replace(pixels, rowStart + x * 4, sr, sg, sb, sa);
            }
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

    /// <summary>How far (of 255) an additive stamp moves a pixel towards the source.</summary>
    static float BlendWeight(VectorBrush brush, byte sourceAlpha, float strength)
    {
        var weight = brush.UseBrushAlpha ? sourceAlpha * strength : 255f * strength;
        return Math.Clamp(weight, 0f, 255f);
    }

    static bool Replace(byte[] pixels, int i, byte r, byte g, byte b, byte a)
    {
        if (pixels[i] == r && pixels[i + 1] == g && pixels[i + 2] == b && pixels[i + 3] == a) return false;
        pixels[i] = r;
        pixels[i + 1] = g;
        pixels[i + 2] = b;
        pixels[i + 3] = a;
        return true;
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
        byte p0 = pixels[i], p1 = pixels[i + 1], p2 = pixels[i + 2], p3 = pixels[i + 3];
        byte n0, n1, n2, n3;
        var whole = (int)weight;
        if (whole == weight)
        {
            n0 = MixWhole(p0, r, whole);
            n1 = MixWhole(p1, g, whole);
            n2 = MixWhole(p2, b, whole);
            n3 = MixWhole(p3, a, whole);
        }
        else
        {
            n0 = (byte)(p0 + (r - p0) * weight / 255f);
            n1 = (byte)(p1 + (g - p1) * weight / 255f);
            n2 = (byte)(p2 + (b - p2) * weight / 255f);
            n3 = (byte)(p3 + (a - p3) * weight / 255f);
        }
        if (n0 == p0 && n1 == p1 && n2 == p2 && n3 == p3) return false;
        pixels[i] = n0;
        pixels[i + 1] = n1;
        pixels[i + 2] = n2;
        pixels[i + 3] = n3;
        return true;
    }

    /// <summary>p + ⌊(s − p) × w / 255⌋ for a whole w of 0 to 255; the offset keeps the division on non-negative numbers.</summary>
    static byte MixWhole(byte p, byte s, int w) => (byte)(p + ((s - p) * w + 255 * 255) / 255 - 255);

    static bool IsLocked(Texture mask, int x, int y, int width, int height)
    {
        var mx = mask.Width == width ? x : (int)((long)x * mask.Width / width);
        var my = mask.Height == height ? y : (int)((long)y * mask.Height / height);
        return mask.Pixels[mask.IndexOf(mx, my) + 3] == 0;
    }
}
