namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// Cells for small pictures in a band of rows of a texture, on shelves: each cell holds its picture with a
/// border of <see cref="Border"/> pixels round it. A freed cell is taken again by a picture that fits it.
/// </summary>
public sealed class CellShelves(int width, int firstRow, int endRow)
{
    /// <summary>Pixels round each picture, for its edge pixels repeated.</summary>
    public const int Border = 1;

    readonly List<(int Y, int Height, int UsedWidth)> shelves = [];
    readonly List<Cell> free = [];

    /// <summary>Where a picture lies: its pixels start at X, Y; the cell, border included, is CellWidth x CellHeight.</summary>
    public readonly record struct Cell(int X, int Y, int CellWidth, int CellHeight);

    /// <summary>A cell for a picture of that size, or false when the band is full.</summary>
    public bool TryPlace(int pictureWidth, int pictureHeight, out Cell cell)
    {
        var (w, h) = (pictureWidth + 2 * Border, pictureHeight + 2 * Border);
        for (var i = 0; i < free.Count; i++)
        {
            var f = free[i];
            if (f.CellWidth < w || f.CellHeight < h) continue;
            free.RemoveAt(i);
            cell = f;
            return true;
        }
        for (var s = 0; s < shelves.Count; s++)
        {
            var (y, shelfHeight, used) = shelves[s];
            if (h > shelfHeight || used + w > width) continue;
            shelves[s] = (y, shelfHeight, used + w);
            cell = new Cell(used + Border, y + Border, w, h);
            return true;
        }
        var top = shelves.Count == 0 ? firstRow : shelves[^1].Y + shelves[^1].Height;
        if (top + h > endRow || w > width)
        {
            cell = default;
            return false;
        }
        shelves.Add((top, h, w));
        cell = new Cell(Border, top + Border, w, h);
        return true;
    }

    public void Free(Cell cell) => free.Add(cell);
}
