/*
 * Rasterizes small SVG strings, most of them at scale 1, and checks the resulting image's size,
 * pixels, pivot and pixels per unit. Image rows and pivots count from the bottom left while SVG
 * counts from the top left, so expected values are flipped vertically. The last tests cover the
 * header's size without a view box and the FormatException that unusable input must raise.
 */
using System.Numerics;
using GlamDuel.Art.Svg;
using GlamDuel.Art.Tests.Support;

namespace GlamDuel.Art.Tests;

public class SvgRasterizerTests
{
    [Fact]
    public void The_top_of_the_drawing_ends_up_in_the_last_row()
    {
        // At scale 1 one SVG unit is one pixel. The blue lower half fills rows 0 to 19 and the red
        // upper half rows 20 to 39, so rows 19 and 20 pin the border between them to the exact
        // row.
        var image = SvgRasterizer.Rasterize(Svgs.TopRedBottomBlue, 1f);

        Assert.Equal((20, 40), (image.Width, image.Height));
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), SpritePixels.At(image, 10, 0));
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), SpritePixels.At(image, 10, 19));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), SpritePixels.At(image, 10, 20));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), SpritePixels.At(image, 10, 39));
    }

    [Fact]
    public void Translucent_pixels_keep_their_full_colour_with_alpha_apart()
    {
        var svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><rect width="100" height="100" fill="#C04080" fill-opacity="0.5"/></svg>""";

        var image = SvgRasterizer.Rasterize(svg, 1f);

        var (r, g, b, a) = SpritePixels.At(image, 50, 50);
        // Half of 255 is 127.5, which the range allows to round either way. Colour multiplied by
        // alpha would turn the red of 0xC0 (192) into about 96, far outside the tolerance of 2.
        Assert.InRange(a, 126, 129);
        Assert.InRange(r, 0xC0 - 2, 0xC0 + 2);
        Assert.InRange(g, 0x40 - 2, 0x40 + 2);
        Assert.InRange(b, 0x80 - 2, 0x80 + 2);
    }

    /// <summary>
    /// Y becomes 1 - y, so 0.05 from the top is given as 0.95 from the bottom. A missing attribute
    /// means the centre, and a comma separates the two numbers as well as a space does.
    /// </summary>
    [Theory]
    [InlineData(null, 0.5f, 0.5f)]
    [InlineData("0 0", 0f, 1f)]
    [InlineData("1 1", 1f, 0f)]
    [InlineData("0.5 0.05", 0.5f, 0.95f)]
    [InlineData("0.25,0.8", 0.25f, 0.2f)]
    public void The_pivot_is_read_from_the_top_left_and_given_from_the_bottom_left(string? pivot, float x, float y)
    {
        var attribute = pivot is null ? "" : $" data-pivot=\"{pivot}\"";
        var svg = $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 80 40"{attribute}><rect width="80" height="40"/></svg>""";

        var image = SvgRasterizer.Rasterize(svg, 1f);

        Assert.Equal(x, image.Pivot.X, 4);
        Assert.Equal(y, image.Pivot.Y, 4);
    }

    [Fact]
    public void The_pivot_stays_on_its_point_when_the_size_rounds_up_to_whole_pixels()
    {
        // The width of 10.5 becomes 11 pixels, but the drawing's right edge stays at 10.5, so the
        // pivot lands at 10.5 / 11, about 0.955, and not at 1.
        var svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10.5 10" data-pivot="1 0"><rect width="10.5" height="10"/></svg>""";

        var image = SvgRasterizer.Rasterize(svg, 1f);

        Assert.Equal(11, image.Width);
        Assert.Equal(10.5f / 11f, image.Pivot.X, 4);
        Assert.Equal(1f, image.Pivot.Y, 4);
    }

    /// <summary>
    /// Pixels per unit are 100 times the scale really used: 100 units at 2.5 give 250 pixels at 250
    /// per unit, a world size of 1, the same as at scale 0.5 with 50 pixels at 50 per unit.
    /// </summary>
    [Theory]
    [InlineData(100, 1f, 100, 100f)]
    [InlineData(100, 2.5f, 250, 250f)]
    [InlineData(100, 0.5f, 50, 50f)]
    // Past the largest side the drawing is made smaller, and its density drops with it: its world size holds.
    [InlineData(5000, 2f, SvgRasterizer.MaxSide, 100f * SvgRasterizer.MaxSide / 5000f)]
    public void The_scale_sets_the_pixels_but_not_the_world_size(int artSize, float scale, int pixels, float pixelsPerUnit)
    {
        var image = SvgRasterizer.Rasterize(Svgs.Square("#808080", artSize), scale);

        Assert.Equal(pixels, image.Width);
        Assert.Equal(pixelsPerUnit, image.PixelsPerUnit, 3);
        Assert.Equal(artSize / 100f, image.Width / image.PixelsPerUnit, 2);
    }

    [Fact]
    public void A_size_without_a_view_box_comes_from_width_and_height()
    {
        var header = SvgArtHeader.Read("""<svg xmlns="http://www.w3.org/2000/svg" width="40px" height="30"/>""");

        Assert.Equal(new Vector2(40, 30), header.Size);
    }

    [Theory]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10"></svg>""", "well-formed")]
    [InlineData("", "well-formed")]
    [InlineData("""<html><body/></html>""", "not <svg>")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg"><rect width="10" height="10"/></svg>""", "neither a viewBox")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 0 10"/>""", "no area")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10" data-pivot="middle"/>""", "data-pivot")]
    [InlineData("""<!DOCTYPE svg [<!ENTITY x "y">]><svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"/>""", "well-formed")]
    public void An_unusable_file_is_refused_with_the_reason(string svg, string reason)
    {
        // Assert.Throws wants this exact type, so an XmlException escaping from the XML parser
        // would fail the test. A DOCTYPE is reported with the same "well-formed" reason as broken
        // markup.
        var error = Assert.Throws<FormatException>(() => SvgRasterizer.Rasterize(svg, 1f));

        Assert.Contains(reason, error.Message);
    }
}
