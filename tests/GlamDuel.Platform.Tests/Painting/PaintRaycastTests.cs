/*
 * Casts rays at flat colliders and checks which one is hit, at what distance and at which texture
 * coordinate. AddCollider places bare colliders, and DownTheView makes rays that run along +z from
 * z = −10, so the collider with the lower z is met first. One test goes through the camera and a
 * full paint surface instead, to tie screen positions to hits.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Tests.Painting;

public sealed class PaintRaycastTests : PaintingFixture
{
    /// <summary>
    /// The direction has length 1, so the hit distance is the difference in z: a collider at z = −1
    /// is hit at −1 − (−10) = 9.
    /// </summary>
    static Ray DownTheView(float x, float y) => new(new Vector3(x, y, -10f), Vector3.UnitZ);

    PaintSurfaceCollider AddCollider(string name, Vector3 position, Vector2 size, int layer = 0)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        return obj.AddComponent(new PaintSurfaceCollider { Size = size, Layer = layer });
    }

    [Fact]
    public void Ray_hits_the_nearest_enabled_collider_and_misses_disabled_ones()
    {
        var near = AddCollider("Near", new Vector3(0f, 0f, -1f), new Vector2(2f, 2f));
        var far = AddCollider("Far", new Vector3(0f, 0f, 3f), new Vector2(2f, 2f));
        var ray = DownTheView(0.5f, 0.5f);

        Assert.True(PaintRaycast.Cast(Engine, ray, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(9f, hit.Distance, 4);

        // A collider drops out either by its own Enabled flag or by its object being inactive.
        // Both are tried, and near returns once it is enabled again while far stays hidden.
        near.Enabled = false;
        Assert.True(PaintRaycast.Cast(Engine, ray, out hit));
        Assert.Same(far, hit.Collider);

        far.Object.SetActive(false);
        Assert.False(PaintRaycast.Cast(Engine, ray, out _));

        near.Enabled = true;
        Assert.True(PaintRaycast.Cast(Engine, ray, out hit));
        Assert.Same(near, hit.Collider);
    }

    /// <summary>
    /// The 4 × 2 rectangle spans x −2..2 and y −1..1, so u = (x + 2) / 4 and v = (y + 1) / 2. The
    /// point (1, −0.5) gives (0.75, 0.25), and the two corner rows show that the edges count as
    /// hits.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(-2f, -1f, 0f, 0f)]
    [InlineData(2f, 1f, 1f, 1f)]
    [InlineData(1f, -0.5f, 0.75f, 0.25f)]
    public void Texture_coordinate_runs_from_the_bottom_left_corner(float x, float y, float u, float v)
    {
        AddCollider("Surface", Vector3.Zero, new Vector2(4f, 2f));

        Assert.True(PaintRaycast.Cast(Engine, DownTheView(x, y), out var hit));
        Assert.Equal(u, hit.TextureCoord.X, 4);
        Assert.Equal(v, hit.TextureCoord.Y, 4);
    }

    [Fact]
    public void Collider_follows_its_object_position_scale_rotation_and_offset()
    {
        var parent = new SceneObject("Face");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalRotation = 90f;
        var obj = new SceneObject("Blush", parent);
        obj.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        obj.AddComponent(new PaintSurfaceCollider { Size = new Vector2(4f, 2f), Offset = new Vector2(1f, 0f) });

        // Local (2, 0.5) is uv (0.75, 0.75); scaled by (2, 1) it is (4, 0.5), turned a quarter it is (−0.5, 4).
        Assert.True(PaintRaycast.Cast(Engine, DownTheView(9.5f, 4f), out var hit));
        Assert.Equal(0.75f, hit.TextureCoord.X, 4);
        Assert.Equal(0.75f, hit.TextureCoord.Y, 4);
        // Relative to the parent this is (3, 0), which the quarter turn maps to local y = −3,
        // outside −1..1. With the rotation ignored it would be local (1.5, 0) and hit.
        Assert.False(PaintRaycast.Cast(Engine, DownTheView(13f, 0f), out _));
    }

    [Fact]
    public void Ray_misses_outside_the_rectangle_behind_its_origin_and_off_its_layers()
    {
        AddCollider("Behind", new Vector3(0f, 0f, -20f), new Vector2(2f, 2f));
        var layered = AddCollider("Layered", Vector3.Zero, new Vector2(2f, 2f), layer: 3);

        Assert.False(PaintRaycast.Cast(Engine, DownTheView(1.5f, 0f), out _));
        // The mask holds one bit per layer, so layer 3 needs 1 << 3; the same ray misses with bit
        // 2.
        Assert.False(PaintRaycast.Cast(Engine, DownTheView(0f, 0f), out _, layerMask: 1 << 2));
        Assert.True(PaintRaycast.Cast(Engine, DownTheView(0f, 0f), out var hit, layerMask: 1 << 3));
        Assert.Same(layered, hit.Collider);
    }

    [Fact]
    public void Hit_reports_the_surface_on_the_collider_object_and_its_screen_ray_meets_it()
    {
        var surface = AddSurface("Surface", new Texture(4, 4), new Vector3(1f, 1f, 0f), new Vector2(2f, 2f));

        // The point goes to the screen and back as a ray. The surface spans 0..2 on both axes, so
        // (1.5, 0.5) must come back as (0.75, 0.25).
        var ray = Camera.ScreenPointToRay(Camera.WorldToScreen(new Vector3(1.5f, 0.5f, 0f)));

        Assert.True(PaintRaycast.Cast(Engine, ray, out var hit));
        Assert.Same(surface, hit.Surface);
        Assert.Equal(0.75f, hit.TextureCoord.X, 3);
        Assert.Equal(0.25f, hit.TextureCoord.Y, 3);
    }

    [Fact]
    public void Destroyed_collider_is_no_longer_hit()
    {
        var c = AddCollider("Gone", Vector3.Zero, new Vector2(2f, 2f));
        // No frame runs before the cast, so the collider must be gone as soon as the call returns.
        SceneObject.DestroyNow(c.Object);

        Assert.False(PaintRaycast.Cast(Engine, DownTheView(0f, 0f), out _));
    }
}
