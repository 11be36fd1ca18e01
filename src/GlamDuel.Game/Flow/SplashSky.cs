using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Flow;

/// <summary>
/// The splash's sky before its pictures come: the backdrop drawing's own soft gradient where the drawing will
/// be, turning to its clouds' white at the bottom, with the sky's pink above it and the clouds' white below
/// it (a tall window shows both). The drawing then fades in over a sky of its own colours, with no hard edge
/// on the way. The window draws this look on its first frames, before the game has built the splash, and
/// the splash draws the same under its backdrop (from <see cref="Sprite"/>, which smooths between its texels
/// as the window's gradients do between stops).
/// </summary>
public static class SplashSky
{
    /// <summary>The backdrop drawing's sky from its top down: pink, lilac a little past the middle, lavender.</summary>
    public static readonly (float At, Color Colour)[] DrawingSky =
    [
        (0f, Color.FromBytes(0xFF, 0xC2, 0xDC)),
        (0.55f, Color.FromBytes(0xE9, 0xC6, 0xF7)),
        (1f, Color.FromBytes(0xC9, 0xB4, 0xF4)),
    ];

    /// <summary>Above the drawing in a tall window: the splash camera's background, the drawing's top colour so no edge shows.</summary>
    public static readonly Color Above = DrawingSky[0].Colour;

    /// <summary>Below the drawing in a tall window, where the drawing's clouds run on.</summary>
    public static readonly Color Below = new(0.953f, 0.925f, 1f);

    /// <summary>Width over height of the backdrop drawing, which spans the window's width.</summary>
    public const float Aspect = 16f / 9f;

    /// <summary>How far down the drawing its clouds begin; the stand-in turns to their white from there.</summary>
    public const float CloudsFrom = 0.8f, CloudsFull = 0.9f;

    /// <summary>
    /// The stand-in from the drawing's top down: its sky down to the clouds, then the clouds' white, which the
    /// window's white below the drawing continues.
    /// </summary>
    public static readonly (float At, Color Colour)[] Stops =
    [
        DrawingSky[0],
        DrawingSky[1],
        (CloudsFrom, SkyAt(CloudsFrom)),
        (CloudsFull, Below),
        (1f, Below),
    ];

    /// <summary>Texels of the gradient from top to bottom: enough that the smoothing between them shows no step.</summary>
    const int Rows = 64;

    static readonly Lazy<Sprite> sprite = new(Make);

    /// <summary>The gradient as a picture one texel wide, stretched over the drawing's place and smoothed between texels.</summary>
    public static Sprite Sprite => sprite.Value;

    /// <summary>The stand-in's colour <paramref name="t"/> of the way down the drawing (0 at its top, 1 at its bottom).</summary>
    static Color At(float t) => Interpolate(Stops, t);

    /// <summary>The drawing's own sky <paramref name="t"/> of the way down.</summary>
    static Color SkyAt(float t) => Interpolate(DrawingSky, t);

    static Color Interpolate((float At, Color Colour)[] stops, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        for (var i = 1; i < stops.Length; i++)
            if (t <= stops[i].At)
                return Color.Lerp(stops[i - 1].Colour, stops[i].Colour, (t - stops[i - 1].At) / (stops[i].At - stops[i - 1].At));
        return stops[^1].Colour;
    }

    /// <summary>How tall the drawing is in a window <paramref name="width"/> pixels wide; it is centred on the window's height.</summary>
    public static float DrawingHeight(float width) => width / Aspect;

    static Sprite Make()
    {
        var texture = new Texture(1, Rows, mipChain: false, name: "SplashSky") { Filter = FilterMode.Bilinear };
        // Rows run upward: the bottom row is the bottom of the sky. Each texel holds the colour at its centre.
        for (var y = 0; y < Rows; y++) texture.SetPixel(0, y, At(1f - (y + 0.5f) / Rows));
        texture.Apply();
        return Sprite.Create(texture, new Vector2(0.5f, 0.5f), name: "SplashSky");
    }
}
