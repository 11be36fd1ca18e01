using System.Numerics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Painting;

public sealed partial class PaintSurface
{
    bool pixelsChanged;
    bool inStroke;
    int lastX, lastY;

    /// <summary>After every object has moved this frame: paint along the ray, then upload once if anything changed.</summary>
    protected internal override void OnLateUpdate()
    {
        PaintAlongRay();
        if (!pixelsChanged) return;
        pixelsChanged = false;
        DrawingTexture?.Apply();
    }

    void PaintAlongRay()
    {
        var texture = DrawingTexture;
        var brush = Brush;
        var camera = RayCamera.IsAlive() ? RayCamera : Engine.Rendering.MainCamera;
        if (!DrawingEnabled || texture is null || brush is null || camera is null || !Engine.Input.PointerHeld)
        {
            EndStroke();
            return;
        }
        var ray = camera.ScreenPointToRay(AimPoint(camera));
        var own = Collider;
        if (own is null || !PaintRaycast.CastOncePerFrame(Engine, ray, out var hit, RayLayers) || hit.Collider != own)
        {
            EndStroke();
            return;
        }
        var x = Math.Min((int)(hit.TextureCoord.X * texture.Width), texture.Width - 1);
        var y = Math.Min((int)(hit.TextureCoord.Y * texture.Height), texture.Height - 1);
        PaintAt(texture, brush, x, y);
    }

    Vector2 AimPoint(Camera camera)
    {
        var source = RaySource;
        return AlternativeRayMode && source.IsAlive()
            ? camera.WorldToScreen(source!.Transform.Position)
            : Engine.Input.PointerPosition;
    }

    /// <summary>
    /// One frame's paint at centre pixel (x, y): a replacing brush paints only when the centre moved
    /// since the last frame of the stroke; an additive one paints every frame.
    /// </summary>
    void PaintAt(Texture texture, VectorBrush brush, int x, int y)
    {
        var moved = !inStroke || x != lastX || y != lastY;
        if (moved || brush.Additive)
        {
            if (StrokeJoining && inStroke && moved) StampAlong(texture, brush, lastX, lastY, x, y);
            else Stamp(texture, brush, x, y);
        }
        inStroke = true;
        lastX = x;
        lastY = y;
    }

    /// <summary>Stamps from just past (x0, y0) up to (x1, y1), half a radius apart.</summary>
    void StampAlong(Texture texture, VectorBrush brush, int x0, int y0, int x1, int y1)
    {
        var spacing = Math.Max(1f, brush.Size * 0.5f);
        float dx = x1 - x0, dy = y1 - y0;
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(dx * dx + dy * dy) / spacing));
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps;
            Stamp(texture, brush, x0 + (int)MathF.Round(dx * t), y0 + (int)MathF.Round(dy * t));
        }
    }

    void Stamp(Texture texture, VectorBrush brush, int x, int y) =>
        pixelsChanged |= BrushStamp.Stamp(texture, brush, x, y, BrushStrength, LockMask);

    void EndStroke() => inStroke = false;
}
