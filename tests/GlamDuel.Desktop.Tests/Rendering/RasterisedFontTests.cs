/*
 * Rasterises real font files and checks that cutting the atlas down to the rows in use loses
 * nothing. One pass over the glyph rectangles checks that each fits with its padding and finds the
 * lowest row, and a second looks for visible pixels in that row, the first to suffer from a cut
 * made too high. The image, glyphs and rectangles are native memory, so the test must free them
 * itself.
 */
using GlamDuel.Desktop.Rendering;

namespace GlamDuel.Desktop.Tests.Rendering;

public unsafe class RasterisedFontTests
{
    [Theory]
    [InlineData("CherryBomb-Regular.otf")]
    [InlineData("Quicksand-Bold.ttf")]
    public void The_atlas_ends_below_its_lowest_glyph_with_every_glyph_whole_and_its_chain_complete(string file)
    {
        // The fonts are read from beside the test binaries, so the build has to copy them there.
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", file);
        var font = RasterisedFont.FromFile(path, LoadedFont.AtlasSize, GameCodePoints.Text)!;
        var atlas = font.Atlas;
        try
        {
            // Raylib's square atlas keeps only the rows its glyphs reach.
            Assert.True(atlas.Height < atlas.Width, $"the atlas is {atlas.Width} x {atlas.Height}");
            Assert.Equal(MipAtlas.LevelCount(atlas.Width, atlas.Height), atlas.Mipmaps);
            var lowestRow = 0f;
            for (var i = 0; i < font.Count; i++)
            {
                var rec = font.Recs[i];
                Assert.True(rec.Y + rec.Height + RasterisedFont.Padding <= atlas.Height, $"glyph {i} reaches row {rec.Y + rec.Height}");
                lowestRow = MathF.Max(lowestRow, rec.Y);
            }
            // The glyphs of the lowest row kept their pixels (grey and alpha: the alpha is the second byte).
            var pixels = (byte*)atlas.Data;
            var covered = 0;
            for (var i = 0; i < font.Count; i++)
            {
                var glyph = font.Recs[i];
                // Exact comparison of floats is sound here, because lowestRow was taken unchanged
                // from one of these rectangles.
                if (glyph.Y != lowestRow) continue;
                for (var y = (int)glyph.Y; y < glyph.Y + glyph.Height; y++)
                for (var x = (int)glyph.X; x < glyph.X + glyph.Width; x++)
                    covered += pixels[(y * atlas.Width + x) * 2 + 1] > 0 ? 1 : 0;
            }
            // The count runs over the whole row, so a blank glyph in it does no harm as long as
            // another has pixels.
            Assert.True(covered > 0, "the lowest row of glyphs is empty");
        }
        finally
        {
            // The finally block frees all three even when an assertion fails, each with the Raylib
            // call for its kind of memory.
            Raylib_cs.Raylib.UnloadImage(atlas);
            Raylib_cs.Raylib.UnloadFontData(font.Glyphs, font.Count);
            Raylib_cs.Raylib.MemFree(font.Recs);
        }
    }
}
