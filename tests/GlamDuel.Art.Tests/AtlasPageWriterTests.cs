/*
 * Writes one small image to a page and reads back the image with the ring of padding round it,
 * comparing each pixel with the nearest one of the image.
 */
using System.Numerics;
using GlamDuel.Art.Atlas;

namespace GlamDuel.Art.Tests;

public class AtlasPageWriterTests
{
    [Fact]
    public void The_padding_repeats_the_edge_pixels_of_its_own_image()
    {
        // A 3 x 2 image whose every pixel differs: R = x, G = y, B = 7.
        var pixels = new byte[3 * 2 * 4];
        for (var y = 0; y < 2; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var i = (y * 3 + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)(10 + x), (byte)(20 + y), 7, 255);
            }
        }
        var image = new ArtImage(3, 2, pixels, new Vector2(0.5f), 100f);
        const int padding = 2;
        // The layout and the writer must be given the same padding, since the layout reserves the
        // room that the writer fills.
        var layout = AtlasPacker.Pack([(3, 2)], 64, padding);

        var page = AtlasPageWriter.Write([image], layout, padding)[0];

        var (x0, y0) = (layout.Placements[0].X, layout.Placements[0].Y);
        for (var y = -padding; y < 2 + padding; y++)
        {
            for (var x = -padding; x < 3 + padding; x++)
            {
                var c = page.GetPixel(x0 + x, y0 + y).ToBytes();
                // At x = -2 red is 10, at x = 4 it is 12, and at y = 3 green is 21: the values of
                // the nearest edge pixel.
                Assert.Equal(((byte)(10 + Math.Clamp(x, 0, 2)), (byte)(20 + Math.Clamp(y, 0, 1)), (byte)7, (byte)255), c);
            }
        }
    }
}
