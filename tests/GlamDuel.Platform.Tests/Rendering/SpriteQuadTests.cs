/*
 * Checks where a sprite renderer's quad lands on the screen and which texture coordinates and tint
 * it carries. Each test builds a scene with LoadScene, then reads the commands in Engine.DrawList
 * or asks the renderer for its screen rectangle. The placement cases change the renderer after the
 * scene has loaded, so they call Frames before they read the list.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Tests.Rendering;

public sealed class SpriteQuadTests : RenderingFixture
{
    /// <summary>
    /// The corners follow from the world origin landing on (640, 360) and one world unit covering
    /// 100 pixels, with larger y in the world giving larger y on the screen. They run in the
    /// sprite's own order, so a quarter turn takes the second one from (740, 360) to (640, 460).
    /// With FlipX and a pivot of 0.25, 75 of the 100 pixels lie left of the pivot instead of 25, so
    /// the left edge is 640 - 75 = 565.
    /// </summary>
    public static TheoryData<string, Action<SpriteRenderer>, Vector2[]> Cases => new()
    {
        { "centred pivot", _ => { }, [new(590, 335), new(690, 335), new(690, 385), new(590, 385)] },
        { "corner pivot, moved", r => { r.Sprite = MakeSprite(100, 50, 0f, 0f); r.Transform.Position = new Vector3(1f, 1f, 3f); },
            [new(740, 460), new(840, 460), new(840, 510), new(740, 510)] },
        { "turned a quarter about a corner pivot", r => { r.Sprite = MakeSprite(100, 50, 0f, 0f); r.Transform.LocalRotation = 90f; },
            [new(640, 360), new(640, 460), new(590, 460), new(590, 360)] },
        { "scaled by itself and its parent", r => { r.Sprite = MakeSprite(100, 50, 0f, 0f); r.Transform.Parent!.LocalScale = new Vector3(2f, 2f, 1f); r.Transform.LocalScale = new Vector3(1f, 1.5f, 1f); },
            [new(640, 360), new(840, 360), new(840, 510), new(640, 510)] },
        { "child of a turned, moved parent", r => { r.Sprite = MakeSprite(100, 50, 0f, 0f); r.Transform.Parent!.LocalPosition = new Vector3(1f, 0f, 0f); r.Transform.Parent!.LocalRotation = 180f; r.Transform.LocalPosition = new Vector3(1f, 0f, 0f); },
            [new(640, 360), new(540, 360), new(540, 310), new(640, 310)] },
        { "flipped left to right about an off-centre pivot", r => { r.Sprite = MakeSprite(100, 50, 0.25f, 0f); r.FlipX = true; },
            [new(565, 360), new(665, 360), new(665, 410), new(565, 410)] },
        { "flipped top to bottom about an off-centre pivot", r => { r.Sprite = MakeSprite(100, 50, 0f, 0.2f); r.FlipY = true; },
            [new(640, 320), new(740, 320), new(740, 370), new(640, 370)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_sprite_draws_its_quad_about_its_pivot_through_the_camera(string name, Action<SpriteRenderer> arrange, Vector2[] expected)
    {
        SpriteRenderer sprite = null!;
        LoadScene("S", () =>
        {
            AddCamera();
            sprite = AddSprite(name, new SceneObject("Parent"));
        });
        arrange(sprite);
        Frames();

        var quad = Assert.Single(Engine.DrawList.Commands.ToArray());
        Assert.Equal(DrawKind.Quad, quad.Kind);
        Assert.Same(sprite.Sprite!.Texture, quad.Texture);
        var actual = Corners(quad);
        for (var i = 0; i < 4; i++) AssertNear(expected[i], actual[i]);

        Assert.True(sprite.TryGetScreenRect(out var rect));
        // Only the centre is compared: the expected side takes the smallest and largest corner
        // coordinates, so a turned quad is judged by the box around it.
        Assert.Equal(RectF.FromMinMax(Vector2.Min(Vector2.Min(expected[0], expected[1]), Vector2.Min(expected[2], expected[3])),
            Vector2.Max(Vector2.Max(expected[0], expected[1]), Vector2.Max(expected[2], expected[3]))).Center, rect.Center);
    }

    [Fact]
    public void Flipping_mirrors_the_texture_coordinates_and_the_tint_reaches_the_quad()
    {
        var texture = new Texture(200, 100);
        SpriteRenderer sprite = null!;
        LoadScene("S", () =>
        {
            AddCamera();
            sprite = new SceneObject("S").AddComponent(new SpriteRenderer
            {
                Sprite = new Sprite(texture, new RectF(100, 0, 100, 50), new Vector2(0.5f, 0.5f)),
                Color = new Color(1f, 0.5f, 0.25f, 0.8f),
                FlipX = true,
                FlipY = true,
            });
        });
        var quad = Engine.DrawList[0];
        // The rect covers u from 100/200 to 200/200 and v from 0 to 50/100; with both flips the
        // first corner takes the far end of each, (1, 0.5).
        Assert.Equal(new Vector2(1f, 0.5f), quad.Uv0);
        Assert.Equal(new Vector2(0.5f, 0.5f), quad.Uv1);
        Assert.Equal(new Vector2(0.5f, 0f), quad.Uv2);
        Assert.Equal(new Vector2(1f, 0f), quad.Uv3);
        Assert.Equal(sprite.Color, quad.Tint);
    }

    [Fact]
    public void A_sprite_without_a_picture_has_no_screen_rectangle()
    {
        SpriteRenderer sprite = null!;
        LoadScene("S", () => sprite = new SceneObject("Empty").AddComponent<SpriteRenderer>());
        Assert.False(sprite.TryGetScreenRect(out _));
    }
}
