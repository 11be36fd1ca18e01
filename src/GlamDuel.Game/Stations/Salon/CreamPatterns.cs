using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Stations.Salon;

/// <summary>
/// The creams' pattern pictures, as big as the face-mask layer so that one pattern pixel lies on one
/// layer pixel. Each is the cream over the face's oval and clear outside it, so a stroke that strays
/// past the cheek leaves the background clean; the green mask also spares the eyes and the mouth.
/// They are made once and shared: brushes only read them. Every feature is soft-edged and several
/// pixels wide (round grains, bubbles with shaded rims, smooth clay), so the layer, drawn filtered
/// and magnified at a close-up, reads as cream and never as square pixels or dots.
/// </summary>
public static class CreamPatterns
{
    /// <summary>The face-mask layer's size in pixels, and so the patterns'.</summary>
    public const int Size = 256;

    /// <summary>The layer's side in the girl's own units, and its centre above her head joint.</summary>
    public const float LayerSide = 1.5f;
    public static readonly Vector2 LayerCentre = new(0f, 0.66f);

    static readonly Vector2 FaceCentre = new(0f, 0.74f);
    static readonly Vector2 FaceRadii = new(0.68f, 0.76f);
    /// <summary>
    /// The open eyes the green mask leaves free: the white from its lower rim and the lashes up to
    /// their tips, which reach a third of a unit above the eye's middle and flick out past its corner.
    /// </summary>
    static readonly Vector2[] Eyes = [new(-0.33f, 0.7f), new(0.33f, 0.7f)];
    static readonly Vector2 EyeRadii = new(0.29f, 0.27f);
    static readonly Vector2 Mouth = new(0f, 0.23f);
    static readonly Vector2 MouthRadii = new(0.17f, 0.09f);

    static readonly Lazy<Texture> CleansingPattern = new(() => Make("CleansingCream", Foam));
    static readonly Lazy<Texture> ScrubPattern = new(() => Make("ScrubCream", Scrub));
    static readonly Lazy<Texture> GreenMaskPattern = new(() => Make("GreenMask", GreenClay));

    /// <summary>White foam with bubbles: the facial wash and the face massage cream.</summary>
    public static Texture Cleansing => CleansingPattern.Value;

    /// <summary>A warm beige cream with darker grains.</summary>
    public static Texture ScrubCream => ScrubPattern.Value;

    /// <summary>A green clay mask, with the eyes and the mouth left free.</summary>
    public static Texture GreenMask => GreenMaskPattern.Value;

    /// <summary>Where pixel (x, y) of the layer lies in the girl's units from her head joint.</summary>
    public static Vector2 PointOf(int x, int y) =>
        LayerCentre + new Vector2((x + 0.5f) / Size - 0.5f, (y + 0.5f) / Size - 0.5f) * LayerSide;

    /// <summary>How much of the face's oval covers a point: 1 inside, 0 outside, soft at the edge.</summary>
    public static float FaceCover(Vector2 point) => Soft(1f - Ellipse(point, FaceCentre, FaceRadii), 0.06f);

    static Texture Make(string name, Func<Vector2, int, int, Color> paint)
    {
        var texture = new Texture(Size, Size, false, name) { Filter = FilterMode.Bilinear };
        var pixels = texture.Pixels;
        // The rows are made side by side: the salon's first visit builds its scene in this frame.
        Parallel.For(0, Size, y =>
        {
            for (var x = 0; x < Size; x++)
            {
                var point = PointOf(x, y);
                var c = paint(point, x, y);
                var a = c.A * FaceCover(point);
                var i = texture.IndexOf(x, y);
                pixels[i] = Byte(c.R);
                pixels[i + 1] = Byte(c.G);
                pixels[i + 2] = Byte(c.B);
                pixels[i + 3] = Byte(a);
            }
        });
        texture.Apply();
        return texture;
    }

    static Color Foam(Vector2 point, int x, int y)
    {
        var bubble = Bubbles(x, y, 14, 0.55f);
        var shade = 0.93f + 0.05f * Noise(x, y, 24);
        // A bubble's rim is a soft ring a little darker than the foam, its middle a little brighter.
        var rim = 1f - 0.12f * Ring(bubble, 0.35f, 0.18f);
        var white = MathF.Min(1f, shade + 0.05f * bubble) * rim;
        return new Color(white, white, MathF.Min(1f, white + 0.03f), 0.84f + 0.1f * bubble);
    }

    static Color Scrub(Vector2 point, int x, int y)
    {
        // Round grains a few pixels across, soft at the edge, in a smooth warm cream.
        var grain = 1f - 0.16f * Bubbles(x + 3, y + 5, 9, 0.5f);
        var shade = 0.94f + 0.06f * Noise(x, y, 20);
        return new Color(0.97f * shade * grain, 0.87f * shade * grain, 0.74f * shade * grain, 0.92f);
    }

    static Color GreenClay(Vector2 point, int x, int y)
    {
        var free = MathF.Min(Soft(Ellipse(point, Eyes[0], EyeRadii) - 1f, 0.3f), Soft(Ellipse(point, Eyes[1], EyeRadii) - 1f, 0.3f));
        free = MathF.Min(free, Soft(Ellipse(point, Mouth, MouthRadii) - 1f, 0.25f));
        // Two scales of smooth noise: broad patches and a fine, soft clay texture.
        var shade = 0.88f + 0.08f * Noise(x, y, 32) + 0.04f * Noise(x + 17, y + 5, 9);
        return new Color(0.52f * shade, 0.77f * shade, 0.43f * shade, 0.95f * free);
    }

    /// <summary>A soft ring where <paramref name="value"/> is near <paramref name="at"/>: 1 on it, 0 farther than <paramref name="width"/>.</summary>
    static float Ring(float value, float at, float width) => value <= 0f ? 0f : Math.Clamp(1f - MathF.Abs(value - at) / width, 0f, 1f);

    /// <summary>0 at the centre of an ellipse, 1 on its edge, more outside.</summary>
    static float Ellipse(Vector2 point, Vector2 centre, Vector2 radii)
    {
        var d = (point - centre) / radii;
        return MathF.Sqrt(d.X * d.X + d.Y * d.Y);
    }

    static float Soft(float inside, float width) => Math.Clamp(inside / width, 0f, 1f);

    /// <summary>
    /// Round bubbles on a grid of <paramref name="cell"/> pixels: 1 in a bubble's middle falling
    /// smoothly to 0 at its edge (no hard step), 0 between bubbles.
    /// </summary>
    static float Bubbles(int x, int y, int cell, float chance)
    {
        var cx = x / cell;
        var cy = y / cell;
        if (Hash(cx, cy) > chance) return 0f;
        var radius = cell * (0.25f + 0.2f * Hash(cx + 71, cy + 13));
        // Each bubble sits somewhere in its cell, so they never line up in rows like polka dots.
        var room = cell * 0.5f - radius;
        var jitter = new Vector2(Hash(cx + 5, cy + 97) - 0.5f, Hash(cx + 31, cy + 7) - 0.5f) * (2f * room);
        var centre = new Vector2((cx + 0.5f) * cell, (cy + 0.5f) * cell) + jitter;
        var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) / radius;
        if (d >= 1f) return 0f;
        var t = 1f - d;
        return t * t * (3f - 2f * t);
    }

    /// <summary>Smooth value noise in 0..1 with features about <paramref name="cell"/> pixels wide.</summary>
    static float Noise(int x, int y, int cell)
    {
        var fx = (float)x / cell;
        var fy = (float)y / cell;
        int ix = (int)fx, iy = (int)fy;
        float tx = fx - ix, ty = fy - iy;
        tx = tx * tx * (3f - 2f * tx);
        ty = ty * ty * (3f - 2f * ty);
        var top = Lerp(Hash(ix, iy), Hash(ix + 1, iy), tx);
        var bottom = Lerp(Hash(ix, iy + 1), Hash(ix + 1, iy + 1), tx);
        return Lerp(top, bottom, ty);
    }

    /// <summary>A fixed pseudo-random value in 0..1 for a grid cell, the same on every run.</summary>
    static float Hash(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
