using GlamDuel.Game.Character;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Character;

public sealed class PatternTextureTests
{
    [Fact]
    public void A_shape_drawing_in_an_atlas_becomes_its_own_128_pixel_picture()
    {
        var atlas = new Texture(300, 200);
        atlas.SetPixel(10, 20, Color.Red);
        atlas.SetPixel(10 + 127, 20 + 127, Color.Green);
        atlas.SetPixel(9, 20, Color.Blue);
        var sprite = new Sprite(atlas, new RectF(10, 20, 128, 128), new(0.5f, 0.5f), 100f, "patterns/MakeupEyeLiner1");

        var pattern = PatternTexture.FromSprite(sprite, ready: true);

        Assert.Equal((128, 128, FilterMode.Point), (pattern.Width, pattern.Height, pattern.Filter));
        Assert.Equal(Color.Red, pattern.GetPixel(0, 0));
        Assert.Equal(Color.Green, pattern.GetPixel(127, 127));
        Assert.Equal(Color.Clear, pattern.GetPixel(1, 0));
    }

    [Fact]
    public void A_drawing_that_has_not_loaded_gives_a_transparent_picture()
    {
        var sprite = new Sprite(new Texture(1, 1), new RectF(0, 0, 1, 1), new(0.5f, 0.5f));
        sprite.Texture.Fill(Color.White);
        var pattern = PatternTexture.FromSprite(sprite, ready: false);
        Assert.All(pattern.Pixels, b => Assert.Equal(0, b));
    }
}
