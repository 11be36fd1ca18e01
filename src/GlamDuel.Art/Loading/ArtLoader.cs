using GlamDuel.Art.Atlas;
using GlamDuel.Art.Svg;
using GlamDuel.Art.Thumbnails;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Art.Loading;

/// <summary>
/// Rasterises a request's drawings and thumbnails on the thread pool, one job per drawing (each with its own
/// Skia objects), then packs them into atlas pages. Needs no window. A drawing that cannot be made shows the
/// placeholder and leaves one log line; the load itself never fails for it.
/// </summary>
public static class ArtLoader
{
    /// <summary>Starts the load on the thread pool; the caller keeps drawing frames and polls <paramref name="progress"/>.</summary>
    public static Task<ArtLibrary> LoadAsync(ArtLoadRequest request, ArtLoadProgress? progress = null, CancellationToken cancellation = default) =>
        Task.Run(() => Load(request, progress ?? new ArtLoadProgress(), cancellation), cancellation);

    static ArtLibrary Load(ArtLoadRequest request, ArtLoadProgress progress, CancellationToken cancellation)
    {
        var (ids, thumbnails) = Distinct(request);
        // One step per drawing and thumbnail, and one for packing, so the bar is full only when all is ready.
        progress.Start(ids.Count + thumbnails.Count + 1);
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, request.MaxDegreeOfParallelism), CancellationToken = cancellation };

        // First every file is read and sized, so that large drawings can be cut into bands of rows.
        var drawings = new PendingDrawing?[ids.Count];
        Parallel.For(0, ids.Count, options, i =>
        {
            drawings[i] = Prepare(request, ids[i]);
            if (drawings[i] is null) progress.Advance();
        });

        var bands = new List<(int Drawing, int Band)>();
        for (var i = 0; i < drawings.Length; i++)
        {
            if (drawings[i] is not { } drawing) continue;
            for (var band = 0; band < drawing.Plan.BandCount; band++) bands.Add((i, band));
        }

        var thumbnailImages = new ArtImage?[thumbnails.Count];
        Parallel.For(0, bands.Count + thumbnails.Count, options, job =>
        {
            if (job < bands.Count)
            {
                var (index, band) = bands[job];
                if (drawings[index]!.DrawBand(ids[index], band)) progress.Advance();
            }
            else
            {
                thumbnailImages[job - bands.Count] = LoadThumbnail(request, thumbnails[job - bands.Count]);
                progress.Advance();
            }
        });

        var results = new ArtImage?[ids.Count + thumbnails.Count];
        for (var i = 0; i < drawings.Length; i++) results[i] = drawings[i]?.Image;
        thumbnailImages.CopyTo(results, ids.Count);
        var library = Pack(request, ids, thumbnails, results);
        progress.Advance();
        return library;
    }

    static (List<string> Ids, List<ThumbnailSpec> Thumbnails) Distinct(ArtLoadRequest request)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var ids = new List<string>(request.ArtIds.Count);
        foreach (var id in request.ArtIds)
        {
            if (seen.Add(id)) ids.Add(id);
        }
        var thumbnails = new List<ThumbnailSpec>(request.Thumbnails.Count);
        foreach (var thumbnail in request.Thumbnails)
        {
            if (seen.Add(thumbnail.Id)) thumbnails.Add(thumbnail);
            else DebugLog.Warning($"Thumbnail \"{thumbnail.Id}\" is skipped: a drawing or thumbnail already has that id.");
        }
        return (ids, thumbnails);
    }

    static PendingDrawing? Prepare(ArtLoadRequest request, string id)
    {
        try
        {
            var text = ReadDrawing(request, id);
            return new PendingDrawing(text, RasterPlan.For(SvgArtHeader.Read(text), request.Scale));
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            ReportFailure(id, e);
            return null;
        }
    }

    internal static void ReportFailure(string id, Exception e) =>
        DebugLog.Warning($"Art \"{id}\" could not be drawn ({e.Message}); showing a placeholder.");

    static ArtImage? LoadThumbnail(ArtLoadRequest request, ThumbnailSpec thumbnail)
    {
        var parts = new List<SvgArt>(thumbnail.Parts.Count);
        try
        {
            foreach (var part in thumbnail.Parts) parts.Add(ParsePart(request, thumbnail.Id, part.ArtId));
            return ThumbnailComposer.Compose(thumbnail, parts, request.Scale);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            DebugLog.Warning($"Thumbnail \"{thumbnail.Id}\" could not be composed ({e.Message}); showing a placeholder.");
            return null;
        }
        finally
        {
            foreach (var part in parts) part.Dispose();
        }
    }

    /// <summary>A thumbnail with one bad part still shows the others, with the placeholder in that part's place.</summary>
    static SvgArt ParsePart(ArtLoadRequest request, string thumbnailId, string artId)
    {
        try
        {
            return SvgArt.Parse(ReadDrawing(request, artId));
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            DebugLog.Warning($"Thumbnail \"{thumbnailId}\": part \"{artId}\" could not be drawn ({e.Message}); showing a placeholder there.");
            return SvgArt.Parse(PlaceholderArt.Svg);
        }
    }

    /// <summary>The SVG text of an art id, recoloured when the id names a colourway.</summary>
    static string ReadDrawing(ArtLoadRequest request, string id)
    {
        var (path, colourwayName) = ArtId.Split(id);
        Colourway? colourway = null;
        if (colourwayName is not null && !request.Colourways.TryGetValue(colourwayName, out colourway))
            throw new FormatException($"no colourway is called \"{colourwayName}\"");
        var text = File.ReadAllText(ResolveFile(request.ArtRoot, path));
        return colourway is null ? text : ColourwayRecolour.Apply(text, colourway);
    }

    /// <summary>Art ids come from data files: one that would leave the art folder is refused, not followed.</summary>
    static string ResolveFile(string artRoot, string path)
    {
        if (path.Length == 0 || Path.IsPathRooted(path)) throw new FormatException("the id is not a path inside the art folder");
        var file = Path.GetFullPath(Path.Combine(artRoot, path + ".svg"));
        var root = Path.EndsInDirectorySeparator(artRoot) ? artRoot : artRoot + Path.DirectorySeparatorChar;
        if (!file.StartsWith(root, StringComparison.Ordinal)) throw new FormatException("the id leads outside the art folder");
        return file;
    }

    static ArtLibrary Pack(ArtLoadRequest request, List<string> ids, List<ThumbnailSpec> thumbnails, ArtImage?[] results)
    {
        // The placeholder goes in once; every failed id shares its pixels.
        var images = new List<ArtImage> { SvgRasterizer.Rasterize(PlaceholderArt.Svg, request.Scale) };
        var imageOf = new int[results.Length];
        var failed = new List<string>();
        for (var i = 0; i < results.Length; i++)
        {
            if (results[i] is { } image)
            {
                imageOf[i] = images.Count;
                images.Add(image);
            }
            else
            {
                failed.Add(IdOf(ids, thumbnails, i));
            }
        }

        var sizes = new (int Width, int Height)[images.Count];
        for (var i = 0; i < sizes.Length; i++) sizes[i] = (images[i].Width, images[i].Height);
        var layout = AtlasPacker.Pack(sizes, request.PageSize, request.Padding);
        var pages = AtlasPageWriter.Write(images, layout, request.Padding);

        var placeholder = SpriteOf(images[0], layout.Placements[0], pages, PlaceholderArt.Id);
        var sprites = new Dictionary<string, Sprite>(results.Length, StringComparer.Ordinal);
        for (var i = 0; i < results.Length; i++)
        {
            var index = imageOf[i];
            var id = IdOf(ids, thumbnails, i);
            sprites[id] = SpriteOf(images[index], layout.Placements[index], pages, id);
        }
        return new ArtLibrary(pages, sprites, placeholder, failed, request.Scale);
    }

    static string IdOf(List<string> ids, List<ThumbnailSpec> thumbnails, int job) =>
        job < ids.Count ? ids[job] : thumbnails[job - ids.Count].Id;

    static Sprite SpriteOf(ArtImage image, AtlasPlacement placement, Texture[] pages, string name) =>
        new(pages[placement.Page], new RectF(placement.X, placement.Y, image.Width, image.Height), image.Pivot, image.PixelsPerUnit, name);
}
