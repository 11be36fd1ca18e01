using System.Numerics;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.State.Saves;

/// <summary>
/// A makeup layer in the saved makeover, as text: "blank" for the record's own clear layer,
/// "art:" + id for a drawing of the game's art (the lashes), or "png:" + name + ":" + the painted
/// picture as a base64 PNG. A layer is always a whole picture with its pivot at the centre.
/// </summary>
static class SavedLayer
{
    const string Blank = "blank";
    const string ArtPrefix = "art:";
    const string PaintedPrefix = "png:";
    const float PixelsPerUnit = 100f;

    public static string Write(Sprite sprite, CharacterMakeUpData record, SpriteLibrary library)
    {
        if (ReferenceEquals(sprite, record.BlankSprite)) return Blank;
        if (library.Holds(sprite)) return ArtPrefix + sprite.Name;
        var texture = sprite.Texture;
        if (!texture.HasPixels)
        {
            DebugLog.Warning($"The makeup layer '{sprite.Name}' has no pixels to keep; it is saved as a clear layer.");
            return Blank;
        }
        using var png = new MemoryStream();
        PngEncoder.Write(png, TopRowFirst(texture.Pixels, texture.Width, texture.Height), texture.Width, texture.Height);
        return PaintedPrefix + sprite.Name + ":" + Convert.ToBase64String(png.GetBuffer(), 0, (int)png.Length);
    }

    /// <summary>The layer <paramref name="text"/> describes; the record's clear layer, with a log line naming why, when it cannot be used.</summary>
    public static Sprite Read(string key, string text, CharacterMakeUpData record, SpriteLibrary library)
    {
        if (text == Blank) return record.BlankSprite;
        if (text.StartsWith(ArtPrefix, StringComparison.Ordinal) && text.Length > ArtPrefix.Length) return library.Get(text[ArtPrefix.Length..]);
        var cut = text.LastIndexOf(':');
        if (text.StartsWith(PaintedPrefix, StringComparison.Ordinal) && cut >= PaintedPrefix.Length)
        {
            try
            {
                var pixels = PngDecoder.Read(Convert.FromBase64String(text[(cut + 1)..]), out var width, out var height);
                var texture = new Texture(width, height, TopRowFirst(pixels, width, height), text[PaintedPrefix.Length..cut]) { Filter = FilterMode.Bilinear };
                texture.Apply();
                return Sprite.Create(texture, new Vector2(0.5f, 0.5f), PixelsPerUnit, texture.Name);
            }
            catch (Exception e) when (e is FormatException or InvalidDataException)
            {
                DebugLog.Warning($"The saved makeup layer \"{key}\" is damaged ({e.Message}); it starts clear.");
                return record.BlankSprite;
            }
        }
        DebugLog.Warning($"The saved makeup layer \"{key}\" is not a layer the game knows; it starts clear.");
        return record.BlankSprite;
    }

    /// <summary>Pictures keep their bottom row first, files their top row: the same flip turns either into the other.</summary>
    static byte[] TopRowFirst(byte[] rows, int width, int height)
    {
        var row = width * 4;
        var flipped = new byte[rows.Length];
        for (var y = 0; y < height; y++) rows.AsSpan(y * row, row).CopyTo(flipped.AsSpan((height - 1 - y) * row, row));
        return flipped;
    }
}
