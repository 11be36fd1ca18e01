using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Physics;

/// <summary>A circle around the object's origin (plus the offset); it grows with the larger of the object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radius = 0.5f;

    /// <summary>Radius in local units; never negative.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A circle's radius is a finite number of at least zero.");
            radius = value;
            MarkShapeChanged();
        }
    }

    private protected override RectF BuildWorldShape(in Matrix3x2 toWorld, Vector3 lossyScale)
    {
        var center = Vector2.Transform(Offset, toWorld);
        var r = radius * MathF.Max(MathF.Abs(lossyScale.X), MathF.Abs(lossyScale.Y));
        WorldCenter = center;
        WorldRadius = r;
        return new RectF(center.X - r, center.Y - r, 2f * r, 2f * r);
    }
}
