/*
 * Checks how a canvas made for 1920 x 1080 adapts to other screen shapes. The scale is the smaller
 * of width / 1920 and height / 1080, and the canvas size is the screen divided by that scale.
 * Three elements make this visible: a centred one of the reference size, one pinned to the top
 * right corner, and one stretched over the whole canvas.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Platform.Tests.Ui;

public sealed class CanvasScalingTests : UiFixture
{
    Canvas canvas = null!;
    SceneObject reference = null!, corner = null!, backdrop = null!;

    public CanvasScalingTests() => Scene(() =>
    {
        canvas = AddCanvas();
        reference = Element(canvas.Object, "ReferenceArea", Vector2.Zero, new Vector2(1920, 1080));
        corner = Element(canvas.Object, "TopRight", Vector2.Zero, new Vector2(100, 100));
        // Anchored to the canvas's top right corner by its own top right corner with no offset, so
        // the upper end of its rectangle must equal the screen size.
        corner.GetComponent<RectTransform>()!.Set(Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(100, 100));
        backdrop = Element(canvas.Object, "Backdrop", Vector2.Zero, Vector2.Zero);
        backdrop.GetComponent<RectTransform>()!.Stretch();
    });

    RectF ScreenRect(SceneObject o)
    {
        Assert.True(Engine.Ui.TryGetScreenRect(o, out var r));
        return r;
    }

    [Theory]
    [InlineData(1280, 720, 2f / 3f, 1920f, 1080f)]
    [InlineData(2560, 1080, 1f, 2560f, 1080f)]
    [InlineData(720, 1280, 0.375f, 1920f, 3413.333f)]
    [InlineData(1920, 1080, 1f, 1920f, 1080f)]
    public void The_reference_area_stays_whole_and_unstretched_and_edge_elements_stay_at_the_edges(int w, int h, float scale, float canvasW, float canvasH)
    {
        // The new size reaches the canvas in the next frame, so the rectangles are read after one
        // has run.
        Host.SetScreenSize(w, h);
        Host.RunFrame();

        var area = ScreenRect(reference);
        var top = ScreenRect(corner);
        var all = ScreenRect(backdrop);

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(canvasW, canvas.Size.X, 1);
        Assert.Equal(canvasH, canvas.Size.Y, 1);
        Assert.Equal(16f / 9f, area.Width / area.Height, 3);
        Assert.True(area.X >= -0.01f && area.Y >= -0.01f && area.XMax <= w + 0.01f && area.YMax <= h + 0.01f, $"reference area {area} leaves the {w} x {h} screen");
        // At 720 x 1280 the area is 1920 x 0.375 = 720 wide, the full width, and 1080 x 0.375 =
        // 405 high, which leaves free space above and below.
        Assert.True(MathF.Abs(area.Width - w) < 0.01f || MathF.Abs(area.Height - h) < 0.01f, "the reference area fills one direction");
        Assert.Equal(new Vector2(w, h), top.Max);
        Assert.Equal(100f * scale, top.Width, 3);
        Assert.Equal(new RectF(0, 0, w, h), all);
    }

    [Fact]
    public void An_element_keeps_its_anchored_position_when_the_screen_changes_shape()
    {
        var rect = corner.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(-40, -60);
        Host.SetScreenSize(2560, 1080);
        Host.RunFrame();
        Host.SetScreenSize(720, 1280);
        Host.RunFrame();

        Assert.Equal(new Vector2(-40, -60), rect.AnchoredPosition);
        var top = ScreenRect(corner);
        // The offset is kept in canvas units and scaled on the way to the screen: 40 units become
        // 15 pixels and 60 become 22.5, so the corner lies at 705, 1257.5.
        Assert.Equal(720 - 40 * 0.375f, top.XMax, 3);
        Assert.Equal(1280 - 60 * 0.375f, top.YMax, 3);
    }
}
