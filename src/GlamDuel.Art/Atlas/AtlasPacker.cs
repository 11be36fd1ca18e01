namespace GlamDuel.Art.Atlas;

/// <summary>
/// Packs images onto pages in shelves. Each image takes a cell of its size plus <c>padding</c> on every side
/// (the padding is later filled by extruding the image's edge), so neighbours never bleed into each other
/// under bilinear filtering. Images are placed tallest first, each on the first shelf of any page with room.
/// An image too large for a page gets a page of its own, sized to it. Pages are trimmed to what they use.
/// </summary>
public static class AtlasPacker
{
    sealed class Shelf(int y, int height)
    {
        public int Y { get; } = y;
        public int Height { get; } = height;
        public int UsedWidth { get; set; }
    }

    sealed class Page(int width)
    {
        public int Width { get; } = width;
        public List<Shelf> Shelves { get; } = [];
        public int UsedHeight => Shelves.Count == 0 ? 0 : Shelves[^1].Y + Shelves[^1].Height;
        public int UsedWidth { get; set; }
        public bool IsOversize { get; init; }
    }

    public static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize, int padding)
    {
        if (pageSize <= 0) throw new ArgumentOutOfRangeException(nameof(pageSize));
        if (padding < 0) throw new ArgumentOutOfRangeException(nameof(padding));

        var order = new int[sizes.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) =>
        {
            var byHeight = sizes[b].Height.CompareTo(sizes[a].Height);
            if (byHeight != 0) return byHeight;
            var byWidth = sizes[b].Width.CompareTo(sizes[a].Width);
            return byWidth != 0 ? byWidth : a.CompareTo(b);
        });

        var pages = new List<Page>();
        var placements = new AtlasPlacement[sizes.Count];
        foreach (var index in order)
        {
            var (width, height) = sizes[index];
            if (width <= 0 || height <= 0) throw new ArgumentException($"Image {index} has no area ({width} x {height}).", nameof(sizes));
            var cellWidth = width + 2 * padding;
            var cellHeight = height + 2 * padding;
            var (page, x, y) = cellWidth > pageSize || cellHeight > pageSize
                ? OwnPage(pages, cellWidth, cellHeight)
                : Place(pages, pageSize, cellWidth, cellHeight);
            placements[index] = new AtlasPlacement(page, x + padding, y + padding);
        }

        var pageSizes = new (int Width, int Height)[pages.Count];
        for (var i = 0; i < pages.Count; i++) pageSizes[i] = (pages[i].UsedWidth, pages[i].UsedHeight);
        return new AtlasLayout(placements, pageSizes);
    }

    /// <summary>
    /// Packs images that are drawn in the order given so that each page holds a stretch of that order: as
    /// many of the first images as one page takes, then as many of the next, and so on. A frame drawing them
    /// in that order then changes page once per page, not back and forth between a full page and the small
    /// images that spilled from it.
    /// </summary>
    public static AtlasLayout PackInOrder(IReadOnlyList<(int Width, int Height)> sizes, int pageSize, int padding)
    {
        var whole = Pack(sizes, pageSize, padding);
        if (whole.PageSizes.Count <= 1) return whole;
        var placements = new AtlasPlacement[sizes.Count];
        var pageSizes = new List<(int Width, int Height)>();
        for (var start = 0; start < sizes.Count;)
        {
            // The longest stretch from here that one page takes (a single image always fits: an oversized one gets its own page).
            int fits = 1, tooMany = sizes.Count - start + 1;
            while (tooMany - fits > 1)
            {
                var count = (fits + tooMany) / 2;
                if (Pack(Slice(sizes, start, count), pageSize, padding).PageSizes.Count == 1) fits = count;
                else tooMany = count;
            }
            var stretch = Pack(Slice(sizes, start, fits), pageSize, padding);
            for (var i = 0; i < fits; i++) placements[start + i] = stretch.Placements[i] with { Page = pageSizes.Count };
            pageSizes.Add(stretch.PageSizes[0]);
            start += fits;
        }
        return new AtlasLayout(placements, pageSizes);
    }

    static (int Width, int Height)[] Slice(IReadOnlyList<(int Width, int Height)> sizes, int start, int count)
    {
        var slice = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++) slice[i] = sizes[start + i];
        return slice;
    }

    static (int Page, int X, int Y) OwnPage(List<Page> pages, int cellWidth, int cellHeight)
    {
        var page = new Page(cellWidth) { IsOversize = true, UsedWidth = cellWidth };
        page.Shelves.Add(new Shelf(0, cellHeight) { UsedWidth = cellWidth });
        pages.Add(page);
        return (pages.Count - 1, 0, 0);
    }

    static (int Page, int X, int Y) Place(List<Page> pages, int pageSize, int cellWidth, int cellHeight)
    {
        for (var p = 0; p < pages.Count; p++)
        {
            var page = pages[p];
            if (page.IsOversize) continue;
            foreach (var shelf in page.Shelves)
            {
                if (cellHeight <= shelf.Height && shelf.UsedWidth + cellWidth <= page.Width)
                    return Put(page, p, shelf, cellWidth);
            }
            if (page.UsedHeight + cellHeight <= pageSize)
            {
                var shelf = new Shelf(page.UsedHeight, cellHeight);
                page.Shelves.Add(shelf);
                return Put(page, p, shelf, cellWidth);
            }
        }
        var fresh = new Page(pageSize);
        var first = new Shelf(0, cellHeight);
        fresh.Shelves.Add(first);
        pages.Add(fresh);
        return Put(fresh, pages.Count - 1, first, cellWidth);
    }

    static (int Page, int X, int Y) Put(Page page, int pageIndex, Shelf shelf, int cellWidth)
    {
        var x = shelf.UsedWidth;
        shelf.UsedWidth += cellWidth;
        page.UsedWidth = Math.Max(page.UsedWidth, shelf.UsedWidth);
        return (pageIndex, x, shelf.Y);
    }
}
