/*
 * Tests where 2D colliders lie in the world, when they touch, and how physics queries find them.
 * Place puts a collider on a new object with a given transform, and the tables pair such builders
 * with expected answers. Point tests and queries are asked directly after building or moving,
 * while the contact test lets the engine run first. The remaining tests cover shapes that are
 * refused and the ownership of polygon points.
 */
using System.Numerics;
using GlamDuel.Platform.Physics;

namespace GlamDuel.Platform.Tests.Physics;

public sealed class ColliderShapeTests : PhysicsFixture
{
    /// <summary>A U opening upwards: arms from x -2..-1 and 1..2, base from y 0..1, notch above the base between the arms.</summary>
    static readonly Vector2[] UShape = [new(-2, 0), new(2, 0), new(2, 3), new(1, 3), new(1, 1), new(-1, 1), new(-1, 3), new(-2, 3)];

    /// <summary>
    /// The object has no parent, so its local values are also its world values. Scale is nullable
    /// because a default Vector2 would be zero and flatten the shape; null stands for (1, 1).
    /// </summary>
    static Collider2D Place(Collider2D collider, Vector3 position = default, float rotation = 0f, Vector2? scale = null, Vector2 offset = default)
    {
        var obj = new SceneObject(collider.GetType().Name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation;
        var s = scale ?? Vector2.One;
        obj.Transform.LocalScale = new Vector3(s, 1f);
        collider.Offset = offset;
        return obj.AddComponent(collider);
    }

    /// <summary>
    /// Rows hold builders, not colliders, so the scene objects are created when the test runs. A
    /// circle takes the larger absolute scale: 0.5 × 2 = 1 holds 0.95 and not 1.05, and −3 gives
    /// 1.5. An offset is scaled and then turned: (1, 0) becomes (2, 0), then (0, 2). On the box
    /// turned 45 degrees, (0.6, 0.6) is 0.85 along the long axis, within its half length 1, while
    /// (0.6, −0.6) is 0.85 across it, beyond the half thickness 0.1.
    /// </summary>
    public static TheoryData<string, Func<Collider2D>, Vector2, bool> PointsAgainstShapes => new()
    {
        { "circle grows with the larger scale, along x", static () => Place(new CircleCollider2D { Radius = 0.5f }, scale: new(2f, 0.5f)), new(0.95f, 0f), true },
        { "circle grows with the larger scale, along y too", static () => Place(new CircleCollider2D { Radius = 0.5f }, scale: new(2f, 0.5f)), new(0f, 0.95f), true },
        { "circle ends at its scaled radius", static () => Place(new CircleCollider2D { Radius = 0.5f }, scale: new(2f, 0.5f)), new(1.05f, 0f), false },
        { "circle under a mirrored scale", static () => Place(new CircleCollider2D { Radius = 0.5f }, scale: new(-3f, 1f)), new(0f, -1.45f), true },
        { "circle offset turns and scales with the object", static () => Place(new CircleCollider2D { Radius = 0.1f }, rotation: 90f, scale: new(2f, 2f), offset: new(1f, 0f)), new(0f, 2f), true },
        { "circle offset is not at the origin", static () => Place(new CircleCollider2D { Radius = 0.1f }, rotation: 90f, scale: new(2f, 2f), offset: new(1f, 0f)), Vector2.Zero, false },
        { "box turned 45 degrees holds its diagonal", static () => Place(new BoxCollider2D { Size = new(2f, 0.2f) }, rotation: 45f), new(0.6f, 0.6f), true },
        { "box turned 45 degrees leaves the other diagonal", static () => Place(new BoxCollider2D { Size = new(2f, 0.2f) }, rotation: 45f), new(0.6f, -0.6f), false },
        { "box turned 45 degrees leaves its unturned extent", static () => Place(new BoxCollider2D { Size = new(2f, 0.2f) }, rotation: 45f), new(0.9f, 0f), false },
        { "box scaled and moved", static () => Place(new BoxCollider2D { Size = new(1f, 1f) }, position: new(10f, 0f, 5f), scale: new(4f, 1f)), new(11.9f, 0.4f), true },
        { "concave polygon holds its arm", static () => Place(new PolygonCollider2D { Points = UShape }), new(1.5f, 2.5f), true },
        { "concave polygon holds its base", static () => Place(new PolygonCollider2D { Points = UShape }), new(0f, 0.5f), true },
        { "concave polygon leaves its notch", static () => Place(new PolygonCollider2D { Points = UShape }), new(0f, 2f), false },
        { "concave polygon leaves the outside", static () => Place(new PolygonCollider2D { Points = UShape }), new(0f, -0.5f), false },
        { "mirrored polygon holds the mirrored arm", static () => Place(new PolygonCollider2D { Points = UShape }, scale: new(1f, -1f)), new(1.5f, -2.5f), true },
        { "mirrored polygon leaves the mirrored notch", static () => Place(new PolygonCollider2D { Points = UShape }, scale: new(1f, -1f)), new(0f, -2f), false },
        { "default polygon is a unit square", static () => Place(new PolygonCollider2D()), new(0.45f, -0.45f), true },
    };

    [Theory]
    [MemberData(nameof(PointsAgainstShapes))]
    public void A_shape_holds_a_world_point_through_position_rotation_and_scale(string shape, Func<Collider2D> build, Vector2 point, bool inside)
    {
        var collider = build();
        // The row's label is passed as the message, so a failure names the case.
        Assert.True(inside == collider.OverlapPoint(point), shape);
    }

    [Fact]
    public void A_child_shape_follows_its_parents_and_its_bounds_follow_each_move()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        parent.Transform.LocalRotation = 90f;
        var child = new SceneObject("Child", parent);
        child.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        var box = child.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 0.5f) });

        // turned a quarter: the long side now runs along y, centred at (5, 2)
        AssertRect(4.75f, 1f, 5.25f, 3f, box.Bounds);
        Assert.True(box.OverlapPoint(new Vector2(5.1f, 2.9f)));

        // Just the parent turns; the child's own transform is untouched, yet its bounds must be
        // worked out anew.
        parent.Transform.LocalRotation = 45f;
        var b = box.Bounds;
        // At 45 degrees both half sides add to each axis: (1 + 0.25) × 0.707 = 0.884. The child's
        // distance of 2 along the turned axis puts the centre at (5 + 1.414, 1.414).
        var half = (1f + 0.25f) * MathF.Sqrt(0.5f);
        var center = new Vector2(5f + MathF.Sqrt(2f), MathF.Sqrt(2f));
        AssertRect(center.X - half, center.Y - half, center.X + half, center.Y + half, b);

        // A size change must also refresh the bounds: the half width grows to (2 + 0.25) × 0.707 =
        // 1.59.
        box.Size = new Vector2(4f, 0.5f);
        Assert.True(box.Bounds.Width > b.Width);
    }

    /// <summary>
    /// The point shape sits at the origin, so each position moves the area around it. The circle's
    /// radius is 0.2: the U's arm at 1 − 0.85 = 0.15 is touched, and the box edge at 0.85 − 0.5 =
    /// 0.35 is not. Turned 45 degrees, the box's corner reaches 0.85 − 0.707 = 0.143 and touches.
    /// In the plus sign neither box has a corner inside the other, so a test of corners alone would
    /// miss it.
    /// </summary>
    public static TheoryData<string, Func<Collider2D>, bool> ShapesAgainstAPointOfAction => new()
    {
        { "circle in the notch of a U", static () => Place(new PolygonCollider2D { Points = UShape }, position: new(0f, -2f, 0f)), false },
        { "circle on an arm of a U", static () => Place(new PolygonCollider2D { Points = UShape }, position: new(-1.5f, -2f, 0f)), true },
        { "circle in the notch grazing an arm", static () => Place(new PolygonCollider2D { Points = UShape }, position: new(-0.85f, -2f, 0f)), true },
        { "circle wholly inside a large box", static () => Place(new BoxCollider2D { Size = new(10f, 10f) }), true },
        { "circle beside a box", static () => Place(new BoxCollider2D { Size = new(1f, 1f) }, position: new(0.85f, 0f, 0f)), false },
        { "circle on the corner of a turned box", static () => Place(new BoxCollider2D { Size = new(1f, 1f) }, position: new(0.85f, 0f, 0f), rotation: 45f), true },
        { "box across a thin box like a plus sign", static () => Place(new BoxCollider2D { Size = new(0.1f, 3f) }), true },
        { "box inside a large polygon", static () => Place(new PolygonCollider2D { Points = [new(-5, -5), new(5, -5), new(0, 5)] }), true },
    };

    [Theory]
    [MemberData(nameof(ShapesAgainstAPointOfAction))]
    public void Shapes_touch_exactly_where_they_overlap(string shapes, Func<Collider2D> build, bool touch)
    {
        var area = build();
        var pointObject = new SceneObject("Point");
        pointObject.AddComponent(new Rigidbody2D());
        // The label picks the point shape: rows whose text starts with "box" get a 3 × 0.1 box,
        // all others a circle. Rewording a label can therefore change what its row tests.
        Collider2D point = shapes.StartsWith("box", StringComparison.Ordinal)
            ? pointObject.AddComponent(new BoxCollider2D { Size = new Vector2(3f, 0.1f), IsTrigger = true })
            : pointObject.AddComponent(new CircleCollider2D { Radius = 0.2f, IsTrigger = true });
        Frames();
        Assert.True(touch == point.IsTouching(area), shapes);
        // The pair counts as one contact, not one for each collider.
        Assert.Equal(touch ? 1 : 0, Engine.Physics.ContactCount);
    }

    [Fact]
    public void Queries_find_shown_enabled_colliders_in_creation_order()
    {
        // The box covers x −1..1 and the second circle x −0.5..1.5, so they overlap around the
        // origin and the circle alone holds x = 1.4.
        var first = Place(new BoxCollider2D { Size = new Vector2(2f, 2f) });
        var second = Place(new CircleCollider2D { Radius = 1f, IsTrigger = true }, position: new(0.5f, 0f, 0f));
        // This circle and the disabled one below reach 5 units from the origin, so they would turn
        // up in the point queries if they were not skipped.
        var hidden = Place(new CircleCollider2D { Radius = 5f });
        hidden.Object.SetActive(false);
        var disabled = Place(new CircleCollider2D { Radius = 5f });
        disabled.Enabled = false;
        var results = new List<Collider2D>();

        // Both shapes hold this point; the single query returns the one created first.
        Assert.Same(first, Engine.Physics.OverlapPoint(new Vector2(0.2f, 0f)));
        Assert.Equal(2, Engine.Physics.OverlapPointAll(new Vector2(0.2f, 0f), results));
        Assert.Equal([first, second], results);
        Assert.Same(second, Engine.Physics.OverlapPoint(new Vector2(1.4f, 0f)));
        // (3, 3) is 4.24 from the origin, inside both switched-off circles, so null proves that
        // they are ignored.
        Assert.Null(Engine.Physics.OverlapPoint(new Vector2(3f, 3f)));

        results.Clear();
        // The query circle reaches left to x = 1.45: past the second circle's edge at 1.5 but
        // short of the box's at 1. The next one reaches 0.9 and meets both.
        Assert.Same(second, Engine.Physics.OverlapCircle(new Vector2(2.2f, 0f), 0.75f));
        Assert.Equal(2, Engine.Physics.OverlapCircleAll(new Vector2(1.5f, 0f), 0.6f, results));
        Assert.Null(Engine.Physics.OverlapCircle(new Vector2(5f, 5f), 0.5f));

        first.Transform.LocalPosition = new Vector3(-10f, 0f, 0f);
        // No frame runs after the move, so queries must read the current transform.
        Assert.Same(second, Engine.Physics.OverlapPoint(new Vector2(0.2f, 0f)));
    }

    /// <summary>
    /// Each action fails while the property is being set, before the collider is on any object.
    /// </summary>
    public static TheoryData<string, Action> InvalidShapes => new()
    {
        { "negative radius", static () => _ = new CircleCollider2D { Radius = -0.1f } },
        { "radius not a number", static () => _ = new CircleCollider2D { Radius = float.NaN } },
        { "infinite box", static () => _ = new BoxCollider2D { Size = new(float.PositiveInfinity, 1f) } },
        { "polygon of two points", static () => _ = new PolygonCollider2D { Points = [Vector2.Zero, Vector2.One] } },
        { "polygon with a point not a number", static () => _ = new PolygonCollider2D { Points = [Vector2.Zero, Vector2.One, new(float.NaN, 0f)] } },
    };

    [Theory]
    [MemberData(nameof(InvalidShapes))]
    public void A_shape_that_cannot_exist_is_refused_where_it_is_set(string shape, Action set)
    {
        // ThrowsAny also accepts types derived from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(set);
        Assert.False(string.IsNullOrEmpty(shape));
    }

    [Fact]
    public void Polygon_points_are_copied_so_a_later_change_of_the_source_moves_nothing()
    {
        var source = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1) };
        var polygon = Place(new PolygonCollider2D { Points = source });
        source[1] = new Vector2(10, 0);
        // With the changed corner the triangle would reach x = 10 and hold (3, 0.1), as 3/10 + 0.1
        // is below 1. The copied one ends at x = 1.
        Assert.False(polygon.OverlapPoint(new Vector2(3f, 0.1f)));
        Assert.Equal(new Vector2(1, 0), ((PolygonCollider2D)polygon).Points[1]);
    }

    /// <summary>
    /// Compares to three decimals, since turned bounds carry rounding errors.
    /// </summary>
    static void AssertRect(float minX, float minY, float maxX, float maxY, GlamDuel.Platform.Mathematics.RectF r)
    {
        Assert.Equal(minX, r.X, 3);
        Assert.Equal(minY, r.Y, 3);
        Assert.Equal(maxX, r.XMax, 3);
        Assert.Equal(maxY, r.YMax, 3);
    }
}
