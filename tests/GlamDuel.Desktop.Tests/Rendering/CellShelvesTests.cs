/*
 * Checks how small pictures are packed into a band of rows of a larger texture, and how a freed
 * place is used again. A cell's X and Y point at the picture itself, inside its border, so the
 * tests subtract the border to get the outer corner.
 */
using GlamDuel.Desktop.Rendering;

namespace GlamDuel.Desktop.Tests.Rendering;

public class CellShelvesTests
{
    const int B = CellShelves.Border;

    [Fact]
    public void Cells_stay_in_their_band_of_rows_apart_from_each_other_until_it_is_full()
    {
        // The spare rows above a 300-row page, 1,000 wide: a 2-pixel block and 128-pixel layers.
        var shelves = new CellShelves(1000, 300, 300 + 4 + 130);
        var cells = new List<(CellShelves.Cell Cell, int Side)>();
        Assert.True(shelves.TryPlace(2, 2, out var block));
        cells.Add((block, 2));
        while (shelves.TryPlace(128, 128, out var cell)) cells.Add((cell, 128));

        // With its borders a layer takes 130 pixels, so 1000 / 130 = 7 fit side by side, and the
        // small block makes eight.
        Assert.Equal(1 + 1000 / 130, cells.Count);
        foreach (var (cell, side) in cells)
        {
            Assert.InRange(cell.X - B, 0, 1000 - side - 2 * B);
            Assert.InRange(cell.Y - B, 300, 300 + 4 + 130 - side - 2 * B);
        }
        for (var a = 0; a < cells.Count; a++)
        for (var b = a + 1; b < cells.Count; b++)
        {
            var (p, q) = (cells[a].Cell, cells[b].Cell);
            // Two cells overlap only if their spans cross on both axes. The strict comparisons let
            // cells touch edge to edge.
            Assert.False(p.X - B < q.X - B + q.CellWidth && q.X - B < p.X - B + p.CellWidth && p.Y - B < q.Y - B + q.CellHeight && q.Y - B < p.Y - B + p.CellHeight,
                $"cells {a} and {b} overlap");
        }
    }

    [Fact]
    public void A_freed_cell_is_taken_again_by_a_picture_that_fits_it()
    {
        // The band holds exactly two bordered cells of 130 pixels, so the third has no place.
        var shelves = new CellShelves(260, 0, 130);
        Assert.True(shelves.TryPlace(128, 128, out var first));
        Assert.True(shelves.TryPlace(128, 128, out _));
        Assert.False(shelves.TryPlace(128, 128, out _));

        shelves.Free(first);

        // The freed cell is 130 wide, too narrow for 200 pixels.
        Assert.False(shelves.TryPlace(200, 100, out _));
        Assert.True(shelves.TryPlace(100, 100, out var again));
        Assert.Equal(first, again);
    }
}
