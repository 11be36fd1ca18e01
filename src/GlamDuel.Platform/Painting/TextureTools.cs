using System.Runtime.InteropServices;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Painting;

/// <summary>Texture helpers of the painting service. Each returns a new texture and leaves its inputs unchanged.</summary>
public static class TextureTools
{
    /// <summary>A copy mirrored left to right: pixel (w − 1 − x, y) of the result is pixel (x, y) of the source.</summary>
    public static Texture FlipHorizontally(Texture source)
    {
        var result = new Texture(source.Width, source.Height, false, source.Name) { Filter = source.Filter };
        var from = MemoryMarshal.Cast<byte, uint>(source.Pixels.AsSpan());
        var to = MemoryMarshal.Cast<byte, uint>(result.Pixels.AsSpan());
        var w = source.Width;
        for (var y = 0; y < source.Height; y++)
        {
            var row = to.Slice(y * w, w);
            from.Slice(y * w, w).CopyTo(row);
            row.Reverse();
        }
        return result;
    }

    /// <summary>A readable copy, without mip levels, of the sprite's whole source texture (not only its rectangle).</summary>
    public static Texture SpriteToTexture(Sprite sprite) => CopyWithoutMips(sprite.Texture);

    /// <summary>
    /// A <paramref name="width"/> × <paramref name="height"/> texture whose pixel i is
    /// <paramref name="color"/> × pixel i of <paramref name="source"/>, channel by channel, alpha
    /// included; i runs over the source's pixels in row order. Pixels past the end of a smaller
    /// source stay fully transparent.
    /// </summary>
    public static Texture CombineColorAndTexture(int width, int height, Color color, Texture source)
    {
        var result = new Texture(width, height, false, source.Name) { Filter = FilterMode.Point };
        var to = result.Pixels;
        var from = source.Pixels;
        var count = Math.Min(to.Length, from.Length);
        if (count < to.Length)
            DebugLog.Warning($"Texture '{source.Name}' ({source.Width} x {source.Height}) is smaller than {width} x {height}; the rest stays transparent.");
        for (var i = 0; i < count; i += 4)
        {
            to[i] = Scale(from[i], color.R);
            to[i + 1] = Scale(from[i + 1], color.G);
            to[i + 2] = Scale(from[i + 2], color.B);
            to[i + 3] = Scale(from[i + 3], color.A);
        }
        return result;
    }

    /// <summary>A <paramref name="width"/> × <paramref name="height"/> texture of one colour, nearest-pixel filtered.</summary>
    public static Texture GenerateColoredTexture(int width, int height, Color color)
    {
        var result = new Texture(width, height, false) { Filter = FilterMode.Point };
        result.Fill(color);
        return result;
    }

    /// <summary>A new texture of the same size, pixels, name and filtering, without mip levels.</summary>
    internal static Texture CopyWithoutMips(Texture source)
    {
        var result = new Texture(source.Width, source.Height, false, source.Name) { Filter = source.Filter };
        source.Pixels.AsSpan().CopyTo(result.Pixels);
        return result;
    }

    static byte Scale(byte value, float factor) => (byte)Math.Clamp((int)MathF.Round(value * factor), 0, 255);
}
