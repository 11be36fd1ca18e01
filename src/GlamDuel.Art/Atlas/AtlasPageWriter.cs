using GlamDuel.Platform.Rendering;

namespace GlamDuel.Art.Atlas;

/// <summary>
/// Copies packed images into page textures and fills each image's padding with its own edge pixels
/// (extrusion), so bilinear sampling at a sprite's border never picks up a neighbour.
/// </summary>
public static class AtlasPageWriter
{
    public static Texture[] Write(IReadOnlyList<ArtImage> images, AtlasLayout layout, int padding, string name = "art atlas")
    {
        var pages = new Texture[layout.PageSizes.Count];
        for (var p = 0; p < pages.Length; p++)
        {
            var (width, height) = layout.PageSizes[p];
            pages[p] = new Texture(width, height, mipChain: false, name: $"{name} {p}");
        }
        // Padded cells never overlap, so images are copied in on many threads at once.
        Parallel.For(0, images.Count, i =>
        {
            var placement = layout.Placements[i];
            Blit(images[i], pages[placement.Page], placement.X, placement.Y, padding);
        });
        foreach (var page in pages) page.Apply();
        return pages;
    }

    static void Blit(ArtImage image, Texture page, int x0, int y0, int padding)
    {
        var source = image.Pixels;
        var target = page.Pixels;
        var rowLength = image.Width * 4;
        for (var y = -padding; y < image.Height + padding; y++)
        {
            var sourceRow = Math.Clamp(y, 0, image.Height - 1) * rowLength;
            var targetRow = page.IndexOf(x0, y0 + y);
            source.AsSpan(sourceRow, rowLength).CopyTo(target.AsSpan(targetRow, rowLength));
            for (var e = 1; e <= padding; e++)
            {
                source.AsSpan(sourceRow, 4).CopyTo(target.AsSpan(targetRow - e * 4, 4));
                source.AsSpan(sourceRow + rowLength - 4, 4).CopyTo(target.AsSpan(targetRow + rowLength + (e - 1) * 4, 4));
            }
        }
    }
}
