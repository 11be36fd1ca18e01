/*
 * Checks that ColourwayRecolour.Apply swaps the placeholder colours in the text of an SVG, and
 * that a drawing recoloured this way rasterises in the new colour.
 */
using GlamDuel.Art.Svg;
using GlamDuel.Art.Tests.Support;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Art.Tests;

public class ColourwayRecolourTests
{
    /// <summary>
    /// Three different colours, so a placeholder sent to the wrong slot shows: #FF00FF takes the
    /// first, #00FFFF the second and #FFFF00 the third.
    /// </summary>
    static readonly Colourway Mint = new("mint", Color.FromBytes(0x11, 0x22, 0x33), Color.FromBytes(0x44, 0x55, 0x66), Color.FromBytes(0x77, 0x88, 0x99));

    /// <summary>
    /// Letter case, quote style and spacing vary between the cases, and the text around the colour
    /// must come back unchanged. Eight digits, as in #FF00FF80, are another colour and not a
    /// placeholder with something after it.
    /// </summary>
    [Theory]
    [InlineData("""<rect fill="#FF00FF"/>""", """<rect fill="#112233"/>""")]
    [InlineData("""<rect stroke='#00ffff'/>""", """<rect stroke='#445566'/>""")]
    [InlineData("""<stop stop-color = "#FfFf00"/>""", """<stop stop-color = "#778899"/>""")]
    [InlineData("""<rect style="fill:#FF00FF;stroke: #00FFFF"/>""", """<rect style="fill:#112233;stroke: #445566"/>""")]
    [InlineData("""<style>.a{fill:#FFFF00}.b{stop-color:#FF00FF}</style>""", """<style>.a{fill:#778899}.b{stop-color:#112233}</style>""")]
    // Not paint, or another colour that merely starts with the same digits: left as it is.
    [InlineData("""<g id="FF00FF"><path d="M0 0"/></g>""", """<g id="FF00FF"><path d="M0 0"/></g>""")]
    [InlineData("""<rect fill="#FF00FF80"/>""", """<rect fill="#FF00FF80"/>""")]
    [InlineData("""<rect fill="#FF0000"/>""", """<rect fill="#FF0000"/>""")]
    public void Placeholders_in_paint_are_replaced_and_nothing_else(string svg, string expected)
    {
        Assert.Equal(expected, ColourwayRecolour.Apply(svg, Mint));
    }

    [Fact]
    public void A_recoloured_drawing_shows_the_colourway()
    {
        var image = SvgRasterizer.Rasterize(ColourwayRecolour.Apply(Svgs.Square("#FF00FF"), Mint), 1f);

        Assert.Equal(((byte)0x11, (byte)0x22, (byte)0x33, (byte)255), SpritePixels.At(image, 50, 50));
    }
}
