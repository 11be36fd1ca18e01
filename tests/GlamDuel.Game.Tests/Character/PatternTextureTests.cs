/*
 * Checks how PatternTexture copies a sprite's rectangle out of its atlas into a separate 128 by
 * 128 picture. FromSprite makes the picture, transparent when the art is not ready, and Fill later
 * writes the art into that same picture. The atlases are painted by hand so that exact pixels can
 * be followed from source to result.
 */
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
        // Red and green mark the first and last pixels inside the rectangle, and blue sits one
        // column outside. With an origin one pixel too far left, blue would land at (0, 0) and red
        // at (1, 0).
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
        // White source pixels prove that ready: false keeps the sprite's content out of the
        // result.
        sprite.Texture.Fill(Color.White);
        var pattern = PatternTexture.FromSprite(sprite, ready: false);
        Assert.All(pattern.Pixels, b => Assert.Equal(0, b));
    }

    [Fact]
    public void A_drawing_rasterised_smaller_is_sampled_smoothly_not_in_blocks()
    {
        // A quarter-size shape (32 pixels): opaque on its left half, clear on its right.
        var atlas = new Texture(40, 40);
        for (var y = 0; y < 32; y++)
            for (var x = 0; x < 16; x++) atlas.SetPixel(4 + x, 4 + y, Color.White);
        var sprite = new Sprite(atlas, new RectF(4, 4, 32, 32), new(0.5f, 0.5f), 25f, "patterns/MakeupBlush");

        var pattern = PatternTexture.FromSprite(sprite, ready: true);

        // The opaque half is 16 source columns and each is enlarged four times, so the edge falls
        // at x = 64. Columns 56 to 71 straddle it, and + 3 selects the alpha byte. Blending evenly
        // over four pixels drops about 255 / 4 = 64 a step, which is the limit below; a hard edge
        // would drop 255 at once.
        var alphas = Enumerable.Range(56, 16).Select(x => pattern.Pixels[pattern.IndexOf(x, 64) + 3]).ToArray();
        Assert.Equal(255, pattern.Pixels[pattern.IndexOf(10, 64) + 3]);
        Assert.Equal(0, pattern.Pixels[pattern.IndexOf(120, 64) + 3]);
        // Across the edge the alpha falls in small steps over several pixels, not in one 4-pixel block.
        for (var i = 1; i < alphas.Length; i++) Assert.True(alphas[i - 1] - alphas[i] <= 64, string.Join(" ", alphas));
    }

    [Fact]
    public void A_picture_made_before_its_art_is_filled_in_where_it_stands()
    {
        var atlas = new Texture(128, 128);
        atlas.Fill(Color.White);
        var sprite = new Sprite(atlas, new RectF(0, 0, 128, 128), new(0.5f, 0.5f), 100f, "patterns/MakeupBlush");
        var pattern = PatternTexture.FromSprite(sprite, ready: false);

        // Fill returns no new picture, so whatever already holds this one sees the art appear.
        PatternTexture.Fill(pattern, sprite);

        Assert.Equal(Color.White, pattern.GetPixel(64, 64));
    }
}
