using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Physics;

/// <summary>
/// A closed outline of local points, convex or not (hand-drawn areas); a point is inside by the
/// even-odd rule. Until points are given it is a unit square.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    Vector2[] local = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    Vector2[] world = new Vector2[4];

    /// <summary>The outline in local units, at least three points; the last joins the first. Setting copies the points.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => local;
        set
        {
            if (value.Count < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(value));
            var copy = new Vector2[value.Count];
            for (var i = 0; i < copy.Length; i++)
            {
                var p = value[i];
                if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) throw new ArgumentException($"Point {i} of the polygon is not finite.", nameof(value));
                copy[i] = p;
            }
            local = copy;
            world = new Vector2[copy.Length];
            MarkShapeChanged();
        }
    }

    private protected override RectF BuildWorldShape(in Matrix3x2 toWorld, Vector3 lossyScale) => TransformPolygon(local, toWorld, world);
}
