using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Painting;

/// <summary>
/// The flat rectangle a paint ray can hit: <see cref="Size"/> local units around
/// <see cref="Offset"/>, in the object's local plane, placed in the world by its transform at the
/// object's world depth. Switched on and off with <see cref="Component.Enabled"/>; only enabled
/// colliders on shown objects are hit.
/// </summary>
public sealed class PaintSurfaceCollider : Component
{
    /// <summary>Every layer: the default ray mask.</summary>
    public const int AllLayers = ~0;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The rectangle's centre in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Ray layer 0..31; a ray hits this collider only when its mask has this bit.</summary>
    public int Layer { get; set; }

    /// <summary>The bit of <see cref="Layer"/> in a ray mask.</summary>
    public int LayerBit => 1 << (Layer & 31);

    protected internal override void OnEnable() => PaintRaycast.Register(this);

    protected internal override void OnDisable() => PaintRaycast.Unregister(this);

    /// <summary>
    /// Where the ray meets this rectangle: the distance along the ray and the texture coordinate,
    /// 0..1 from the rectangle's bottom-left corner. Hits behind the ray's origin do not count.
    /// </summary>
    public bool Raycast(in Ray ray, out float distance, out Vector2 textureCoord)
    {
        distance = 0f;
        textureCoord = default;
        if (Size.X <= 0f || Size.Y <= 0f || MathF.Abs(ray.Direction.Z) < 1e-6f) return false;
        var depth = Transform.Position.Z;
        var t = (depth - ray.Origin.Z) / ray.Direction.Z;
        if (t < 0f) return false;
        var point = ray.GetPoint(t);
        if (!Matrix3x2.Invert(Transform.LocalToWorld, out var toLocal)) return false;
        var local = Vector2.Transform(new Vector2(point.X, point.Y), toLocal);
        var uv = (local - (Offset - Size * 0.5f)) / Size;
        if (uv.X < 0f || uv.X > 1f || uv.Y < 0f || uv.Y > 1f) return false;
        distance = t * ray.Direction.Length();
        textureCoord = uv;
        return true;
    }

    /// <summary>The rectangle's world corners: bottom-left, bottom-right, top-right, top-left (in local terms).</summary>
    public void GetWorldCorners(out Vector3 bottomLeft, out Vector3 bottomRight, out Vector3 topRight, out Vector3 topLeft)
    {
        var m = Transform.LocalToWorld;
        var z = Transform.Position.Z;
        var min = Offset - Size * 0.5f;
        var max = Offset + Size * 0.5f;
        bottomLeft = new Vector3(Vector2.Transform(min, m), z);
        bottomRight = new Vector3(Vector2.Transform(new Vector2(max.X, min.Y), m), z);
        topRight = new Vector3(Vector2.Transform(max, m), z);
        topLeft = new Vector3(Vector2.Transform(new Vector2(min.X, max.Y), m), z);
    }
}
