using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Ui;

/// <summary>
/// Puts element-space shapes on the draw list in screen pixels, clipped to the element's clip
/// rectangle. An upright rectangle is cut to the clip with its texture coordinates; any other shape is
/// drawn only when it lies wholly inside the clip.
/// </summary>
internal static class UiQuads
{
    const float Upright = 0.01f;

    public static void AddRect(DrawList list, Texture? texture, RectF local, RectF uv, Color tint, in UiNode node)
    {
        var m = node.ToScreen;
        var p0 = Vector2.Transform(local.Min, m);
        var p1 = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
        var p2 = Vector2.Transform(local.Max, m);
        var p3 = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        if (!node.Clipped)
        {
            list.AddQuad(texture, p0, p1, p2, p3, uv, tint);
            return;
        }
        var upright = MathF.Abs(p0.Y - p1.Y) < Upright && MathF.Abs(p0.X - p3.X) < Upright;
        if (!upright)
        {
            if (Inside(node.Clip, p0) && Inside(node.Clip, p1) && Inside(node.Clip, p2) && Inside(node.Clip, p3))
                list.AddQuad(texture, p0, p1, p2, p3, uv, tint);
            return;
        }
        // Screen y may run against local y (a mirrored element): work on the min/max corners and their uvs.
        var min = Vector2.Min(p0, p2);
        var max = Vector2.Max(p0, p2);
        var clip = node.Clip;
        var cMin = Vector2.Max(min, clip.Min);
        var cMax = Vector2.Min(max, clip.Max);
        if (cMin.X >= cMax.X || cMin.Y >= cMax.Y) return;
        var size = max - min;
        var t0 = (cMin - min) / size;
        var t1 = (cMax - min) / size;
        if (p2.X < p0.X) (t0.X, t1.X) = (1f - t1.X, 1f - t0.X);
        if (p2.Y < p0.Y) (t0.Y, t1.Y) = (1f - t1.Y, 1f - t0.Y);
        var uvCut = new RectF(uv.X + uv.Width * t0.X, uv.Y + uv.Height * t0.Y, uv.Width * (t1.X - t0.X), uv.Height * (t1.Y - t0.Y));
        var q0 = new Vector2(p2.X < p0.X ? cMax.X : cMin.X, p2.Y < p0.Y ? cMax.Y : cMin.Y);
        var q2 = new Vector2(p2.X < p0.X ? cMin.X : cMax.X, p2.Y < p0.Y ? cMin.Y : cMax.Y);
        list.AddQuad(texture, q0, new Vector2(q2.X, q0.Y), q2, new Vector2(q0.X, q2.Y), uvCut, tint);
    }

    /// <summary>A triangle as a quad whose last two corners coincide.</summary>
    public static void AddTriangle(DrawList list, Texture? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint, in UiNode node)
    {
        var m = node.ToScreen;
        var p0 = Vector2.Transform(a, m);
        var p1 = Vector2.Transform(b, m);
        var p2 = Vector2.Transform(c, m);
        if (node.Clipped && !(Inside(node.Clip, p0) && Inside(node.Clip, p1) && Inside(node.Clip, p2))) return;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Quad,
            Texture = texture,
            P0 = p0, P1 = p1, P2 = p2, P3 = p2,
            Uv0 = uvA, Uv1 = uvB, Uv2 = uvC, Uv3 = uvC,
            Tint = tint,
        });
    }

    static bool Inside(RectF clip, Vector2 p) => p.X >= clip.X - Upright && p.X <= clip.XMax + Upright && p.Y >= clip.Y - Upright && p.Y <= clip.YMax + Upright;
}
