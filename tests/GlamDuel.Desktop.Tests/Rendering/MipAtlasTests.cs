using GlamDuel.Desktop.Rendering;

namespace GlamDuel.Desktop.Tests.Rendering;

public unsafe class MipAtlasTests
{
    /// <summary>A chain of levels where every pixel of level k of picture p is (p, k, grey, alpha) as bytes.</summary>
    static byte[] Chain(int picture, int width, int height, int bytesPerPixel)
    {
        var levels = MipAtlas.LevelCount(width, height);
        var chain = new byte[MipAtlas.ChainBytes(width, height, levels, bytesPerPixel)];
        var at = 0;
        for (var k = 0; k < levels; k++)
        {
            var pixels = Math.Max(1, width >> k) * Math.Max(1, height >> k);
            for (var i = 0; i < pixels; i++, at += bytesPerPixel)
            {
                if (bytesPerPixel == 2)
                {
                    chain[at] = (byte)(100 + k);
                    chain[at + 1] = (byte)(200 + picture);
                }
                else
                {
                    chain[at] = (byte)picture;
                    chain[at + 1] = (byte)k;
                    chain[at + 2] = 7;
                    chain[at + 3] = 255;
                }
            }
        }
        return chain;
    }

    [Fact]
    public void Every_level_holds_each_pictures_own_level_at_its_place_and_grey_becomes_colour()
    {
        // Two 8 x 8 fonts and a 4 x 4 grey-and-alpha one in rows no wider than 16.
        (int, int)[] sizes = [(8, 8), (4, 4), (8, 8)];
        var layout = MipAtlas.Arrange(sizes, 16)!;
        Assert.Equal((16, 12), (layout.Width, layout.Height));
        Assert.Equal([(0, 0), (0, 8), (8, 0)], layout.Origins);
        // The 4 x 4 picture has levels of 4, 2 and 1 pixels; past that the whole is averaged.
        Assert.Equal(3, layout.ExactLevels);

        byte[][] chains = [Chain(0, 8, 8, 4), Chain(1, 4, 4, 2), Chain(2, 8, 8, 4)];
        var target = new byte[MipAtlas.ChainBytes(layout.Width, layout.Height, layout.Levels)];
        fixed (byte* a = chains[0], b = chains[1], c = chains[2], t = target)
            MipAtlas.Compose(layout, [new((nint)a, 8, 8), new((nint)b, 4, 4, 2), new((nint)c, 8, 8)], t);

        byte[] Pixel(int level, int x, int y)
        {
            var offset = MipAtlas.ChainBytes(16, 12, level);
            var w = Math.Max(1, 16 >> level);
            return target.AsSpan((int)offset + (y * w + x) * 4, 4).ToArray();
        }
        Assert.Equal([0, 0, 7, 255], Pixel(0, 7, 7));
        Assert.Equal([2, 0, 7, 255], Pixel(0, 8, 0));
        Assert.Equal([100, 100, 100, 201], Pixel(0, 3, 11));
        Assert.Equal([0, 0, 0, 0], Pixel(0, 4, 8)); // beside the small picture: nothing
        Assert.Equal([2, 2, 7, 255], Pixel(2, 2, 0));
        Assert.Equal([102, 102, 102, 201], Pixel(2, 0, 2));
        // Level 3 (2 x 1) is the average of level 2 (4 x 3), not picture 0's own level 3.
        Assert.Equal(MipAtlas.LevelCount(16, 12), layout.Levels);
        Assert.Equal([0, 2, 7, 255], Pixel(3, 0, 0));
    }

    [Fact]
    public void Pictures_that_do_not_fit_the_largest_side_are_not_arranged()
    {
        Assert.Null(MipAtlas.Arrange([(8, 8), (8, 8), (8, 8)], 8));
        Assert.Null(MipAtlas.Arrange([(16, 4)], 8));
        Assert.NotNull(MipAtlas.Arrange([(8, 4), (8, 4)], 8));
    }
}
