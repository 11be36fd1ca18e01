/*
 * Checks where AtlasPacker places images of given sizes, without drawing any pixels. Pack and
 * PackInOrder both return one placement per image, in input order, and a list of page sizes; a
 * placement points at the image itself, with its padding lying outside that point.
 */
using GlamDuel.Art.Atlas;
using GlamDuel.Platform.Systems;

namespace GlamDuel.Art.Tests;

public class AtlasPackerTests
{
    const int Padding = 2;

    static (int Width, int Height)[] RandomSizes(int count, int seed, int max)
    {
        // The seed fixes the sizes, so a failing case can be repeated, and cases with the same
        // seed, count and maximum give both packers the same images.
        var random = new RandomSource(seed);
        var sizes = new (int, int)[count];
        for (var i = 0; i < count; i++) sizes[i] = (random.Range(1, max), random.Range(1, max));
        return sizes;
    }

    [Theory]
    [InlineData(200, 1, 300, 512, false)]
    [InlineData(60, 2, 120, 256, false)]
    [InlineData(30, 3, 700, 512, false)] // many larger than a page
    [InlineData(200, 1, 300, 512, true)]
    [InlineData(30, 3, 700, 512, true)]
    public void Padded_cells_lie_inside_their_pages_and_never_overlap(int count, int seed, int max, int pageSize, bool inOrder)
    {
        var sizes = RandomSizes(count, seed, max);

        var layout = inOrder ? AtlasPacker.PackInOrder(sizes, pageSize, Padding) : AtlasPacker.Pack(sizes, pageSize, Padding);

        var cells = new List<(int Page, int X0, int Y0, int X1, int Y1)>();
        for (var i = 0; i < sizes.Length; i++)
        {
            var p = layout.Placements[i];
            var (pageWidth, pageHeight) = layout.PageSizes[p.Page];
            // The image grown by its padding on each side, with the right and bottom edges
            // exclusive.
            var cell = (p.Page, p.X - Padding, p.Y - Padding, p.X + sizes[i].Width + Padding, p.Y + sizes[i].Height + Padding);
            Assert.True(cell.Item2 >= 0 && cell.Item3 >= 0 && cell.Item4 <= pageWidth && cell.Item5 <= pageHeight, $"cell {i} leaves page {p.Page}");
            // Only an image that fits with its padding binds its page to the page size. On a 512
            // page a side of 508 needs 512 and fits; 509 needs 513, so its page may be larger.
            if (sizes[i].Width + 2 * Padding <= pageSize && sizes[i].Height + 2 * Padding <= pageSize)
                Assert.True(pageWidth <= pageSize && pageHeight <= pageSize, $"page {p.Page} grew past the page size");
            cells.Add(cell);
        }
        for (var a = 0; a < cells.Count; a++)
        {
            for (var b = a + 1; b < cells.Count; b++)
            {
                var (pa, ax0, ay0, ax1, ay1) = cells[a];
                var (pb, bx0, by0, bx1, by1) = cells[b];
                // Strict comparisons let cells touch: one ending at x = 54 and another starting at
                // 54 share no pixel.
                var overlap = pa == pb && ax0 < bx1 && bx0 < ax1 && ay0 < by1 && by0 < ay1;
                Assert.False(overlap, $"cells {a} and {b} overlap on page {pa}");
            }
        }
    }

    [Fact]
    public void Packed_in_order_each_page_holds_a_stretch_of_the_order_as_long_as_it_takes()
    {
        var sizes = RandomSizes(300, 5, 200);

        var layout = AtlasPacker.PackInOrder(sizes, 1024, Padding);

        var pages = layout.Placements.Select(p => p.Page).ToArray();
        Assert.True(layout.PageSizes.Count > 1);
        Assert.Equal(pages.Order(), pages);
        // No page could have taken the first image of the next one as well.
        for (var page = 0; page + 1 < layout.PageSizes.Count; page++)
        {
            var first = Array.IndexOf(pages, page);
            var next = Array.IndexOf(pages, page + 1);
            // The slice holds the page's own images and the first of the next page. Needing two
            // pages for it proves that the page was full when the packer moved on.
            Assert.Equal(2, AtlasPacker.Pack(sizes[first..(next + 1)], 1024, Padding).PageSizes.Count);
        }
    }

    [Fact]
    public void Many_small_images_share_a_page()
    {
        var sizes = RandomSizes(100, 4, 64);

        var layout = AtlasPacker.Pack(sizes, 2048, Padding);

        // Even at 64 + 4 = 68 pixels a side, 100 cells cover 462,400 of the page's 4,194,304
        // pixels.
        Assert.Single(layout.PageSizes);
    }

    [Fact]
    public void An_image_larger_than_a_page_gets_a_page_of_its_own_size()
    {
        var layout = AtlasPacker.Pack([(10, 10), (3000, 1200), (20, 20)], 2048, Padding);

        var big = layout.Placements[1];
        // Only the width exceeds 2048, yet both sides follow the image: 3004 x 1204.
        Assert.Equal((3000 + 2 * Padding, 1200 + 2 * Padding), layout.PageSizes[big.Page]);
        Assert.NotEqual(big.Page, layout.Placements[0].Page);
        Assert.Equal(layout.Placements[0].Page, layout.Placements[2].Page);
    }
}
