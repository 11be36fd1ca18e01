using GlamDuel.Desktop.Rendering;

namespace GlamDuel.Desktop.Tests.Rendering;

public unsafe class MipAtlasTests
{
    /// <summary>A chain of levels where every pixel of level k of picture p starts with the bytes (p, k), then 7 and 255 for RGBA.</summary>
    static byte[] Chain(int picture, int width, int height, int bytesPerPixel)
    {
        var levels = MipAtlas.LevelCount(width, height);
        var chain = new byte[MipAtlas.ChainBytes(width, height, levels, bytesPerPixel)];
        for (var k = 0; k < levels; k++)
        {
            var from = (int)MipAtlas.ChainBytes(width, height, k, bytesPerPixel);
            var to = (int)MipAtlas.ChainBytes(width, height, k + 1, bytesPerPixel);
            for (var at = from; at < to; at += bytesPerPixel)
            {
                byte[] pixel = bytesPerPixel == 2 ? [(byte)picture, (byte)k] : [(byte)picture, (byte)k, 7, 255];
                pixel.CopyTo(chain, at);
            }
        }
        return chain;
    }

    [Theory]
    [InlineData(2)] // grey and alpha, as the fonts come
    [InlineData(4)]
    public void Every_level_holds_each_pictures_own_level_at_its_place(int bytesPerPixel)
    {
        // Two 8 x 8 fonts and a 4 x 4 one in rows no wider than 16.
        (int, int)[] sizes = [(8, 8), (4, 4), (8, 8)];
        var layout = MipAtlas.Arrange(sizes, 16)!;
        Assert.Equal((16, 12), (layout.Width, layout.Height));
        Assert.Equal([(0, 0), (0, 8), (8, 0)], layout.Origins);
        // The 4 x 4 picture has levels of 4, 2 and 1 pixels; past that the whole is averaged.
        Assert.Equal(3, layout.ExactLevels);

        byte[][] chains = [Chain(10, 8, 8, bytesPerPixel), Chain(11, 4, 4, bytesPerPixel), Chain(12, 8, 8, bytesPerPixel)];
        var target = new byte[MipAtlas.ChainBytes(layout.Width, layout.Height, layout.Levels, bytesPerPixel)];
        fixed (byte* a = chains[0], b = chains[1], c = chains[2], t = target)
            MipAtlas.Compose(layout, [new((nint)a, 8, 8), new((nint)b, 4, 4), new((nint)c, 8, 8)], t, bytesPerPixel);

        byte[] Pixel(int level, int x, int y)
        {
            var offset = MipAtlas.ChainBytes(16, 12, level, bytesPerPixel);
            var w = Math.Max(1, 16 >> level);
            return target.AsSpan((int)offset + (y * w + x) * bytesPerPixel, bytesPerPixel).ToArray();
        }
        byte[] Expected(int picture, int level) => bytesPerPixel == 2 ? [(byte)picture, (byte)level] : [(byte)picture, (byte)level, 7, 255];
        Assert.Equal(Expected(10, 0), Pixel(0, 7, 7));
        Assert.Equal(Expected(12, 0), Pixel(0, 8, 0));
        Assert.Equal(Expected(11, 0), Pixel(0, 3, 11));
        Assert.Equal(new byte[bytesPerPixel], Pixel(0, 4, 8)); // beside the small picture: nothing
        Assert.Equal(Expected(12, 2), Pixel(2, 2, 0));
        Assert.Equal(Expected(11, 2), Pixel(2, 0, 2));
        // Level 3 (2 x 1) is the average of level 2 (4 x 3), not picture 10's own level 3.
        Assert.Equal(MipAtlas.LevelCount(16, 12), layout.Levels);
        Assert.Equal(Expected(10, 2), Pixel(3, 0, 0));
    }

    [Fact]
    public void Pictures_that_do_not_fit_the_largest_side_are_not_arranged()
    {
        Assert.Null(MipAtlas.Arrange([(8, 8), (8, 8), (8, 8)], 8));
        Assert.Null(MipAtlas.Arrange([(16, 4)], 8));
        Assert.NotNull(MipAtlas.Arrange([(8, 4), (8, 4)], 8));
    }
}
