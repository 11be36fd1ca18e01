/*
 * Checks the quads an image produces for its fill modes, aspect setting and colour. The tests
 * change the one image built by the constructor, collect its draw commands with Quads, and compare
 * their outline, total area and texture coordinates with the expected part of Area. Outline and
 * area are needed together, since a radial fill may be made of several slanted quads whose outline
 * alone would hide gaps or overlaps.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Platform.Tests.Ui;

public sealed class ImageFillTests : UiFixture
{
    // A 400 x 200 image centred on the 1920 x 1080 screen: x 760..1160, y 440..640.
    static readonly RectF Area = new(760, 440, 400, 200);
    Image image = null!;

    public ImageFillTests() => Scene(() =>
    {
        var canvas = AddCanvas();
        image = Element(canvas.Object, "YelowPart", Vector2.Zero, Area.Size).GetComponent<Image>()!;
        var texture = new Texture(64, 32);
        image.Sprite = Sprite.Create(texture, new Vector2(0.5f, 0.5f));
    });

    List<DrawCommand> Quads()
    {
        var list = Draw();
        var quads = new List<DrawCommand>();
        foreach (var c in list.Commands) quads.Add(c);
        return quads;
    }

    static float Area2(in DrawCommand c)
    {
        static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
        // Half the sum of the cross products along the edges gives the area of any simple quad,
        // slanted or collapsed to a triangle. It is signed: corners running counterclockwise, with
        // y up, count as positive, so a quad wound the other way would lower the sum.
        return 0.5f * (Cross(c.P0, c.P1) + Cross(c.P1, c.P2) + Cross(c.P2, c.P3) + Cross(c.P3, c.P0));
    }

    static RectF Bounds(List<DrawCommand> quads)
    {
        // The limits start reversed so that the first corner replaces both. Without quads they
        // would stay that way, so the list must not be empty.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var q in quads)
            foreach (var p in new[] { q.P0, q.P1, q.P2, q.P3 })
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        return RectF.FromMinMax(min, max);
    }

    [Theory]
    [InlineData(ImageFill.Horizontal, FillOrigin.Left, 0.25f, 760, 440, 100, 200)]
    [InlineData(ImageFill.Horizontal, FillOrigin.Right, 0.25f, 1060, 440, 100, 200)]
    [InlineData(ImageFill.Vertical, FillOrigin.Bottom, 0.5f, 760, 440, 400, 100)]
    [InlineData(ImageFill.Vertical, FillOrigin.Top, 0.5f, 760, 540, 400, 100)]
    [InlineData(ImageFill.Radial360, FillOrigin.Top, 0.25f, 960, 540, 200, 100)]
    [InlineData(ImageFill.Radial360, FillOrigin.Bottom, 0.5f, 760, 440, 200, 200)]
    [InlineData(ImageFill.Radial360, FillOrigin.Top, 1f, 760, 440, 400, 200)]
    public void A_fill_covers_the_expected_part_with_matching_texture_coordinates(ImageFill fill, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        // Radial fills run clockwise from their origin: a quarter from the top is the upper right
        // quarter, x 960 to 1160 and y 540 to 640, and a half from the bottom is the left half.
        image.Fill = fill;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var quads = Quads();

        var bounds = Bounds(quads);
        Assert.Equal(x, bounds.X, 2);
        Assert.Equal(y, bounds.Y, 2);
        Assert.Equal(w, bounds.Width, 2);
        Assert.Equal(h, bounds.Height, 2);
        var area = quads.Sum(q => Area2(q));
        // The whole image is 400 x 200 = 80000 square pixels, so a fill of 0.25 must add up to
        // 20000.
        Assert.Equal(Area.Width * Area.Height * amount, area, 0);
        foreach (var q in quads)
            foreach (var (p, uv) in new[] { (q.P0, q.Uv0), (q.P1, q.Uv1), (q.P2, q.Uv2), (q.P3, q.Uv3) })
            {
                // Texture coordinates follow the position in the full rectangle, so a fill cuts
                // the picture off and does not squeeze it. A right fill of 0.25 starts at x =
                // 1060, where u is 300 / 400 = 0.75.
                Assert.Equal((p.X - Area.X) / Area.Width, uv.X, 3);
                Assert.Equal((p.Y - Area.Y) / Area.Height, uv.Y, 3);
            }
    }

    [Fact]
    public void A_radial_fill_sweeps_clockwise_from_its_origin_unless_told_otherwise()
    {
        image.Fill = ImageFill.Radial360;
        image.FillOrigin = FillOrigin.Top;
        image.FillAmount = 0.125f;
        // An eighth of a turn already reaches the top right corner, so the outline spans the full
        // 200 x 100 quarter. The sweep follows the rectangle's proportions; a true 45 degrees in
        // pixels would be 100 wide here.
        Assert.Equal(new RectF(960, 540, 200, 100), Bounds(Quads()));

        image.FillClockwise = false;
        Assert.Equal(new RectF(760, 540, 200, 100), Bounds(Quads()));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    [InlineData(-3f)]
    public void An_empty_or_meaningless_fill_draws_nothing(float amount)
    {
        image.Fill = ImageFill.Radial360;
        image.FillAmount = amount;

        Assert.Empty(Quads());
        // Negative and NaN amounts read back as 0, so later readers of the property get a usable
        // number.
        Assert.Equal(0f, image.FillAmount);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_centred_in_the_rectangle()
    {
        image.Sprite = Sprite.Create(new Texture(100, 100), new Vector2(0.5f, 0.5f));
        image.PreserveAspect = true;

        // The square sprite grows by the smaller of 400 / 100 and 200 / 100, to 200 x 200. The 200
        // pixels left over in width are split evenly, which puts the left edge at 760 + 100.
        Assert.Equal(new RectF(860, 440, 200, 200), Bounds(Quads()));
    }

    [Fact]
    public void An_image_draws_its_sprite_with_its_colour_faded_by_canvas_groups()
    {
        image.Color = new Color(1f, 0.5f, 0.25f, 0.8f);
        image.Object.Parent!.AddComponent(new CanvasGroup { Alpha = 0.5f });

        var quad = Assert.Single(Quads());

        Assert.Same(image.Sprite!.Texture, quad.Texture);
        // The group sits on the parent and affects alpha alone: 0.8 x 0.5 = 0.4, with red, green
        // and blue unchanged.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.4f), quad.Tint);
    }
}
