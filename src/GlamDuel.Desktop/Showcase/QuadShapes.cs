using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Showcase;

/// <summary>Adds simple shapes to a draw list: a sprite turned about its centre, a pill, a rectangle.</summary>
public static class QuadShapes
{
    public static void Sprite(DrawList list, Texture texture, RectF uv, Vector2 centre, Vector2 size, float degrees, Color tint)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var rx = new Vector2(cos, sin) * (size.X * 0.5f);
        var ry = new Vector2(-sin, cos) * (size.Y * 0.5f);
        list.AddQuad(texture, centre - rx - ry, centre + rx - ry, centre + rx + ry, centre - rx + ry, uv, tint);
    }

    public static void Rect(DrawList list, Texture atlas, RectF solidUv, RectF rect, Color tint) =>
        list.AddQuad(atlas, rect.Min, new Vector2(rect.XMax, rect.Y), rect.Max, new Vector2(rect.X, rect.YMax), solidUv, tint);

    /// <summary>A rounded bar: two discs joined by a rectangle, all from the same atlas.</summary>
    public static void Pill(DrawList list, ShowcaseAtlas atlas, RectF rect, Color tint)
    {
        var r = rect.Height * 0.5f;
        var d = new Vector2(rect.Height, rect.Height);
        Sprite(list, atlas.Texture, atlas.Disc, new Vector2(rect.X + r, rect.Center.Y), d, 0f, tint);
        Sprite(list, atlas.Texture, atlas.Disc, new Vector2(rect.XMax - r, rect.Center.Y), d, 0f, tint);
        Rect(list, atlas.Texture, atlas.Solid, new RectF(rect.X + r, rect.Y + rect.Height * 0.03f, rect.Width - 2 * r, rect.Height * 0.94f), tint);
    }
}
