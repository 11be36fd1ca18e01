using System.Globalization;
using System.Text;
using EngineTexture = GlamDuel.Platform.Rendering.Texture;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// The textures a frame bound, in the order it bound them, with the quads drawn from each, so that the
/// statistics can tell what every switch was (an art page, a font, the white pixel, a painted surface).
/// Noting allocates nothing once grown; only <see cref="Describe"/> makes a string.
/// </summary>
public sealed class TextureSwitchLog
{
    object?[] sources = new object?[64];
    int[] quads = new int[64];
    int count;

    /// <summary>What stands for raylib's white texture, under untextured quads.</summary>
    public static readonly object White = new();

    public int Count => count;

    public void Begin()
    {
        Array.Clear(sources, 0, count);
        count = 0;
    }

    /// <summary>A switch to <paramref name="source"/> (an engine texture, a font, or <see cref="White"/>); returns its entry.</summary>
    public int Switch(object source)
    {
        if (count == sources.Length)
        {
            Array.Resize(ref sources, count * 2);
            Array.Resize(ref quads, count * 2);
        }
        sources[count] = source;
        quads[count] = 0;
        return count++;
    }

    /// <summary>One more quad from the texture of an entry.</summary>
    public void Quad(int entry)
    {
        if ((uint)entry < (uint)count) quads[entry]++;
    }

    /// <summary>The textures of the frame in order, each with its quads: "white ×3, art atlas 0 (4096 x 2048) ×120, font Quicksand-Bold ×40".</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        for (var i = 0; i < count; i++)
        {
            if (i > 0) text.Append(", ");
            text.Append(NameOf(sources[i])).Append(CultureInfo.InvariantCulture, $" ×{quads[i]}");
        }
        return text.ToString();
    }

    static string NameOf(object? source) => source switch
    {
        EngineTexture { HasPixels: false } page => $"page {page}",
        EngineTexture texture => $"texture {texture}",
        LoadedFont font => $"font {font.Name}",
        FontLibrary => "fonts and white",
        SharedTexturePage page => page.Smooth ? "shared page" : "shared page (nearest)",
        _ when ReferenceEquals(source, White) => "white",
        _ => "?",
    };
}
