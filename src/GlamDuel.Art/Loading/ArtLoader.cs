using GlamDuel.Art.Atlas;
using GlamDuel.Art.Svg;
using GlamDuel.Art.Thumbnails;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Art.Loading;

/// <summary>
/// Rasterises a request's drawings and thumbnails on the thread pool straight into atlas pages: the size of
/// every image is read first, the images are packed from their planned sizes, then every band of every image
/// is drawn by a job of its own into its place on its page. Each file is parsed once: a drawing in one band
/// when its band is drawn, one in several bands before, into a picture that its bands play back. Needs no window. A drawing that cannot be made
/// shows the placeholder and leaves one log line; the load itself never fails for it.
/// </summary>
public static class ArtLoader
{
    /// <summary>Starts the load on the thread pool; the caller keeps drawing frames and polls <paramref name="progress"/>.</summary>
    public static Task<ArtLibrary> LoadAsync(ArtLoadRequest request, ArtLoadProgress? progress = null, CancellationToken cancellation = default) =>
        Task.Run(() => Load(request, progress ?? new ArtLoadProgress(), cancellation), cancellation);

    /// <summary>The largest side an image may have so that it fits a page with its padding.</summary>
    static int MaxSide(ArtLoadRequest request) => Math.Max(1, Math.Min(SvgRasterizer.MaxSide, request.PageSize - 2 * request.Padding));

    static ArtLibrary Load(ArtLoadRequest request, ArtLoadProgress progress, CancellationToken cancellation)
    {
        var (ids, thumbnails) = Distinct(request);
        // One step per drawing and thumbnail, and one for packing, so the bar is full only when all is ready.
        progress.Start(ids.Count + thumbnails.Count + 1);
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, request.MaxDegreeOfParallelism), CancellationToken = cancellation };

        // Every image's size is known before any pixel is drawn.
        var jobs = new RasterJob?[ids.Count + thumbnails.Count + 1];
        jobs[0] = Placeholder(request);
        InOrder(ids.Count + thumbnails.Count, options, i =>
        {
            jobs[i + 1] = i < ids.Count ? PrepareDrawing(request, ids[i]) : PrepareThumbnail(request, thumbnails[i - ids.Count]);
            if (jobs[i + 1] is null) progress.Advance();
        });

        var pages = PackAndAllocate(request, jobs);
        var bands = new List<(RasterJob Job, int Band)>();
        foreach (var job in jobs)
        {
            if (job is null) continue;
            for (var band = 0; band < job.Plan.BandCount; band++) bands.Add((job, band));
        }
        // Large images first, so the last jobs to run are short ones and every core stays busy to the end.
        bands.Sort(static (a, b) => ((long)b.Job.Plan.Width * b.Job.Plan.Height / b.Job.Plan.BandCount).CompareTo((long)a.Job.Plan.Width * a.Job.Plan.Height / a.Job.Plan.BandCount));
        PaintAll(request, progress, options, jobs[0]!, bands, pages);
        var library = Publish(request, ids, thumbnails, jobs, pages);
        // Skia keeps glyphs, gradients and decoded images for drawings to come; the next load is seconds away.
        SkiaSharp.SKGraphics.PurgeAllCaches();
        progress.Advance();
        return library;
    }

    /// <summary>Draws every band, handed out largest first; each thread draws all its bands on one canvas, kept for the load.</summary>
    static void PaintAll(ArtLoadRequest request, ArtLoadProgress progress, ParallelOptions options, RasterJob placeholder, List<(RasterJob Job, int Band)> bands, List<AtlasPage> pages)
    {
        using var canvases = new ThreadLocal<BandCanvas>(static () => new BandCanvas(), trackAllValues: true);
        try
        {
            InOrder(bands.Count, options, b =>
            {
                var (job, band) = bands[b];
                if (job.Paint(band, pages[job.Placement.Page], request.Padding, canvases.Value!) && !ReferenceEquals(job, placeholder)) progress.Advance();
            });
        }
        finally
        {
            foreach (var canvas in canvases.Values) canvas.Dispose();
        }
    }

    /// <summary>
    /// Runs <paramref name="body"/> for every index on up to the request's number of threads, each taking the
    /// next index in order as soon as it is free. A parallel loop over a range splits it into a share per
    /// thread and hands out growing runs of each share, so the large images at the front of a sorted list
    /// would be drawn one after another, by one thread, while the others draw the small ones and then wait.
    /// </summary>
    static void InOrder(int count, ParallelOptions options, Action<int> body)
    {
        var next = -1;
        Parallel.For(0, Math.Min(count, options.MaxDegreeOfParallelism), options, _ =>
        {
            for (var i = Interlocked.Increment(ref next); i < count; i = Interlocked.Increment(ref next))
            {
                options.CancellationToken.ThrowIfCancellationRequested();
                body(i);
            }
        });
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

    static RasterJob Placeholder(ArtLoadRequest request) => DrawingJob(PlaceholderArt.Id, SvgArt.Parse(PlaceholderArt.Svg), request.Scale, MaxSide(request));

    /// <summary>A job drawing <paramref name="art"/>; it disposes the picture when done.</summary>
    static RasterJob DrawingJob(string id, SvgArt art, float scale, int maxSide)
    {
        var plan = RasterPlan.For(art.Header, scale, maxSide);
        return new RasterJob(id, plan, canvas => art.Draw(canvas, plan.Scale), art);
    }

    /// <summary>
    /// The picture of an id, parsed for this load and let go when it is drawn: parsing is cheap beside
    /// drawing, and pictures kept for the run held on to ten MiB of scattered C heap for two of pictures.
    /// </summary>
    static SvgArt Picture(ArtLoadRequest request, string id) => SvgArt.Parse(ReadDrawing(request, id));

    /// <summary>
    /// A drawing in one band is read and drawn in one go when its turn comes and holds nothing till then; only
    /// its header is read now. One in several bands is read and recorded once, now, and each band plays it back.
    /// </summary>
    static RasterJob? PrepareDrawing(ArtLoadRequest request, string id)
    {
        try
        {
            var (file, colourway) = SourceOf(request, id);
            var plan = RasterPlan.For(SvgArtHeader.ReadFile(file), request.ScaleOf(id), MaxSide(request));
            if (plan.BandCount == 1)
            {
                return colourway is null
                    ? new RasterJob(id, plan, canvas => SvgArt.DrawFileOnce(file, canvas, plan.Scale))
                    : new RasterJob(id, plan, canvas => SvgArt.DrawOnce(ReadDrawing(file, colourway), canvas, plan.Scale));
            }
            return DrawingJob(id, Picture(request, id), request.ScaleOf(id), MaxSide(request));
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            ReportFailure(id, e);
            return null;
        }
    }

    internal static void ReportFailure(string id, Exception e) =>
        DebugLog.Warning($"Art \"{id}\" could not be drawn ({e.Message}); showing a placeholder.");

    static RasterJob? PrepareThumbnail(ArtLoadRequest request, ThumbnailSpec thumbnail)
    {
        var parts = new List<SvgArt>(thumbnail.Parts.Count);
        try
        {
            foreach (var part in thumbnail.Parts) parts.Add(ParsePart(request, thumbnail.Id, part.ArtId));
            return ThumbnailComposer.Plan(thumbnail, parts, request.ScaleOf(thumbnail.Id), MaxSide(request));
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            foreach (var part in parts) part.Dispose();
            DebugLog.Warning($"Thumbnail \"{thumbnail.Id}\" could not be composed ({e.Message}); showing a placeholder.");
            return null;
        }
    }

    /// <summary>A thumbnail with one bad part still shows the others, with the placeholder in that part's place.</summary>
    static SvgArt ParsePart(ArtLoadRequest request, string thumbnailId, string artId)
    {
        try
        {
            return Picture(request, artId);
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
        var (file, colourway) = SourceOf(request, id);
        return ReadDrawing(file, colourway);
    }

    static string ReadDrawing(string file, Colourway? colourway)
    {
        var text = File.ReadAllText(file);
        return colourway is null ? text : ColourwayRecolour.Apply(text, colourway);
    }

    /// <summary>The file of an art id and the colourway it names, if any.</summary>
    static (string File, Colourway? Colourway) SourceOf(ArtLoadRequest request, string id)
    {
        var (path, colourwayName) = ArtId.Split(id);
        Colourway? colourway = null;
        if (colourwayName is not null && !request.Colourways.TryGetValue(colourwayName, out colourway))
            throw new FormatException($"no colourway is called \"{colourwayName}\"");
        return (ResolveFile(request.ArtRoot, path), colourway);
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

    /// <summary>
    /// Packs the readable images and the others onto separate pages (only the first keep their pixels once
    /// uploaded), each group of the request on pages of its own, places every job and makes the pages. A
    /// group whose ids have draw positions fills its pages in drawing order.
    /// </summary>
    static List<AtlasPage> PackAndAllocate(ArtLoadRequest request, RasterJob?[] jobs)
    {
        var sets = new SortedDictionary<(bool Readable, int Group), List<RasterJob>>(Comparer<(bool, int)>.Create(static (a, b) =>
            a.Item1 != b.Item1 ? b.Item1.CompareTo(a.Item1) : a.Item2.CompareTo(b.Item2)));
        foreach (var job in jobs)
        {
            if (job is null) continue;
            var key = (request.KeepPixels || ArtLoadRequest.IsReadable(job.Id), request.GroupOfId.GetValueOrDefault(job.Id));
            if (!sets.TryGetValue(key, out var members)) sets[key] = members = [];
            members.Add(job);
        }
        var pages = new List<AtlasPage>();
        foreach (var ((readable, _), members) in sets)
        {
            var inOrder = request.DrawPositionOfId.Count > 0;
            if (inOrder) members.Sort((a, b) => request.DrawPositionOfId.GetValueOrDefault(a.Id, int.MaxValue).CompareTo(request.DrawPositionOfId.GetValueOrDefault(b.Id, int.MaxValue)));
            var sizes = new (int Width, int Height)[members.Count];
            for (var i = 0; i < sizes.Length; i++) sizes[i] = (members[i].Plan.Width, members[i].Plan.Height);
            var layout = inOrder ? AtlasPacker.PackInOrder(sizes, request.SharedPageSize, request.Padding) : AtlasPacker.Pack(sizes, request.SharedPageSize, request.Padding);
            var first = pages.Count;
            for (var i = 0; i < members.Count; i++)
            {
                var at = layout.Placements[i];
                members[i].Placement = at with { Page = first + at.Page };
            }
            foreach (var (width, height) in layout.PageSizes) pages.Add(new AtlasPage(width, height, readable, $"art atlas {pages.Count}"));
        }
        return pages;
    }

    static ArtLibrary Publish(ArtLoadRequest request, List<string> ids, List<ThumbnailSpec> thumbnails, RasterJob?[] jobs, List<AtlasPage> pages)
    {
        var placeholder = SpriteOf(jobs[0]!, pages, PlaceholderArt.Id);
        var sprites = new Dictionary<string, Sprite>(jobs.Length, StringComparer.Ordinal);
        var failed = new List<string>();
        for (var i = 1; i < jobs.Length; i++)
        {
            var id = i - 1 < ids.Count ? ids[i - 1] : thumbnails[i - 1 - ids.Count].Id;
            if (jobs[i] is { Succeeded: true } job)
            {
                sprites[id] = SpriteOf(job, pages, id);
            }
            else
            {
                sprites[id] = SpriteOf(jobs[0]!, pages, id);
                failed.Add(id);
            }
        }
        return new ArtLibrary(pages, sprites, placeholder, failed, request.Scale);
    }

    static Sprite SpriteOf(RasterJob job, List<AtlasPage> pages, string name) =>
        new(pages[job.Placement.Page].Texture, new RectF(job.Placement.X, job.Placement.Y, job.Plan.Width, job.Plan.Height), job.Plan.Pivot, job.Plan.PixelsPerUnit, name);
}
