using System.Numerics;
using GlamDuel.Art.Svg;

namespace GlamDuel.Art.Thumbnails;

/// <summary>
/// Draws a thumbnail's parts, as vectors, into one square image: the parts are laid out as their offsets
/// and pivots say, and their joint bounds are fitted into the square and centred.
/// </summary>
internal static class ThumbnailComposer
{
    public static ArtImage Compose(ThumbnailSpec thumbnail, IReadOnlyList<SvgArt> parts, float scale)
    {
        if (thumbnail.Parts.Count == 0 || parts.Count != thumbnail.Parts.Count) throw new ArgumentException($"Thumbnail \"{thumbnail.Id}\" needs one drawing per part.", nameof(parts));
        if (!(thumbnail.BoxSize > 0f)) throw new ArgumentException($"Thumbnail \"{thumbnail.Id}\" needs a positive box size, not {thumbnail.BoxSize}.", nameof(thumbnail));
        var boxSide = new Vector2(thumbnail.BoxSize, thumbnail.BoxSize);
        var s = SvgRasterizer.FitScale(boxSide, scale);
        var side = SvgRasterizer.PixelCount(thumbnail.BoxSize * s);

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < parts.Count; i++)
        {
            var (partMin, partMax) = Bounds(thumbnail.Parts[i], parts[i].Header);
            min = Vector2.Min(min, partMin);
            max = Vector2.Max(max, partMax);
        }
        var extent = max - min;
        var pixelsPerUnit = side / MathF.Max(extent.X, extent.Y);
        var margin = (new Vector2(side) - extent * pixelsPerUnit) * 0.5f;

        var pixels = SvgRasterizer.Render(side, side, canvas =>
        {
            for (var i = 0; i < parts.Count; i++)
            {
                var part = thumbnail.Parts[i];
                var (partMin, partMax) = Bounds(part, parts[i].Header);
                canvas.Save();
                // Canvas rows run downward: measure the part's top from the bounds' top.
                canvas.Translate(margin.X + (partMin.X - min.X) * pixelsPerUnit, margin.Y + (max.Y - partMax.Y) * pixelsPerUnit);
                parts[i].Draw(canvas, part.Scale * pixelsPerUnit / SvgRasterizer.ArtPixelsPerUnit);
                canvas.Restore();
            }
        });
        return new ArtImage(side, side, pixels, new Vector2(0.5f, 0.5f), SvgRasterizer.ArtPixelsPerUnit * s);
    }

    static (Vector2 Min, Vector2 Max) Bounds(ThumbnailPart part, SvgArtHeader header)
    {
        if (!(part.Scale > 0f)) throw new ArgumentException($"Part \"{part.ArtId}\" needs a positive scale, not {part.Scale}.", nameof(part));
        var size = header.Size / SvgRasterizer.ArtPixelsPerUnit * part.Scale;
        var partMin = part.Offset - header.PivotFromBottomLeft * size;
        return (partMin, partMin + size);
    }
}
