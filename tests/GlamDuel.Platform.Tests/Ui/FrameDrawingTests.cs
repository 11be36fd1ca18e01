/*
 * Runs one engine frame over two world sprites, a canvas and a canvas nested in it, then reads the
 * engine's draw list. The expected order is backdrop, girl, panel, badge, although the backdrop is
 * created last. Panel and sprites are told apart by colour and width.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Tests.Ui;

/// <summary>The engine's own frame draws world sprites and canvases together in sorting order.</summary>
public sealed class FrameDrawingTests : UiFixture
{
    [Fact]
    public void A_frame_draws_world_sprites_and_a_canvas_with_its_nested_canvas_once_in_layer_order()
    {
        Scene(() =>
        {
            var camera = new SceneObject("Main Camera").AddComponent(new Camera { OrthographicSize = 5f });
            camera.Transform.LocalPosition = new Vector3(0, 0, -10);
            var texture = new Texture(4, 4);
            var girl = new SceneObject("Girl");
            girl.AddComponent(new SpriteRenderer { Sprite = Sprite.Create(texture, new Vector2(0.5f, 0.5f), 4f), SortingLayer = "Character" });
            var canvas = AddCanvas(layer: "UI");
            var panel = Element(canvas.Object, "Panel", Vector2.Zero, new Vector2(400, 200));
            panel.GetComponent<Platform.Ui.Image>()!.Color = Color.Red;
            var inner = new SceneObject("Inner", panel);
            inner.AddComponent(new Platform.Ui.RectTransform());
            // Being a canvas itself, it could be drawn once with its parent and once on its own;
            // the count of four commands rules that out.
            inner.AddComponent(new Platform.Ui.Canvas());
            Element(inner, "Badge", Vector2.Zero, new Vector2(100, 100));
            var back = new SceneObject("Backdrop");
            // 4 pixels at 0.4 pixels per unit make 10 units, against 1 unit for the girl. The
            // width check below relies on this difference, as both sprites use the same texture.
            back.AddComponent(new SpriteRenderer { Sprite = Sprite.Create(texture, new Vector2(0.5f, 0.5f), 0.4f), SortingLayer = "Background" });
        });
        Host.RunFrame();
        var tints = new List<Color>();
        foreach (ref readonly var c in Engine.DrawList.Commands) tints.Add(c.Tint);
        Assert.Equal(4, Engine.DrawList.Count);
        Assert.Equal(Color.Red, tints[2]);
        var backdrop = Engine.DrawList[0];
        Assert.True(backdrop.P2.X - backdrop.P0.X > Engine.DrawList[1].P2.X - Engine.DrawList[1].P0.X, "the backdrop is drawn first, behind the girl");
    }
}
