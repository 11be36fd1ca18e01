using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Character;

/// <summary>Turns a shape drawing into a readable square picture of its own, for painting patterns.</summary>
public static class PatternTexture
{
    public const int Size = 128;

    /// <summary>
    /// A <see cref="Size"/> x <see cref="Size"/> copy of the sprite's rectangle, sampled to the nearest
    /// pixel. A sprite whose art has not loaded gives a transparent picture and a log line.
    /// </summary>
    public static Texture FromSprite(Sprite sprite, bool ready)
    {
        var texture = new Texture(Size, Size, mipChain: false, sprite.Name) { Filter = FilterMode.Point };
        if (!ready)
        {
            DebugLog.Warning($"Pattern \"{sprite.Name}\" has no art yet; it stays transparent until it has.");
            return texture;
        }
        Fill(texture, sprite);
        return texture;
    }

    /// <summary>
    /// Draws the sprite's rectangle into <paramref name="texture"/> (one made by <see cref="FromSprite"/>),
    /// so every brush, pattern and mask that holds the picture sees the art once it has loaded. A drawing
    /// rasterised smaller than the picture is sampled smoothly between its pixels, so it never paints in
    /// blocks; one of the picture's own size is copied pixel for pixel.
    /// </summary>
    public static void Fill(Texture texture, Sprite sprite)
    {
        var source = sprite.Texture;
        var rect = sprite.Rect;
        var to = texture.Pixels;
        var from = source.Pixels;
        float left = rect.X, bottom = rect.Y;
        var right = MathF.Min(rect.X + rect.Width - 1f, source.Width - 1f);
        var top = MathF.Min(rect.Y + rect.Height - 1f, source.Height - 1f);
        for (var y = 0; y < Size; y++)
        {
            var fy = Math.Clamp(rect.Y + (y + 0.5f) * rect.Height / Size - 0.5f, bottom, top);
            var y0 = (int)fy;
            var y1 = Math.Min(y0 + 1, (int)top);
            var ty = fy - y0;
            for (var x = 0; x < Size; x++)
            {
                var fx = Math.Clamp(rect.X + (x + 0.5f) * rect.Width / Size - 0.5f, left, right);
                var x0 = (int)fx;
                var x1 = Math.Min(x0 + 1, (int)right);
                var tx = fx - x0;
                int a = source.IndexOf(x0, y0), b = source.IndexOf(x1, y0), c = source.IndexOf(x0, y1), d = source.IndexOf(x1, y1);
                var at = texture.IndexOf(x, y);
                for (var k = 0; k < 4; k++)
                {
                    var lower = from[a + k] + (from[b + k] - from[a + k]) * tx;
                    var upper = from[c + k] + (from[d + k] - from[c + k]) * tx;
                    to[at + k] = (byte)MathF.Round(lower + (upper - lower) * ty);
                }
            }
        }
        texture.Apply();
    }
}
