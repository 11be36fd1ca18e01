using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Physics;

/// <summary>
/// A 2D shape placed in the world by its object's transform. It takes part in contacts while it is
/// enabled on a shown object. A pair touches when the shapes overlap, at least one of them is a
/// trigger and at least one has a kinematic body (on its own object or a parent).
/// </summary>
public abstract class Collider2D : Component
{
    Vector2 offset;
    bool shapeDirty = true;
    int shapeTransformVersion;
    RectF bounds;
    Rigidbody2D? body;
    int bodyHierarchyStamp = -1;
    int bodyWorldStamp = -1;

    /// <summary>A trigger reports contacts with every collider it overlaps, trigger or not.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Shift of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The body found on this object or the nearest parent that has one.</summary>
    public Rigidbody2D? AttachedRigidbody => RefreshBody();

    /// <summary>The world-space box around the shape.</summary>
    public RectF Bounds
    {
        get
        {
            RefreshWorldShape();
            return bounds;
        }
    }

    /// <summary>Whether the world point lies inside the shape (its edge included for circles).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        RefreshWorldShape();
        return Within(point) && (WorldPolygon is null
            ? Vector2.DistanceSquared(point, WorldCenter) <= WorldRadius * WorldRadius
            : Geometry2D.PolygonContains(WorldPolygon, point));
    }

    /// <summary>Whether the last contact step found this collider touching the other.</summary>
    public bool IsTouching(Collider2D other) => Engine.Physics.IsTouching(this, other);

    /// <summary>Registration order in the world: the stable order of contact reports.</summary>
    internal int Serial { get; set; } = -1;

    /// <summary>Bumped at each disable, so that a contact interrupted and resumed within a frame still ends and starts again.</summary>
    internal int Generation { get; private set; }

    internal Vector2 WorldCenter { get; private protected set; }

    internal float WorldRadius { get; private protected set; }

    /// <summary>World corners of a polygon shape; null for a circle.</summary>
    internal Vector2[]? WorldPolygon { get; private protected set; }

    internal RectF CachedBounds => bounds;

    private protected void MarkShapeChanged() => shapeDirty = true;

    /// <summary>Fills the world shape from the object's placement and returns its bounds.</summary>
    private protected abstract RectF BuildWorldShape(in Matrix3x2 toWorld, Vector3 lossyScale);

    internal void RefreshWorldShape()
    {
        var version = Transform.Version;
        if (!shapeDirty && version == shapeTransformVersion) return;
        bounds = BuildWorldShape(Transform.LocalToWorld, Transform.LossyScale);
        shapeTransformVersion = version;
        shapeDirty = false;
    }

    internal Rigidbody2D? RefreshBody()
    {
        var hierarchy = Engine.HierarchyVersion;
        var bodies = Engine.Physics.BodyVersion;
        if (hierarchy != bodyHierarchyStamp || bodies != bodyWorldStamp || (body is not null && body.IsDestroyed))
        {
            body = Object.GetComponentInParent<Rigidbody2D>();
            bodyHierarchyStamp = hierarchy;
            bodyWorldStamp = bodies;
        }
        return body;
    }

    /// <summary>Shapes overlap; both must be refreshed.</summary>
    internal static bool ShapesOverlap(Collider2D a, Collider2D b)
    {
        if (a.WorldPolygon is null)
        {
            return b.WorldPolygon is null
                ? Geometry2D.CirclesOverlap(a.WorldCenter, a.WorldRadius, b.WorldCenter, b.WorldRadius)
                : Geometry2D.CircleOverlapsPolygon(a.WorldCenter, a.WorldRadius, b.WorldPolygon);
        }
        return b.WorldPolygon is null
            ? Geometry2D.CircleOverlapsPolygon(b.WorldCenter, b.WorldRadius, a.WorldPolygon)
            : Geometry2D.PolygonsOverlap(a.WorldPolygon, b.WorldPolygon);
    }

    /// <summary>The shape overlaps a world circle; must be refreshed.</summary>
    internal bool OverlapsCircle(Vector2 center, float radius)
    {
        if (center.X + radius < bounds.X || center.X - radius > bounds.XMax || center.Y + radius < bounds.Y || center.Y - radius > bounds.YMax) return false;
        return WorldPolygon is null
            ? Geometry2D.CirclesOverlap(WorldCenter, WorldRadius, center, radius)
            : Geometry2D.CircleOverlapsPolygon(center, radius, WorldPolygon);
    }

    /// <summary>Puts local points, shifted by the offset, into world space and returns their bounds.</summary>
    private protected RectF TransformPolygon(ReadOnlySpan<Vector2> local, in Matrix3x2 toWorld, Vector2[] world)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < local.Length; i++)
        {
            var p = Vector2.Transform(local[i] + offset, toWorld);
            world[i] = p;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        WorldPolygon = world;
        return RectF.FromMinMax(min, max);
    }

    bool Within(Vector2 p) => p.X >= bounds.X && p.X <= bounds.XMax && p.Y >= bounds.Y && p.Y <= bounds.YMax;

    protected internal sealed override void OnCreate() => Engine.Physics.Register(this);

    protected internal sealed override void OnDisable() => Generation++;

    protected internal sealed override void OnDestroy() => Engine.Physics.ColliderDestroyed();
}
