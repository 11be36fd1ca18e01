/*
 * Checks what a canvas puts into the draw list and where its elements land on the screen, both as
 * an overlay and seen by a camera. The constructor builds a body with a text and a button on a
 * 1280 x 720 screen, while sizes are given in canvas units for 1920 x 1080. Expected pixel values
 * are therefore the canvas values times 2/3, measured from the screen centre at 640, 360.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Platform.Tests.Ui;

public sealed class CanvasDrawingTests : UiFixture
{
    Canvas canvas = null!;
    SceneObject body = null!;
    Text title = null!;

    public CanvasDrawingTests()
        : base(1280, 720)
    {
        Scene(() =>
        {
            canvas = AddCanvas();
            body = Element(canvas.Object, "Body", Vector2.Zero, new Vector2(600, 300));
            // Without an image the header adds just its text, so the commands are the body's quad,
            // the text and the button's quad, in that order.
            var header = Element(body, "TextHeader", new Vector2(0, 100), new Vector2(500, 60), image: false);
            title = header.AddComponent(new Text { Content = "Exit Game", FontId = "Title", FontSize = 48, Alignment = TextAlign.Top, Wrap = false, Color = Color.Black });
            Element(body, "ButtonYes", new Vector2(-100, -100), new Vector2(150, 60));
        });
    }

    [Fact]
    public void Elements_are_drawn_in_hierarchy_order_and_texts_are_handed_to_the_host_in_screen_pixels()
    {
        var list = Draw();

        Assert.Equal([DrawKind.Quad, DrawKind.Text, DrawKind.Quad], list.Commands.ToArray().Select(c => c.Kind));
        var text = list[1];
        Assert.Equal("Exit Game", text.Text);
        Assert.Equal("Title", text.FontId);
        // 48 canvas units x 2/3 = 32 pixels.
        Assert.Equal(32f, text.FontSize, 3);
        // The header's centre is 100 units above the middle, at y = 360 + 66.7. Its 500 x 60 units
        // become 333.3 x 40 pixels, so the lower left corner lies half of that back, at about
        // 473.3, 406.7.
        AssertNear(new RectF(640 - 500 / 3f, 360 + 100 * 2 / 3f - 20, 1000 / 3f, 40), text.Box);
        Assert.Equal(TextAlign.Top, text.Align);
        Assert.False(text.Wrap);
        Assert.Equal(Color.Black, text.Tint);
    }

    [Fact]
    public void A_turned_text_reports_its_rotation_and_an_empty_one_draws_nothing()
    {
        body.Transform.LocalRotation = 30f;
        // The turn is set on the body, so the text has taken it from its parent.
        Assert.Equal(30f, Draw()[1].Rotation, 3);

        title.Content = "";
        Assert.DoesNotContain(Draw().Commands.ToArray(), c => c.Kind == DrawKind.Text);
    }

    [Fact]
    public void A_camera_space_canvas_puts_its_elements_where_the_camera_sees_them_in_the_world()
    {
        var camera = new SceneObject("Main Camera").AddComponent(new Camera { OrthographicSize = 5f });
        camera.Transform.LocalPosition = new Vector3(3, 2, -10);
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        // The new camera and render mode need a frame before the positions are read.
        Host.RunFrame();

        var button = Host.Find("Canvas/Body/ButtonYes");
        var screen = Host.ScreenPointOf("Canvas/Body/ButtonYes");
        var world = camera.ScreenToWorld(screen);

        AssertNear(new Vector2(640 - 100 * 2 / 3f, 360 - 100 * 2 / 3f), screen);
        // The element's world position and its screen point, taken back through the camera, must
        // agree; otherwise interface and world objects would drift apart.
        Assert.Equal(world.X, button.Transform.Position.X, 4);
        Assert.Equal(world.Y, button.Transform.Position.Y, 4);

        camera.ScreenShake = new Vector2(12, 0);
        Assert.Equal(screen.X + 12, Host.ScreenPointOf("Canvas/Body/ButtonYes").X, 3);
    }
}
