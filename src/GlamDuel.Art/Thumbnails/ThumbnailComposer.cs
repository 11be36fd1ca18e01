/*
 * Composes several drawings into one square thumbnail without drawing anything up front. Plan
 * measures the joint bounds of the parts in world units, y up, and derives from them one pixel
 * scale and a margin. The returned job's draw callback keeps those numbers and uses them later to
 * place each part. Bounds serves both passes, so a part is painted exactly where it was measured.
 */
using System.Numerics;
using GlamDuel.Art.Atlas;
using GlamDuel.Art.Svg;

namespace GlamDuel.Art.Thumbnails;

/// <summary>
/// Plans a thumbnail: its parts, as vectors, drawn into one square image, laid out as their offsets and
/// pivots say, their joint bounds fitted into the square and centred. The job disposes the parsed parts
/// when it is done.
/// </summary>
internal static class ThumbnailComposer
{
    public static RasterJob Plan(ThumbnailSpec thumbnail, IReadOnlyList<SvgArt> parts, float scale, int maxSide)
    {
        // Parts and drawings are paired by index, so unequal counts would match a drawing to the
        // wrong offset; an empty list would leave the bounds below at their extremes.
        if (thumbnail.Parts.Count == 0 || parts.Count != thumbnail.Parts.Count) throw new ArgumentException($"Thumbnail \"{thumbnail.Id}\" needs one drawing per part.", nameof(parts));
        if (!(thumbnail.BoxSize > 0f)) throw new ArgumentException($"Thumbnail \"{thumbnail.Id}\" needs a positive box size, not {thumbnail.BoxSize}.", nameof(thumbnail));
        var boxSide = new Vector2(thumbnail.BoxSize, thumbnail.BoxSize);
        // A box of 256 at scale 2 gives a side of 512 pixels, and a side that would pass maxSide
        // lowers s instead.
        var s = SvgRasterizer.FitScale(boxSide, scale, maxSide);
        var side = SvgRasterizer.PixelCount(thumbnail.BoxSize * s, maxSide);

        // The bounds start inverted, so the first part replaces both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < parts.Count; i++)
        {
            var (partMin, partMax) = Bounds(thumbnail.Parts[i], parts[i].Header);
            min = Vector2.Min(min, partMin);
            max = Vector2.Max(max, partMax);
        }
        var extent = max - min;
        // The longer extent fills the side and the other is centred: on a side of 512, an extent
        // of 4 by 2 units gives 128 pixels a unit and a margin of (0, 128).
        var pixelsPerUnit = side / MathF.Max(extent.X, extent.Y);
        var margin = (new Vector2(side) - extent * pixelsPerUnit) * 0.5f;

        var plan = new RasterPlan(side, side, new Vector2(0.5f, 0.5f), SvgRasterizer.ArtPixelsPerUnit * s);
        return new RasterJob(thumbnail.Id, plan, canvas =>
        {
            for (var i = 0; i < parts.Count; i++)
            {
                var part = thumbnail.Parts[i];
                var (partMin, partMax) = Bounds(part, parts[i].Header);
                canvas.Save();
                // Canvas rows run downward: measure the part's top from the bounds' top.
                canvas.Translate(margin.X + (partMin.X - min.X) * pixelsPerUnit, margin.Y + (max.Y - partMax.Y) * pixelsPerUnit);
                // Draw scales art pixels, not world units, hence the division: a part of scale 1
                // at 128 pixels a unit is drawn at 1.28.
                parts[i].Draw(canvas, part.Scale * pixelsPerUnit / SvgRasterizer.ArtPixelsPerUnit);
                canvas.Restore();
            }
        }, new Parts(parts));
    }

    static (Vector2 Min, Vector2 Max) Bounds(ThumbnailPart part, SvgArtHeader header)
    {
        if (!(part.Scale > 0f)) throw new ArgumentException($"Part \"{part.ArtId}\" needs a positive scale, not {part.Scale}.", nameof(part));
        var size = header.Size / SvgRasterizer.ArtPixelsPerUnit * part.Scale;
        // The offset places the pivot, so the lower left corner lies a pivot's share of the size
        // before it: size 2 by 1, pivot (0.5, 0) and offset 0 give (-1, 0) to (1, 1).
        var partMin = part.Offset - header.PivotFromBottomLeft * size;
        return (partMin, partMin + size);
    }

    sealed class Parts(IReadOnlyList<SvgArt> parts) : IDisposable
    {
        public void Dispose()
        {
            foreach (var part in parts) part.Dispose();
        }
    }
}
