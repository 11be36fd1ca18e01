using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Physics;

/// <summary>A rectangle centred on the object's origin (plus the offset), turned and scaled with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    readonly Vector2[] local = new Vector2[4];
    readonly Vector2[] world = new Vector2[4];
    Vector2 size = Vector2.One;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentOutOfRangeException(nameof(value), value, "A box's size is finite.");
            size = value;
            MarkShapeChanged();
        }
    }

    private protected override RectF BuildWorldShape(in Matrix3x2 toWorld, Vector3 lossyScale)
    {
        var half = Vector2.Abs(size) * 0.5f;
        local[0] = new Vector2(-half.X, -half.Y);
        local[1] = new Vector2(half.X, -half.Y);
        local[2] = new Vector2(half.X, half.Y);
        local[3] = new Vector2(-half.X, half.Y);
        return TransformPolygon(local, toWorld, world);
    }
}
