/*
 * Answers the overlap questions of Collider2D from plain coordinates and keeps no state, so
 * callers pass shapes already placed in the same space. Polygon tests pair an edge check with
 * PolygonContains, because a shape nested inside another touches none of its edges. Loops start
 * with j at the last vertex, which closes the outline without repeating its first point.
 */
using System.Numerics;

namespace GlamDuel.Platform.Physics;

/// <summary>Overlap tests of world-space circles and polygons; polygons may be concave (even-odd rule). Touching counts as overlapping.</summary>
internal static class Geometry2D
{
    public static bool CirclesOverlap(Vector2 a, float radiusA, Vector2 b, float radiusB)
    {
        var r = radiusA + radiusB;
        return Vector2.DistanceSquared(a, b) <= r * r;
    }

    public static bool PolygonContains(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // The differing Y tests rule out horizontal edges, so the division never meets zero,
            // and count a shared vertex once. In the square (0,0) to (2,2), point (1,1) passes
            // only the edge at x = 2: one flip, inside.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    public static bool CircleOverlapsPolygon(Vector2 center, float radius, ReadOnlySpan<Vector2> polygon)
    {
        if (PolygonContains(polygon, center)) return true;
        var r2 = radius * radius;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            if (SegmentDistanceSquared(center, polygon[j], polygon[i]) <= r2) return true;
        return false;
    }

    /// <summary>Edges crossing, or one polygon lying wholly inside the other.</summary>
    public static bool PolygonsOverlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (int i = 0, j = a.Length - 1; i < a.Length; j = i++)
        {
            for (int k = 0, l = b.Length - 1; k < b.Length; l = k++)
                if (SegmentsIntersect(a[j], a[i], b[l], b[k])) return true;
        }
        // With no edges meeting, one vertex stands for its whole polygon; both arrays must be
        // non-empty here.
        return PolygonContains(b, a[0]) || PolygonContains(a, b[0]);
    }

    static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: for a (0,0), b (4,0), p (6,0), 24 / 16
        // becomes 1 and the result is 4. A zero-length edge counts as point a.
        var t = length > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    static bool SegmentsIntersect(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        var d1 = Cross(q2 - q1, p1 - q1);
        var d2 = Cross(q2 - q1, p2 - q1);
        var d3 = Cross(p2 - p1, q1 - p1);
        var d4 = Cross(p2 - p1, q2 - p1);
        if (((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f)) && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f))) return true;
        // A zero cross product only puts the point on the other segment's infinite line; the box
        // check confirms it lies within the segment.
        return (d1 == 0f && WithinBox(q1, q2, p1))
            || (d2 == 0f && WithinBox(q1, q2, p2))
            || (d3 == 0f && WithinBox(p1, p2, q1))
            || (d4 == 0f && WithinBox(p1, p2, q2));
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static bool WithinBox(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);
}
