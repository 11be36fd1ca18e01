using GlamDuel.Platform.Rendering;

namespace GlamDuel.Art.Tests.Support;

public static class SpritePixels
{
    /// <summary>The RGBA bytes under a sprite's rectangle, bottom row first, as an image of its own would hold them.</summary>
    public static byte[] Of(Sprite sprite)
    {
        var (x0, y0) = ((int)sprite.Rect.X, (int)sprite.Rect.Y);
        var (width, height) = ((int)sprite.Rect.Width, (int)sprite.Rect.Height);
        var result = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            sprite.Texture.Pixels.AsSpan(sprite.Texture.IndexOf(x0, y0 + y), width * 4).CopyTo(result.AsSpan(y * width * 4));
        }
        return result;
    }

    /// <summary>RGBA of one pixel of an image, counted from its bottom left.</summary>
    public static (byte R, byte G, byte B, byte A) At(ArtImage image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        return (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2], image.Pixels[i + 3]);
    }
}
