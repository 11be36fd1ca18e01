using System.Text;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Tests.Painting;

/// <summary>Small pixel fixtures: textures from bytes, and a texture drawn as rows of text, top row first.</summary>
internal static class PixelArt
{
    public static Texture Filled(int width, int height, byte r, byte g, byte b, byte a, bool mipChain = false)
    {
        var t = new Texture(width, height, mipChain);
        for (var i = 0; i < t.Pixels.Length; i += 4)
        {
            t.Pixels[i] = r;
            t.Pixels[i + 1] = g;
            t.Pixels[i + 2] = b;
            t.Pixels[i + 3] = a;
        }
        return t;
    }

    /// <summary>A texture whose every pixel is different: (x, y) holds (x, y, x + y, 200 + x).</summary>
    public static Texture Numbered(int width, int height)
    {
        var t = new Texture(width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                Set(t, x, y, (byte)x, (byte)y, (byte)(x + y), (byte)(200 + x));
        return t;
    }

    public static void Set(Texture t, int x, int y, byte r, byte g, byte b, byte a)
    {
        var i = t.IndexOf(x, y);
        t.Pixels[i] = r;
        t.Pixels[i + 1] = g;
        t.Pixels[i + 2] = b;
        t.Pixels[i + 3] = a;
    }

    public static (byte R, byte G, byte B, byte A) Get(Texture t, int x, int y)
    {
        var i = t.IndexOf(x, y);
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }

    /// <summary>'#' where the red channel is not 0, '.' elsewhere; rows from the top down, joined by '/'.</summary>
    public static string Mask(Texture t)
    {
        var sb = new StringBuilder();
        for (var y = t.Height - 1; y >= 0; y--)
        {
            for (var x = 0; x < t.Width; x++) sb.Append(Get(t, x, y).R != 0 ? '#' : '.');
            if (y > 0) sb.Append('/');
        }
        return sb.ToString();
    }
}
