/*
 * Checks the arithmetic that links anchors, pivot, offsets and size to a transform's local
 * position. The constructor builds a 400 x 200 panel at the canvas centre and pins a 40 x 40 child
 * to its lower right corner. Tests change one side of that link and read the other, with expected
 * values worked out from the panel's half size.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Platform.Tests.Ui;

public sealed class RectTransformTests : UiFixture
{
    RectTransform panel = null!, child = null!;

    public RectTransformTests() => Scene(() =>
    {
        var canvas = AddCanvas();
        panel = Element(canvas.Object, "Panel", Vector2.Zero, new Vector2(400, 200)).GetComponent<RectTransform>()!;
        child = Element(panel.Object, "Badge", Vector2.Zero, new Vector2(40, 40)).GetComponent<RectTransform>()!;
        child.Set(new Vector2(1, 0), new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(-30, 30), new Vector2(40, 40));
    });

    [Fact]
    public void An_element_follows_its_anchor_when_the_parent_resizes()
    {
        // The anchor (1, 0) lies at (200, -100) from the panel's centre; adding (-30, 30) gives
        // (170, -70). At 600 x 300 the anchor moves to (300, -150).
        Assert.Equal(new Vector3(200 - 30, -100 + 30, 0), child.Transform.LocalPosition);

        panel.SizeDelta = new Vector2(600, 300);
        Host.RunFrame();

        Assert.Equal(new Vector2(-30, 30), child.AnchoredPosition);
        Assert.Equal(new Vector3(300 - 30, -150 + 30, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_with_it()
    {
        child.Transform.LocalPosition = new Vector3(0, 0, 5);

        // Position minus anchor: 0 - 200 and 0 + 100. Z has no part in the anchoring and is kept.
        Assert.Equal(new Vector2(-200, 100), child.AnchoredPosition);
        Assert.Equal(5f, child.Transform.LocalPosition.Z);
    }

    [Fact]
    public void Offsets_describe_the_corners_relative_to_stretched_anchors()
    {
        child.Stretch(new Vector2(10, 20), new Vector2(30, 40));

        // The width is 400 - 10 - 30 and the height 200 - 20 - 40, measured from the central
        // pivot. OffsetMax is negative because the upper corner lies inside its anchor.
        Assert.Equal(new RectF(-180, -70, 360, 140), child.Rect);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);

        child.OffsetMin = Vector2.Zero;
        child.OffsetMax = Vector2.Zero;
        Assert.Equal(new RectF(-200, -100, 400, 200), child.Rect);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
    }

    [Fact]
    public void Changing_the_pivot_keeps_the_anchored_position_so_the_rectangle_moves()
    {
        child.Pivot = new Vector2(1, 0);

        Assert.Equal(new Vector2(-30, 30), child.AnchoredPosition);
        // The rectangle is relative to the pivot, so a pivot at the lower right puts its left edge
        // at -40.
        Assert.Equal(new RectF(-40, 0, 40, 40), child.Rect);
    }

    [Fact]
    public void Scale_and_rotation_come_from_the_transform()
    {
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        panel.Transform.LocalRotation = 90f;

        Assert.True(Engine.Ui.TryGetScreenRect(panel.Object, out var r));

        // Doubled to 800 x 400 and then turned a quarter, the panel covers 400 x 800 around the
        // screen's centre.
        Assert.Equal(new RectF(960 - 200, 540 - 400, 400, 800), r);
    }
}
