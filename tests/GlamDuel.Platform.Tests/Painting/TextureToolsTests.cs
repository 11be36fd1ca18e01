/*
 * Checks the helpers that build new textures from a texture, a sprite or a colour. Each test makes
 * a small input, calls one helper and compares pixels and settings such as size, mips and filter.
 * Several also confirm that the input is untouched, since the results must own their pixels.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Tests.Painting;

public sealed class TextureToolsTests
{
    [Fact]
    public void Flip_mirrors_left_to_right_into_a_new_texture()
    {
        var source = PixelArt.Numbered(3, 2);
        source.Filter = FilterMode.Point;
        var before = (byte[])source.Pixels.Clone();

        var flipped = TextureTools.FlipHorizontally(source);

        Assert.NotSame(source, flipped);
        Assert.Equal((3, 2, FilterMode.Point), (flipped.Width, flipped.Height, flipped.Filter));
        // Column x lands in column 2 − x: 0 and 2 swap and 1 stays. As the pixels all differ, a
        // wrong column or row shows up.
        for (var y = 0; y < 2; y++)
            for (var x = 0; x < 3; x++)
                Assert.Equal(PixelArt.Get(source, x, y), PixelArt.Get(flipped, 2 - x, y));
        Assert.Equal(before, source.Pixels);
    }

    [Fact]
    public void Sprite_to_texture_copies_the_whole_source_texture_without_mips()
    {
        var atlas = PixelArt.Numbered(4, 4);
        var withMips = new Texture(4, 4, mipChain: true);
        atlas.Pixels.CopyTo(withMips.Pixels, 0);
        // The sprite covers just the middle 2 × 2 pixels, yet the copy must be the full 4 × 4
        // texture.
        var sprite = new Sprite(withMips, new RectF(1, 1, 2, 2), new Vector2(0.5f, 0.5f));

        var copy = TextureTools.SpriteToTexture(sprite);

        Assert.NotSame(withMips, copy);
        Assert.Equal((4, 4, false), (copy.Width, copy.Height, copy.MipChain));
        Assert.Equal(withMips.Pixels, copy.Pixels);
        // Writing to the copy must leave the source's first byte at 0, which proves that the two
        // don't share an array.
        copy.Pixels[0] = 99;
        Assert.Equal(0, withMips.Pixels[0]);
    }

    [Fact]
    public void Colour_times_texture_multiplies_every_channel_alpha_included()
    {
        var source = PixelArt.Filled(2, 2, 200, 100, 50, 200);
        PixelArt.Set(source, 1, 1, 255, 255, 255, 0);

        var result = TextureTools.CombineColorAndTexture(2, 2, new Color(1f, 0.5f, 0f, 0.5f), source);

        Assert.Equal((2, 2, false, FilterMode.Point), (result.Width, result.Height, result.MipChain, result.Filter));
        Assert.Equal(((byte)200, (byte)50, (byte)0, (byte)100), PixelArt.Get(result, 0, 0));
        Assert.Equal(((byte)255, (byte)128, (byte)0, (byte)0), PixelArt.Get(result, 1, 1));
        Assert.Equal((byte)200, source.Pixels[0]);
    }

    [Fact]
    public void Colour_times_texture_takes_source_pixels_in_row_order_whatever_the_source_shape()
    {
        // Pixels are taken by running index, not by position or scaling, so the third pixel of the
        // 4 × 1 row becomes (0, 1) in the 2 × 2 result.
        var source = PixelArt.Numbered(4, 1);

        var result = TextureTools.CombineColorAndTexture(2, 2, Color.White, source);

        Assert.Equal(PixelArt.Get(source, 0, 0), PixelArt.Get(result, 0, 0));
        Assert.Equal(PixelArt.Get(source, 1, 0), PixelArt.Get(result, 1, 0));
        Assert.Equal(PixelArt.Get(source, 2, 0), PixelArt.Get(result, 0, 1));
        Assert.Equal(PixelArt.Get(source, 3, 0), PixelArt.Get(result, 1, 1));
    }

    [Fact]
    public void Colour_times_a_too_small_texture_leaves_the_rest_transparent()
    {
        // Two source pixels fill the bottom row; indices 2 and 3 have no source and stay zero
        // instead of failing.
        var source = PixelArt.Filled(2, 1, 255, 255, 255, 255);

        var result = TextureTools.CombineColorAndTexture(2, 2, Color.Red, source);

        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), PixelArt.Get(result, 1, 0));
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)0), PixelArt.Get(result, 0, 1));
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)0), PixelArt.Get(result, 1, 1));
    }

    [Fact]
    public void Generated_texture_is_one_colour_with_nearest_pixel_filtering()
    {
        var t = TextureTools.GenerateColoredTexture(3, 2, new Color(1f, 1f, 1f, 0f));

        Assert.Equal((3, 2, false, FilterMode.Point), (t.Width, t.Height, t.MipChain, t.Filter));
        // Four bytes per pixel in RGBA order. The colour stays 255 under an alpha of 0, so it is
        // not multiplied by alpha.
        for (var i = 0; i < t.Pixels.Length; i += 4)
            Assert.Equal(new byte[] { 255, 255, 255, 0 }, t.Pixels[i..(i + 4)]);
    }
}
