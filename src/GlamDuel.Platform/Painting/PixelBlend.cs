using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace GlamDuel.Platform.Painting;

/// <summary>
/// Moves runs of RGBA pixels towards a source by whole-number weights of 0 to 255: each channel
/// becomes p + ⌊(s − p) × w / 255⌋, exactly, two pixels at a time in 16-bit lanes where the processor
/// has vectors. The division is a shift: for x up to 65 279, ⌊x / 255⌋ = (x + 1 + (x » 8)) » 8, and a
/// fall is taken as the rise's ceiling, ⌈d × w / 255⌉ = ⌊(d × w + 254) / 255⌋, so no lane ever leaves 16 bits.
/// </summary>
static class PixelBlend
{
    /// <summary>Pixels from <paramref name="start"/> (a pixel index) move towards the matching source pixels; true when any changed.</summary>
    public static bool TowardsPixels(byte[] pixels, int start, ReadOnlySpan<uint> source, ReadOnlySpan<byte> weights)
    {
        var target = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()).Slice(start, weights.Length);
        var changed = false;
        var i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            for (; i + 2 <= target.Length; i += 2)
            {
                ushort w0 = weights[i], w1 = weights[i + 1];
                if ((w0 | w1) == 0) continue;
                var p = Vector128.CreateScalar(MemoryMarshal.Read<ulong>(MemoryMarshal.AsBytes(target.Slice(i, 2)))).AsByte();
                var s = Vector128.CreateScalar(MemoryMarshal.Read<ulong>(MemoryMarshal.AsBytes(source.Slice(i, 2)))).AsByte();
                changed |= BlendTwo(target.Slice(i, 2), p, s, Vector128.Create(w0, w0, w0, w0, w1, w1, w1, w1));
            }
        }
        for (; i < target.Length; i++) changed |= BlendOne(ref target[i], source[i], weights[i]);
        return changed;
    }

    /// <summary>Two pixels (the low eight bytes of <paramref name="p"/> and <paramref name="s"/>) blended in 16-bit lanes and written back.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool BlendTwo(Span<uint> target, Vector128<byte> p, Vector128<byte> s, Vector128<ushort> w)
    {
        var p16 = Vector128.WidenLower(p);
        var s16 = Vector128.WidenLower(s);
        var falls = Vector128.LessThan(s16, p16);
        var x = (Vector128.Max(s16, p16) - Vector128.Min(s16, p16)) * w + (falls & Vector128.Create((ushort)254));
        var q = Vector128.ShiftRightLogical(x + Vector128<ushort>.One + Vector128.ShiftRightLogical(x, 8), 8);
        var n = Vector128.ConditionalSelect(falls, p16 - q, p16 + q);
        if (n == p16) return false;
        var bytes = Vector128.Narrow(n, n).AsUInt64().ToScalar();
        MemoryMarshal.Write(MemoryMarshal.AsBytes(target), bytes);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool BlendOne(ref uint pixel, uint source, int w)
    {
        if (w == 0) return false;
        var p = pixel;
        var n = Mix(p, source, w, 0) | Mix(p, source, w, 8) | Mix(p, source, w, 16) | Mix(p, source, w, 24);
        if (n == p) return false;
        pixel = n;
        return true;
    }

    /// <summary>One channel (the byte at <paramref name="shift"/>) of the blend, in place in a 32-bit pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static uint Mix(uint p, uint s, int w, int shift)
    {
        var pc = (int)((p >> shift) & 255);
        var sc = (int)((s >> shift) & 255);
        var n = pc + ((sc - pc) * w + 255 * 255) / 255 - 255;
        return (uint)n << shift;
    }
}
