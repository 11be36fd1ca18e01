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
    /// Copies the sprite's rectangle into <paramref name="texture"/> (one made by <see cref="FromSprite"/>),
    /// so every brush, pattern and mask that holds the picture sees the art once it has loaded.
    /// </summary>
    public static void Fill(Texture texture, Sprite sprite)
    {
        var source = sprite.Texture;
        var rect = sprite.Rect;
        var to = texture.Pixels;
        var from = source.Pixels;
        for (var y = 0; y < Size; y++)
        {
            var sy = Math.Clamp((int)(rect.Y + (y + 0.5f) * rect.Height / Size), 0, source.Height - 1);
            for (var x = 0; x < Size; x++)
            {
                var sx = Math.Clamp((int)(rect.X + (x + 0.5f) * rect.Width / Size), 0, source.Width - 1);
                Array.Copy(from, source.IndexOf(sx, sy), to, texture.IndexOf(x, y), 4);
            }
        }
        texture.Apply();
    }
}
