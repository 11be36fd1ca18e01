/*
 * Paints on a small surface frame by frame and reads the pixels back. The constructor sets up a
 * surface with a one-pixel red brush, aimed through a scene object; the tests move that object
 * with Aim and then run a held or released frame. Wiping a painted pixel by hand and running
 * another frame shows whether the brush stamped again, which is how the stroke rules are checked.
 * xUnit builds a new instance for each test, so no paint carries over.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Tests.Painting;

/// <summary>An 8 × 8 texture over an 8 × 8 world-unit surface at the origin: pixel (x, y) lies at world (x − 3.5, y − 3.5).</summary>
public sealed class PaintSurfaceTests : PaintingFixture
{
    /// <summary>
    /// Shared by all tests here, so a variant is made with a with expression instead of changing
    /// this one.
    /// </summary>
    static readonly VectorBrush RedDot = new() { Size = 1, Color = Color.Red };

    readonly Texture source = PixelArt.Filled(8, 8, 0, 0, 0, 0);
    readonly PaintSurface surface;
    readonly SceneObject pointOfAction;

    public PaintSurfaceTests()
    {
        pointOfAction = new SceneObject("ItemPointOfAction");
        surface = AddSurface("Surface", source, Vector3.Zero, new Vector2(8f, 8f));
        // The ray goes through this object when the source is set and the alternative mode is on,
        // so PaintFrameAt can leave the pointer at its default.
        surface.RaySource = pointOfAction;
        surface.AlternativeRayMode = true;
        surface.DrawingEnabled = true;
        surface.SetVectorBrush(RedDot);
        Frames();
    }

    /// <summary>
    /// Read from the surface on each use, because SetDrawingTexture puts a new texture in place and
    /// a stored reference would go stale.
    /// </summary>
    Texture Painted => surface.DrawingTexture!;

    int Applies => Painted.ChangeCount;

    /// <summary>
    /// Pixel 0 covers −4..−3, so subtracting 3.5 aims at its centre, half a pixel away from any
    /// neighbour.
    /// </summary>
    void Aim(int x, int y) => pointOfAction.Transform.Position = new Vector3(x - 3.5f, y - 3.5f, 0f);

    void PaintFrameAt(int x, int y)
    {
        Aim(x, y);
        HeldFrame();
    }

    /// <summary>
    /// Writes the pixel behind the surface's back, so red found there later proves a new stamp.
    /// </summary>
    void Clear(int x, int y) => PixelArt.Set(Painted, x, y, 0, 0, 0, 0);

    bool IsRed(int x, int y) => PixelArt.Get(Painted, x, y) == (255, 0, 0, 255);

    [Fact]
    public void Drawing_texture_is_an_owned_copy_and_the_source_stays_unchanged()
    {
        var withMips = new Texture(8, 8, mipChain: true);
        PixelArt.Set(withMips, 3, 3, 1, 2, 3, 4);
        // Cloned before painting, since Pixels is the live array and would otherwise be compared
        // with itself.
        var before = (byte[])withMips.Pixels.Clone();

        surface.SetDrawingTexture(withMips);
        PaintFrameAt(3, 3);

        Assert.NotSame(withMips, Painted);
        Assert.False(Painted.MipChain);
        Assert.True(IsRed(3, 3));
        Assert.Equal(before, withMips.Pixels);
        Assert.All(source.Pixels, b => Assert.Equal(0, b));
    }

    [Fact]
    public void Replacing_brush_paints_only_when_the_centre_pixel_moved()
    {
        PaintFrameAt(2, 2);
        Assert.True(IsRed(2, 2));

        Clear(2, 2);
        // The centre is still at (2, 2) within the same stroke, so the wiped pixel stays empty.
        PaintFrameAt(2, 2);
        Assert.False(IsRed(2, 2));

        PaintFrameAt(3, 2);
        Assert.True(IsRed(3, 2));
    }

    [Fact]
    public void Releasing_the_pointer_or_leaving_the_surface_starts_a_new_stroke()
    {
        PaintFrameAt(2, 2);
        Clear(2, 2);
        ReleasedFrame();
        PaintFrameAt(2, 2);
        Assert.True(IsRed(2, 2));

        Clear(2, 2);
        // x = 20 is far past the surface edge at 4, so the ray misses while the pointer stays
        // held. If the stroke went on, the return to (2, 2) would be skipped as unmoved.
        pointOfAction.Transform.Position = new Vector3(20f, 0f, 0f);
        HeldFrame();
        PaintFrameAt(2, 2);
        Assert.True(IsRed(2, 2));
    }

    [Fact]
    public void Additive_brush_deepens_the_colour_every_frame_while_held_still()
    {
        surface.BrushStrength = 0.5f;
        surface.SetVectorBrush(RedDot with { Additive = true });

        var reds = new List<byte>();
        for (var i = 0; i < 3; i++)
        {
            PaintFrameAt(4, 4);
            reds.Add(PixelArt.Get(Painted, 4, 4).R);
        }

        // At strength 0.5 each frame closes half the gap to 255: 0 becomes 127 (127.5 cut down),
        // then 127 + 64 = 191, then 191 + 32 = 223.
        Assert.Equal(new byte[] { 127, 191, 223 }, reds);
        Assert.Equal(3, Applies);
    }

    [Fact]
    public void Texture_is_applied_once_per_frame_that_changed_pixels_and_never_otherwise()
    {
        // Joining fills the row from 0 to 7, which is why (3, 4) is already red below; without it
        // that frame would change a pixel and raise the count to 3.
        surface.StrokeJoining = true;
        PaintFrameAt(0, 4);
        PaintFrameAt(7, 4); // eight stamps, one upload
        Assert.Equal(2, Applies);

        PaintFrameAt(3, 4); // the centre moved but every pixel is already red
        PaintFrameAt(3, 4);
        ReleasedFrame();
        Assert.Equal(2, Applies);

        surface.DrawingEnabled = false;
        PaintFrameAt(5, 5);
        Assert.Equal(2, Applies);
        Assert.False(IsRed(5, 5));
    }

    /// <summary>
    /// Rows run from the top down, so y = 4 is the fourth group. Joined, x = 0..5 are filled;
    /// unjoined, just the two ends are.
    /// </summary>
    [Theory]
    [InlineData(true, "......../......../......../######../......../......../......../........")]
    [InlineData(false, "......../......../......../#....#../......../......../......../........")]
    public void Stroke_joining_fills_the_way_between_two_frames(bool joining, string expected)
    {
        surface.StrokeJoining = joining;

        PaintFrameAt(0, 4);
        PaintFrameAt(5, 4);

        Assert.Equal(expected, PixelArt.Mask(Painted));
    }

    [Fact]
    public void Ray_stopped_by_a_nearer_collider_paints_nothing_and_ends_the_stroke()
    {
        var blocker = AddSurface("Blocker", new Texture(4, 4), new Vector3(0f, 0f, -1f), new Vector2(8f, 8f));
        var blockerCollider = blocker.Collider!;
        // Off at first, so that the opening stroke reaches the surface behind it.
        blockerCollider.Enabled = false;
        PaintFrameAt(2, 2);
        Clear(2, 2);

        blockerCollider.Enabled = true;
        PaintFrameAt(3, 3);
        Assert.False(IsRed(3, 3));

        blockerCollider.Enabled = false;
        // Back at the last painted pixel: it turns red again because the blocked frame ended the
        // stroke.
        PaintFrameAt(2, 2);
        Assert.True(IsRed(2, 2));
    }

    [Fact]
    public void Surface_with_its_collider_off_paints_nothing()
    {
        surface.Collider!.Enabled = false;
        PaintFrameAt(1, 1);
        Assert.False(IsRed(1, 1));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Ray_goes_through_the_pointer_unless_aimed_through_the_ray_source(bool alternative, bool hasSource)
    {
        surface.AlternativeRayMode = alternative;
        surface.RaySource = hasSource ? pointOfAction : null;
        Aim(6, 6);

        // The pointer is over pixel (1, 2) and the source over (6, 6), so the red pixel tells
        // which one was used. Either setting missing is enough to fall back to the pointer.
        HeldFrame(Camera.WorldToScreen(new Vector3(1f - 3.5f, 2f - 3.5f, 0f)));

        Assert.True(IsRed(1, 2));
        Assert.False(IsRed(6, 6));
    }

    [Fact]
    public void Renderer_draws_the_painted_texture_over_the_collider()
    {
        surface.Object.Transform.Position = new Vector3(1f, 0.5f, 0f);
        var renderer = surface.Object.GetComponent<PaintSurfaceRenderer>()!;
        var list = new DrawList();

        renderer.Emit(list, Camera);

        var quad = Assert.Single(list.Commands.ToArray());
        Assert.Same(Painted, quad.Texture);
        // With the centre at (1, 0.5) and a half size of 4, the corners are (−3, −3.5) and (5,
        // 4.5). Moving the object off the origin proves that the quad follows it.
        Assert.Equal(Camera.WorldToScreen(new Vector3(-3f, -3.5f, 0f)), quad.P0);
        Assert.Equal(Camera.WorldToScreen(new Vector3(5f, 4.5f, 0f)), quad.P2);
        Assert.Equal((Vector2.Zero, Vector2.One), (quad.Uv0, quad.Uv2));
    }
}
