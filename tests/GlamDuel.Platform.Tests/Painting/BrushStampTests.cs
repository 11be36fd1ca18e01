/*
 * Checks, pixel by pixel, what one brush stamp does to a texture: its shape, patterns, replacing
 * and additive mixing, soft rims, lock masks and the rule about black. Tests stamp small textures
 * and read them back through PixelArt, either as single pixels or as a text mask. One test calls
 * PixelBlend directly and compares it with the plain mixing formula. Mixed values are truncated to
 * whole bytes, never rounded, and many expected numbers depend on that.
 */
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Tests.Painting;

public sealed class BrushStampTests
{
    /// <summary>
    /// Shared by several tests; "with" makes a changed copy, so this one stays as it is.
    /// </summary>
    static readonly VectorBrush Red = new() { Size = 1, Color = Color.Red };

    [Theory]
    [InlineData(1, ".../.#./...")]
    [InlineData(2, "...../.###./.###./.###./.....")]
    [InlineData(3, "......./.#####./.#####./.#####./.#####./.#####./.......")]
    [InlineData(4, "........./..#####../.#######./.#######./.#######./.#######./.#######./..#####../.........")]
    public void Stamp_covers_the_disc_of_its_radius(int radius, string expected)
    {
        // Leaves room for the radius on both sides of the centre. A pixel is painted only when its
        // distance is below the radius, so the outermost ring stays empty: at radius 3, (2, 2)
        // lies 2.83 away and is in, (3, 0) is out.
        var side = 2 * radius + 1;
        var t = new Texture(side, side);

        var changed = BrushStamp.Stamp(t, Red with { Size = radius }, radius, radius);

        Assert.True(changed);
        Assert.Equal(expected, PixelArt.Mask(t));
    }

    [Fact]
    public void Stamp_near_a_corner_keeps_to_the_texture()
    {
        var t = new Texture(4, 4);

        BrushStamp.Stamp(t, Red with { Size = 3 }, 0, 0);

        // The mask lists the highest y first, so the empty row on top is y = 3 and the painted
        // block sits at the origin.
        Assert.Equal("..../###./###./###.", PixelArt.Mask(t));
    }

    [Fact]
    public void Brush_of_size_zero_paints_nothing()
    {
        var t = new Texture(3, 3);
        Assert.False(BrushStamp.Stamp(t, Red with { Size = 0 }, 1, 1));
        Assert.Equal(".../.../...", PixelArt.Mask(t));
    }

    [Fact]
    public void Pattern_is_read_at_the_same_position_and_tiles_by_its_width()
    {
        var pattern = PixelArt.Numbered(4, 4);
        var t = new Texture(12, 12);

        // The black colour would show if it tinted or replaced the pattern; the pixels must equal
        // the pattern exactly.
        BrushStamp.Stamp(t, new VectorBrush { Size = 6, Pattern = pattern, Color = Color.Black }, 6, 6);

        // The points lie on all sides of the centre, within the radius of 6. (9, 7), for example,
        // reads pattern pixel (1, 3), whatever the stamp's own position.
        foreach (var (x, y) in new[] { (1, 6), (5, 6), (9, 7), (6, 10), (6, 2), (3, 3), (10, 9) })
            Assert.Equal(PixelArt.Get(pattern, x % 4, y % 4), PixelArt.Get(t, x, y));
    }

    [Fact]
    public void Tall_pattern_repeats_rows_by_its_width()
    {
        var pattern = PixelArt.Numbered(2, 4);
        var t = new Texture(6, 6);

        BrushStamp.Stamp(t, new VectorBrush { Size = 3, Pattern = pattern }, 3, 3);

        // Row 3 reads pattern row 3 % 2 = 1, although the pattern has a row 3 of its own. The rows
        // above its width are not used here.
        Assert.Equal(PixelArt.Get(pattern, 1, 1), PixelArt.Get(t, 3, 3));
        Assert.Equal(PixelArt.Get(pattern, 0, 0), PixelArt.Get(t, 2, 2));
    }

    [Fact]
    public void Wide_pattern_repeats_rows_by_its_height()
    {
        var pattern = PixelArt.Numbered(4, 2);
        var t = new Texture(8, 8);

        BrushStamp.Stamp(t, new VectorBrush { Size = 4, Pattern = pattern }, 4, 4);

        Assert.Equal(PixelArt.Get(pattern, 2, 1), PixelArt.Get(t, 6, 5));
        // Row 6 wraps to 6 % 2 = 0. By the width of 4 it would be row 2, which this pattern does
        // not have. With the tall case, rows repeat by the smaller side.
        Assert.Equal(PixelArt.Get(pattern, 1, 0), PixelArt.Get(t, 5, 6));
    }

    [Theory]
    [InlineData(100, 200, 255, 0.5f, 150, 127)]
    [InlineData(0, 255, 128, 1f, 128, 64)]
    [InlineData(10, 20, 255, 0.3f, 13, 76)]
    [InlineData(0, 255, 255, 0.1f, 25, 25)] // 25.5 truncates, it does not round up
    [InlineData(200, 0, 255, 0.25f, 150, 63)]
    [InlineData(201, 0, 255, 0.25f, 150, 63)] // 150.75 truncates down
    [InlineData(250, 255, 25, 1f, 250, 2)] // a weak source cannot lift the last few steps
    [InlineData(0, 200, 255, 3f, 200, 255)] // strength never pushes past the source
    public void Additive_stamp_mixes_towards_the_source_by_strength_times_alpha_truncated(
        byte pixel, byte source, byte sourceAlpha, float strength, byte expected, byte expectedAlpha)
    {
        var t = PixelArt.Filled(1, 1, pixel, pixel, pixel, 0);
        // The weight is strength times source alpha, at most 1, and alpha moves by the same weight
        // as colour. For source alpha 128 at strength 1 the weight is about 0.5, so colour goes
        // from 0 to 128 and alpha from 0 towards 128, reaching 64.
        var brush = new VectorBrush { Size = 1, Additive = true, Color = Color.FromBytes(source, source, source, sourceAlpha) };

        BrushStamp.Stamp(t, brush, 0, 0, strength);

        Assert.Equal((expected, expected, expected, expectedAlpha), PixelArt.Get(t, 0, 0));
    }

    [Fact]
    public void A_soft_additive_stamp_is_full_inside_and_eases_out_towards_its_rim()
    {
        var t = PixelArt.Filled(21, 1, 0, 0, 0, 0);
        var brush = new VectorBrush { Size = 10, Additive = true, Softness = 0.5f, Color = Color.White };

        BrushStamp.Stamp(t, brush, 10, 0);

        // Pixels 10 to 19 lie 0 to 9 from the centre, so the index is the distance.
        var alphas = Enumerable.Range(10, 10).Select(x => PixelArt.Get(t, x, 0).Item4).ToArray();
        // Softness 0.5 of a size of 10 leaves the inner 5 pixels at full weight; the fall begins
        // beyond that.
        Assert.All(alphas[..6], a => Assert.Equal(255, a));
        Assert.True(alphas[6] > alphas[7] && alphas[7] > alphas[8] && alphas[8] > alphas[9], string.Join(" ", alphas));
        Assert.True(alphas[9] > 0);
        // Both pixels lie 9 from the centre, so the rim must be the same on both sides.
        Assert.Equal(PixelArt.Get(t, 1, 0), PixelArt.Get(t, 19, 0));
    }

    [Fact]
    public void Additive_stamp_without_brush_alpha_mixes_by_strength_alone()
    {
        var t = PixelArt.Filled(1, 1, 0, 0, 0, 0);
        // The source alpha is 0, so counting it in the weight would leave the pixel unchanged.
        // Colour goes halfway to 127, while alpha moves towards 0 and stays there.
        var brush = new VectorBrush { Size = 1, Additive = true, UseBrushAlpha = false, Color = new Color(1f, 1f, 1f, 0f) };

        BrushStamp.Stamp(t, brush, 0, 0, 0.5f);

        Assert.Equal(((byte)127, (byte)127, (byte)127, (byte)0), PixelArt.Get(t, 0, 0));
    }

    [Fact]
    public void Replacing_stamp_copies_all_four_channels_and_reports_no_change_when_equal()
    {
        var t = PixelArt.Filled(1, 1, 10, 20, 30, 40);
        // White with zero alpha acts as an eraser: replacing writes the alpha too, where mixing by
        // alpha would do nothing.
        var brush = new VectorBrush { Size = 1, Color = new Color(1f, 1f, 1f, 0f) };

        Assert.True(BrushStamp.Stamp(t, brush, 0, 0));
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)0), PixelArt.Get(t, 0, 0));
        // The return value tells whether a pixel changed, not whether the stamp touched the
        // texture.
        Assert.False(BrushStamp.Stamp(t, brush, 0, 0));
    }

    [Theory]
    [InlineData(false, 0, 0, 0, 255, false)] // opaque black centre: the whole stamp is skipped
    [InlineData(false, 0, 0, 0, 1, false)]
    [InlineData(false, 0, 0, 0, 0, true)] // transparent black is not black
    [InlineData(false, 1, 0, 0, 255, true)]
    [InlineData(true, 0, 0, 0, 255, true)]
    public void Brush_that_may_not_draw_on_black_skips_stamps_centred_on_opaque_black(
        bool canDrawOnBlack, byte r, byte g, byte b, byte a, bool paints)
    {
        var t = PixelArt.Filled(3, 3, 0, 0, 0, 255);
        // Only the centre differs from the opaque black around it, and a size of 2 reaches all
        // nine pixels.
        PixelArt.Set(t, 1, 1, r, g, b, a);
        var eraser = new VectorBrush { Size = 2, Color = new Color(1f, 1f, 1f, 0f), CanDrawOnBlack = canDrawOnBlack };

        var changed = BrushStamp.Stamp(t, eraser, 1, 1);

        Assert.Equal(paints, changed);
        // The corner is opaque black in each case, so its being overwritten shows that the rule
        // looks at the centre alone.
        var corner = PixelArt.Get(t, 0, 0);
        Assert.Equal(paints ? ((byte)255, (byte)255, (byte)255, (byte)0) : ((byte)0, (byte)0, (byte)0, (byte)255), corner);
    }

    [Fact]
    public void Black_neighbours_are_erased_when_the_centre_is_not_black()
    {
        var t = PixelArt.Filled(3, 3, 0, 0, 0, 255);
        // A transparent white centre lets the stamp through, and it then covers the black pixels
        // around it as well.
        PixelArt.Set(t, 1, 1, 255, 255, 255, 0);

        BrushStamp.Stamp(t, new VectorBrush { Size = 2, Color = Color.Red, CanDrawOnBlack = false }, 1, 1);

        Assert.Equal("###/###/###", PixelArt.Mask(t));
    }

    [Theory]
    [InlineData(true, "..##/..##/..##/..##")]
    [InlineData(false, "####/####/####/####")]
    public void Lock_mask_keeps_pixels_with_zero_alpha_when_the_brush_uses_it(bool useLockMasks, string expected)
    {
        var t = new Texture(4, 4);
        var mask = new Texture(2, 1);
        // The mask is stretched over the texture: its 2 columns each cover 2 of the 4, so only the
        // right half may be painted. The stamp itself reaches every pixel, as the second case
        // shows.
        PixelArt.Set(mask, 1, 0, 0, 0, 0, 255);

        BrushStamp.Stamp(t, Red with { Size = 3, UseLockMasks = useLockMasks }, 2, 2, 1f, mask);

        Assert.Equal(expected, PixelArt.Mask(t));
    }

    [Fact]
    public void Whole_weight_blends_match_the_plain_formula_for_every_pixel_source_and_weight()
    {
        // Each row of 256 pixels starts at one value and moves towards the sources 0 to 255 by one weight,
        // through the vector lanes and the single-pixel tail alike (the run is odd).
        var source = new uint[255];
        // Packs four channels with the lowest byte first. The first runs from 0 to 254 and the
        // second from 255 down to 1, so one run covers both ends of the range, and neighbouring
        // channels differ, which would reveal a mix-up of lanes.
        for (var s = 0; s < source.Length; s++) source[s] = (uint)(s | (255 - s) << 8 | s << 16 | (s ^ 0x5A) << 24);
        var pixels = new byte[source.Length * 4];
        var weights = new byte[source.Length];
        for (var w = 0; w < 256; w++)
        {
            Array.Fill(weights, (byte)w);
            // Every third start value, which includes both 0 and 255.
            for (var p = 0; p < 256; p += 3)
            {
                // Refilled each time because the blend writes its result over the pixels.
                Array.Fill(pixels, (byte)p);
                PixelBlend.TowardsPixels(pixels, 0, source, weights);
                for (var i = 0; i < pixels.Length; i++)
                {
                    // Picks the channel for byte i: i / 4 is the pixel and i % 4 the byte within
                    // it.
                    var s = (int)(source[i / 4] >> (i % 4 * 8)) & 255;
                    // The cast truncates. Weight 0 gives p and weight 255 gives s exactly.
                    var expected = (byte)(p + (s - p) * w / 255f);
                    // The message is built only on a mismatch, which matters over some 22 million
                    // comparisons.
                    if (pixels[i] != expected) Assert.Fail($"p {p}, s {s}, w {w}: {pixels[i]}, not {expected}");
                }
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_soft_lock_mask_caps_the_paint_at_its_alpha_however_often_it_is_painted(bool additive)
    {
        var t = PixelArt.Filled(3, 1, 0, 0, 0, 0);
        var mask = new Texture(3, 1);
        PixelArt.Set(mask, 0, 0, 0, 0, 0, 255);
        // An alpha of 102 is 0.4 of full, the most the middle pixel may ever reach.
        PixelArt.Set(mask, 1, 0, 0, 0, 0, 102);
        var white = new VectorBrush { Size = 2, Color = Color.White, UseLockMasks = true, Additive = additive };

        for (var i = 0; i < 200; i++) BrushStamp.Stamp(t, white, 1, 0, 1f, mask);

        Assert.Equal(255, PixelArt.Get(t, 0, 0).A);
        // Truncation stops the climb a few steps short once a stamp adds less than 1, so the range
        // ends at the cap but begins below it.
        Assert.InRange(PixelArt.Get(t, 1, 0).A, 95, 102);
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)0), PixelArt.Get(t, 2, 0));
    }

    [Fact]
    public void A_replacing_brush_with_a_soft_rim_copies_its_source_inside_and_eases_out_at_the_rim()
    {
        var t = PixelArt.Filled(21, 1, 0, 0, 0, 0);

        BrushStamp.Stamp(t, Red with { Size = 10, Softness = 0.3f }, 10, 0);

        var alphas = Enumerable.Range(10, 10).Select(x => PixelArt.Get(t, x, 0).Item4).ToArray();
        // Softness 0.3 keeps distances up to 0.7 of the size full, here 0 to 6; beyond that the
        // replacing brush mixes instead of copying.
        Assert.All(alphas[..7], a => Assert.Equal(255, a));
        Assert.True(alphas[7] > alphas[8] && alphas[8] > alphas[9] && alphas[9] > 0, string.Join(" ", alphas));
        Assert.Equal(255, PixelArt.Get(t, 10, 0).Item1);
    }
}
