using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Rendering;

/// <summary>
/// The quad of a sprite drawn with its pivot at a transform's origin: its corners in that transform's
/// units, mirrored about the pivot when flipped, and its screen corners through a camera.
/// </summary>
internal static class SpriteQuad
{
    /// <summary>Corners (bottom-left, bottom-right, top-right, top-left) in screen pixels, and the texture rectangle to draw.</summary>
    public static void ScreenCorners(Sprite sprite, bool flipX, bool flipY, in Matrix3x2 localToScreen,
        out Vector2 p0, out Vector2 p1, out Vector2 p2, out Vector2 p3, out RectF uv)
    {
        var size = sprite.WorldSize;
        var minX = -sprite.Pivot.X * size.X;
        var minY = -sprite.Pivot.Y * size.Y;
        var maxX = minX + size.X;
        var maxY = minY + size.Y;
        uv = sprite.Uv;
        if (flipX)
        {
            (minX, maxX) = (-maxX, -minX);
            uv = new RectF(uv.XMax, uv.Y, -uv.Width, uv.Height);
        }
        if (flipY)
        {
            (minY, maxY) = (-maxY, -minY);
            uv = new RectF(uv.X, uv.YMax, uv.Width, -uv.Height);
        }
        p0 = Vector2.Transform(new Vector2(minX, minY), localToScreen);
        p1 = Vector2.Transform(new Vector2(maxX, minY), localToScreen);
        p2 = Vector2.Transform(new Vector2(maxX, maxY), localToScreen);
        p3 = Vector2.Transform(new Vector2(minX, maxY), localToScreen);
    }

    public static void Emit(DrawList list, Sprite sprite, bool flipX, bool flipY, in Matrix3x2 localToScreen, Color tint)
    {
        ScreenCorners(sprite, flipX, flipY, localToScreen, out var p0, out var p1, out var p2, out var p3, out var uv);
        list.NoteShown(sprite, p0, p1, p2, p3);
        list.AddQuad(sprite.Texture, p0, p1, p2, p3, uv, tint);
    }

    public static RectF ScreenBounds(Sprite sprite, bool flipX, bool flipY, in Matrix3x2 localToScreen)
    {
        ScreenCorners(sprite, flipX, flipY, localToScreen, out var p0, out var p1, out var p2, out var p3, out _);
        return Bounds(p0, p1, p2, p3);
    }

    public static RectF Bounds(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        return RectF.FromMinMax(min, max);
    }
}
