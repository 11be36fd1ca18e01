using GlamDuel.Art.Atlas;
using GlamDuel.Art.Svg;
using GlamDuel.Art.Thumbnails;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Art.Loading;

/// <summary>
/// Keeps every drawing at the scale it is shown. All the art is first made small (the base), so any id has
/// a picture from the start; then, each few frames, the sprites that were drawn larger than they were
/// rasterised (a close-up, a window grown by F11) are made again at the scale they were shown, on the
/// thread pool, and swapped in between frames once their pages are on the GPU: a picture is never missing,
/// only soft for a few frames.
/// <para>
/// Sharp pages belong to the scene that asked for them. When another scene takes over, what it shows is
/// made again for it (and shows the old sharp copy meanwhile); what it does not show goes back to the base
/// after a grace time, and a page no sprite points at any more is released.
/// </para>
/// </summary>
public sealed partial class SceneArt
{
    /// <summary>The base: every drawing at a quarter of the art's own size, to be sharpened where shown.</summary>
    public const float BaseScale = 0.25f;

    /// <summary>A sprite shown this much larger than it was rasterised is made again.</summary>
    const float Blurry = 1.1f;

    /// <summary>Scales go up in steps of a fourth root of two (at most a fifth too large), so a zoom makes a few loads, not one a frame.</summary>
    const float StepsPerDoubling = 4f;

    /// <summary>Nothing is rasterised with more pixels than this many times the window's larger side.</summary>
    const float MaxScreens = 1f;

    /// <summary>Seconds a new scene has before the art of the old one that it does not show goes back to the base.</summary>
    public const double GraceSeconds = 3.0;

    /// <summary>
    /// Seconds a scene's sharp drawing may go unshown before it goes back to the base: the curtain once it has
    /// opened, the steps of a station the player has moved on from. A panel closed and opened again, or a step
    /// gone back to, within that time is still sharp.
    /// </summary>
    public const double UnshownSeconds = 10.0;

    sealed class Binding(AtlasPage page, float scale, int owner)
    {
        public AtlasPage Page = page;
        public float Scale = scale;
        public int Owner = owner;
        public int ShownIn = -1;

        /// <summary>When a scan last saw it drawn, or when its sharp copy arrived.</summary>
        public double ShownAt;

        /// <summary>Made ahead for this scene: kept, unshown, until the scene ends.</summary>
        public bool Ahead;
    }

    sealed class Load(Task<ArtLibrary> task, int owner, List<(Sprite Sprite, float Scale)> wanted, string purpose = "", long plannedAheadBytes = 0, bool smallCopies = false)
    {
        /// <summary>The load makes small copies of ids asked for after the start (see <see cref="StartSmallCopies"/>).</summary>
        public readonly bool SmallCopies = smallCopies;

        /// <summary>What a load of drawings made ahead was expected to take, until its pages tell.</summary>
        public readonly long PlannedAheadBytes = plannedAheadBytes;
        public readonly string Purpose = purpose;
        public readonly long Started = System.Diagnostics.Stopwatch.GetTimestamp();
        public readonly Task<ArtLibrary> Task = task;
        public readonly int Owner = owner;
        public readonly List<(Sprite Sprite, float Scale)> Wanted = wanted;
        public bool Queued;
        public bool Packing;

        /// <summary>The load moves drawings off thin pages: when they were last shown, and whether made ahead, stays.</summary>
        public bool Moving;
    }

    const int BaseOwner = -1;

    /// <summary>
    /// What a scene showed this long ago or less is what it shows now, which is what packing puts together: what
    /// it showed only for a moment (the curtain opening) stays apart, so its pages can go once it is small again.
    /// </summary>
    const double ShownNowSeconds = 1.0;

    /// <summary>Seconds without a new load before a scene's art is packed together onto as few pages as it fills.</summary>
    public const double PackAfterSeconds = 1.0;

    readonly ArtLoadRequest template;
    readonly Dictionary<string, ThumbnailSpec> thumbnails = new(StringComparer.Ordinal);
    readonly SpriteLibrary sprites;
    readonly bool hostUploads;
    readonly int workers;
    readonly Dictionary<Sprite, Binding> bindings = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AtlasPage, int> users = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Sprite, float> wanted = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Sprite, float> ahead = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Sprite, Kin> kinOf = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, float> drawingScale = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> familyScale = new(StringComparer.Ordinal);
    readonly HashSet<Sprite> offered = new(ReferenceEqualityComparer.Instance);
    /// <summary>Page bytes of what this scene made ahead, and the planned bytes of what it is still making.</summary>
    long aheadBytes;

    /// <summary>Planned bytes of the drawings waiting in <see cref="ahead"/>.</summary>
    long aheadQueuedBytes;
    readonly HashSet<Sprite> unmakeable = new(ReferenceEqualityComparer.Instance);
    readonly List<Sprite> scanned = [];
    readonly List<string> requested = [];
    readonly List<AtlasPage> uploads = [];
    readonly List<AtlasPage> released = [];
    ArtLibrary? baseLibrary;
    Load? running;
    object? scene;
    int owner;
    double sceneSince;
    bool sceneSwept = true;
    bool packed = true;
    bool scanNext;
    bool settled;
    int scannedSinceScene;
    double lastLoadDone;

    /// <param name="request">Every id to know, with the folder, colourways and page size; its scale is ignored.</param>
    /// <param name="hostUploads">A host puts the pages on the GPU and calls <see cref="AtlasPage.MarkUploaded"/>; without one they count as uploaded at once.</param>
    public SceneArt(ArtLoadRequest request, SpriteLibrary sprites, bool hostUploads, ArtLoadProgress? progress = null)
    {
        template = request;
        this.sprites = sprites;
        this.hostUploads = hostUploads;
        // One core is left to the frames.
        workers = Math.Max(1, request.MaxDegreeOfParallelism - 1);
        foreach (var t in request.Thumbnails) thumbnails.TryAdd(t.Id, t);
        baseRequest = template.Like(BaseScale, request.MaxDegreeOfParallelism);
        baseRequest.ArtIds.AddRange(request.ArtIds);
        baseRequest.Thumbnails.AddRange(request.Thumbnails);
        this.progress = progress;
    }

    readonly ArtLoadRequest baseRequest;
    readonly ArtLoadProgress? progress;
    Load? baseLoad;

    /// <summary>The base is on the GPU and in the sprite library.</summary>
    public bool IsReady => baseLibrary is not null || baseLoad is { Task.IsFaulted: true };

    /// <summary>Art is being made or uploaded.</summary>
    public bool IsBusy => baseLoad is null || running is not null || wanted.Count > 0 || ahead.Count > 0 || smallCopiesWanted.Count > 0;

    /// <summary>Ids in the base load, and how many showed the placeholder.</summary>
    public ArtLibrary? Base => baseLibrary;

    /// <summary>Scenes whose art has settled since the start (see <see cref="SettledMarker"/>).</summary>
    public int SettledScenes { get; private set; }

    /// <summary>Sharp loads finished since the start.</summary>
    public int SharpLoads { get; private set; }

    /// <summary>Pages that sprites point at (the base's and the scenes'), with the pixels they hold on the GPU.</summary>
    public int PageCount => users.Count + (baseLibrary?.AtlasPages.Count ?? 0) + SmallCopyPages;

    public long PageBytes
    {
        get
        {
            long bytes = 0;
            foreach (var page in users.Keys) bytes += page.Bytes;
            if (baseLibrary is not null)
                foreach (var page in baseLibrary.AtlasPages) bytes += page.Bytes;
            return bytes + SmallCopyBytes;
        }
    }

    /// <summary>Moves the pages waiting for the GPU into <paramref name="into"/>; the host uploads them and marks them.</summary>
    public void TakeUploads(List<AtlasPage> into)
    {
        into.AddRange(uploads);
        uploads.Clear();
    }

    /// <summary>Moves the pages no sprite points at any more into <paramref name="into"/>; the host frees their GPU copies.</summary>
    public void TakeReleased(List<AtlasPage> into)
    {
        into.AddRange(released);
        released.Clear();
    }

    /// <summary>
    /// Main thread, between frames: publishes a finished load once its pages are uploaded, and starts the
    /// next. <paramref name="activeScene"/> tells whose art is made; <paramref name="screenSide"/> (the
    /// window's larger side; 0 without a window, where nothing is sharpened) bounds how large anything is
    /// made; <paramref name="scan"/> reads what the last frames showed (every few frames is enough).
    /// </summary>
    public void Update(object? activeScene, int screenSide, double now, bool scan)
    {
        // The first update starts the base, so that a host's first frame is drawn before the load takes the cores.
        if (baseLoad is null) running = baseLoad = new Load(ArtLoader.LoadAsync(baseRequest, progress), BaseOwner, []);
        if (running is { } load && load.Task.IsCompleted) Finish(load, now);
        if (baseLibrary is null) return;
        if (!ReferenceEquals(activeScene, scene))
        {
            scene = activeScene;
            owner++;
            sceneSince = now;
            sceneSwept = false;
            // What was noted so far was mostly drawn by the scene that left: it asks nothing of this one.
            Forget();
            scanNext = true;
            settled = false;
            scannedSinceScene = 0;
            scan = false;
        }
        else if (scanNext)
        {
            scanNext = false;
            scan = true;
        }
        TakeRequests();
        if (scan && screenSide > 0)
        {
            Scan(screenSide, now);
            if (!IsBusy) scannedSinceScene++;
            else scannedSinceScene = 0;
        }
        if (!sceneSwept && now - sceneSince >= GraceSeconds) SweepOldScenes();
        if (now - lastUnshownSweep >= 1.0) SweepUnshown(now);
        if (running is null && wanted.Count > 0) StartSharpLoad(wanted, "sharpened");
        else if (running is null && smallCopiesWanted.Count > 0) StartSmallCopies();
        else if (running is null && ahead.Count > 0)
        {
            StartSharpLoad(ahead, "made ahead", plannedAheadBytes: aheadQueuedBytes);
            aheadQueuedBytes = 0;
        }
        // Packing waits for the older scenes' art to be swept: the pages that frees leave their textures to the packed ones.
        if (running is null && !packed && sceneSwept && now - lastLoadDone >= PackAfterSeconds && now - sceneSince >= PackAfterSeconds) Pack();
        if (!settled && !IsBusy && scannedSinceScene >= SettledScans)
        {
            settled = true;
            SettledScenes++;
            DebugLog.Log($"{SettledMarker} {scene}, {now - sceneSince:0.00} s after it began.");
        }
        var idle = settled && sceneSwept && packed && !IsBusy;
        if (idle && !quiet) QuietSpells++;
        quiet = idle;
    }

    /// <summary>
    /// Times the art has gone quiet: a scene's art settled, the older scenes' pages swept and its own packed,
    /// nothing left to make. What the loads left behind can be handed back then, once for each burst of work.
    /// </summary>
    public int QuietSpells { get; private set; }

    bool quiet;

    /// <summary>Logged once the art a scene shows has all been made at the scale it is shown; measurements wait for it.</summary>
    public const string SettledMarker = "All art shown sharp in";

    /// <summary>Looks at what the scene drew, with nothing left to make, before its art counts as settled.</summary>
    const int SettledScans = 3;

    /// <summary>
    /// A scene's art comes in several loads (what it showed first, then what each of its steps shows, steps of
    /// a zoom, ids asked for late), each on pages of its own, and a frame binds a page for every run of
    /// drawings from it. Once the loads have settled, when what the scene shows changes page in its drawing
    /// order more often than it must, all of it is made again together, in that order, a page's worth at a
    /// time; the emptied pages then go. The loads before go onto smaller shared pages (see
    /// <see cref="ArtLoadRequest.SharedPageSize"/>), each quick to make a texture for while the scene arrives;
    /// packing makes whole pages, once the older scenes' pages are swept, so that the textures they leave
    /// behind can take them.
    /// </summary>
    void Pack()
    {
        packed = true;
        var shown = new List<(Sprite Sprite, Binding Binding)>();
        foreach (var (sprite, binding) in bindings)
            if (binding.ShownIn == owner && drawnSeconds - binding.ShownAt <= ShownNowSeconds && !ArtLoadRequest.IsReadable(sprite.Name)) shown.Add((sprite, binding));
        if (!WorthPacking(shown))
        {
            MoveOffThinPages();
            return;
        }
        foreach (var (sprite, binding) in shown) wanted[sprite] = binding.Scale;
        StartSharpLoad(wanted, "packed together", packing: true);
    }

    /// <summary>
    /// What a scene shows is worth making again together when, taken in the order it is drawn, it changes
    /// page more often than the pages it fills need (each change is a texture switch of every frame), unless
    /// all of it is on pages packed before.
    /// </summary>
    bool WorthPacking(List<(Sprite Sprite, Binding Binding)> shown)
    {
        if (shown.Count < 2) return false;
        shown.Sort(static (a, b) => a.Sprite.DrawIndex.CompareTo(b.Sprite.DrawIndex));
        double area = 0;
        var changes = 0;
        var fresh = false;
        for (var i = 0; i < shown.Count; i++)
        {
            var page = shown[i].Binding.Page;
            area += CellArea(shown[i].Sprite.Rect.Width, shown[i].Sprite.Rect.Height);
            fresh |= !packedPages.Contains(page);
            if (i > 0 && !ReferenceEquals(page, shown[i - 1].Binding.Page)) changes++;
        }
        var needed = (int)Math.Ceiling(area / (PageFill * template.PageSize * template.PageSize));
        return fresh && changes > needed - 1;
    }

    /// <summary>Pages made by packing: packed once, they are not packed again unless newer pages join them.</summary>
    readonly HashSet<AtlasPage> packedPages = new(ReferenceEqualityComparer.Instance);

    /// <summary>The share of a page that the packer's shelves fill, at the least, with drawings of mixed sizes.</summary>
    const double PageFill = 0.65;

    double CellArea(float width, float height) => (width + 2 * template.Padding) * (double)(height + 2 * template.Padding);


    /// <summary>
    /// Ids that scenes first asked for after the start (a colourway picked) are made at the scale the scene
    /// shows the same drawing or its family at, so they come sharp at once; with none shown, or when only an
    /// item button asked for them, at the base's.
    /// </summary>
    void TakeRequests()
    {
        if (!sprites.TakeRequests(requested)) return;
        foreach (var id in requested)
        {
            var sprite = sprites.Get(id);
            if (bindings.ContainsKey(sprite)) continue;
            var kin = KinOf(sprite);
            var scale = drawingScale.GetValueOrDefault(kin.Drawing, BaseScale);
            if (kin.Folder is { } folder) scale = MathF.Max(scale, familyScale.GetValueOrDefault(folder, BaseScale));
            if (offeredOnly.Remove(id)) scale = BaseScale;
            wanted[sprite] = scale;
            smallCopiesWanted.Add(id);
        }
        requested.Clear();
    }

    void Forget()
    {
        sprites.CopySprites(scanned);
        foreach (var sprite in scanned) sprite.TakeShownZoom();
        scanned.Clear();
        ahead.Clear();
        aheadBytes = 0;
        aheadQueuedBytes = 0;
        drawingScale.Clear();
        familyScale.Clear();
        offered.Clear();
        offeredOnly.Clear();
    }

    void Scan(int screenSide, double now)
    {
        var gap = Math.Clamp(now - lastScanAt, 0, MaxScanGap);
        lastScanAt = now;
        var drew = false;
        sprites.CopySprites(scanned);
        foreach (var sprite in scanned)
        {
            var zoom = sprite.TakeShownZoom();
            if (zoom <= 0f || !bindings.TryGetValue(sprite, out var binding)) continue;
            drew = true;
            binding.ShownIn = owner;
            binding.ShownAt = drawnSeconds;
            binding.Ahead = false;
            var shown = binding.Scale * zoom;
            var largest = MathF.Max(sprite.Rect.Width, sprite.Rect.Height) / binding.Scale;
            var limit = MathF.Max(BaseScale, screenSide * MaxScreens / largest);
            var target = binding.Scale;
            if (shown > binding.Scale * Blurry && binding.Scale < limit * 0.99f) Want(sprite, target = MathF.Min(Step(shown), limit));
            // What a scene shows goes onto its own pages, even at the base's size, so its frames draw from few textures.
            else if (binding.Owner != owner) Want(sprite, target = MathF.Max(BaseScale, MathF.Min(Step(shown), limit)));
            NoteScale(sprite, target);
            // An item button shows what a tap puts on: its drawings are the likeliest to appear next.
            if (thumbnails.TryGetValue(sprite.Name, out var thumbnail))
                foreach (var part in thumbnail.Parts) Offer(part.ArtId);
        }
        if (familyScale.Count > 0) MakeAhead(screenSide);
        scanned.Clear();
        if (drew) drawnSeconds += gap;
    }

    /// <summary>
    /// Notes a drawing an item button shows, to be made ahead. One in a colourway nobody has asked for yet is
    /// asked for here: it is made small first (see <see cref="TakeRequests"/>) and then, like the others, ahead at
    /// its family's scale while the budget lasts, rather than every button's drawings at once at the scale of a
    /// close-up (a hair list opened at 3840 x 2160 made 175 MiB of styles nobody wore).
    /// </summary>
    void Offer(string id)
    {
        var part = sprites.Get(id);
        if (!bindings.ContainsKey(part) && !wanted.ContainsKey(part) && !IsMaking(part, 0f)) offeredOnly.Add(id);
        offered.Add(part);
    }

    /// <summary>Ids first asked for by <see cref="Offer"/>, until their request is taken.</summary>
    readonly HashSet<string> offeredOnly = new(StringComparer.Ordinal);

    /// <summary>
    /// Drawings of one family (a folder of drawings a rig swaps, in one colourway: the hair styles, the
    /// dresses) are shown at one scale; a scene may switch to any of them at a tap.
    /// </summary>
    readonly record struct Kin(string Drawing, string? Family, string? Folder);

    /// <summary>The folders whose drawings a girl's rig swaps in while a scene runs.</summary>
    static readonly string[] SwappedFolders = ["character/hair/", "garments/", "accessories/"];

    /// <summary>
    /// Bytes of pages a scene may spend making ahead the drawings of a family it shows large but not yet each
    /// of them, counted as the pages it made take on the GPU. At a 1280 x 720 face close-up it holds the hair
    /// styles of the list shown and of the colourway worn; larger windows make ahead fewer.
    /// </summary>
    internal long AheadBudget { get; init; } = 64L << 20;

    Kin KinOf(Sprite sprite)
    {
        if (kinOf.TryGetValue(sprite, out var kin)) return kin;
        var name = sprite.Name;
        var hash = name.IndexOf('#');
        var drawing = hash < 0 ? name : name[..hash];
        string? family = null, swapped = null;
        foreach (var folder in SwappedFolders)
        {
            if (!name.StartsWith(folder, StringComparison.Ordinal) || thumbnails.ContainsKey(name)) continue;
            var slash = drawing.LastIndexOf('/');
            swapped = drawing[..(slash + 1)];
            family = swapped + (hash < 0 ? "" : name[hash..]);
            break;
        }
        kinOf[sprite] = kin = new Kin(drawing, family, swapped);
        return kin;
    }

    void NoteScale(Sprite sprite, float scale)
    {
        var kin = KinOf(sprite);
        if (scale > drawingScale.GetValueOrDefault(kin.Drawing)) drawingScale[kin.Drawing] = scale;
        if (kin.Family is not { } family || scale <= BaseScale * Blurry) return;
        if (scale > familyScale.GetValueOrDefault(family)) familyScale[family] = scale;
        // A style picked in another colourway takes the scale its folder is shown at.
        if (scale > familyScale.GetValueOrDefault(kin.Folder!)) familyScale[kin.Folder!] = scale;
    }

    /// <summary>
    /// The drawings of a family shown large that this scene has not shown yet are made at the family's scale
    /// in the background, after what is shown, so a new hair style or garment is sharp the frame it goes on.
    /// </summary>
    void MakeAhead(int screenSide)
    {
        // The drawings of the item buttons shown come first, in any colourway; the colourway worn gets half the
        // budget, so that a list opened later still finds room.
        for (var pass = 0; pass < 2; pass++)
        foreach (var sprite in scanned)
        {
            if (!bindings.TryGetValue(sprite, out var binding) || binding.ShownIn == owner || unmakeable.Contains(sprite)) continue;
            if (pass == 0 && !offered.Contains(sprite)) continue;
            var kin = KinOf(sprite);
            if ((pass == 0 ? kin.Folder : kin.Family) is not { } family || !familyScale.TryGetValue(family, out var scale)) continue;
            var largest = MathF.Max(sprite.Rect.Width, sprite.Rect.Height) / binding.Scale;
            scale = MathF.Min(scale, MathF.Max(BaseScale, screenSide * MaxScreens / largest));
            if (binding.Scale >= scale * 0.99f || ahead.ContainsKey(sprite) || wanted.ContainsKey(sprite) || IsMaking(sprite, scale)) continue;
            var bytes = PlannedPageBytes(sprite, scale);
            if (aheadBytes + bytes > (pass == 0 ? AheadBudget : AheadBudget / 2)) continue;
            aheadBytes += bytes;
            aheadQueuedBytes += bytes;
            ahead[sprite] = scale;
        }
    }

    bool IsMaking(Sprite sprite, float scale)
    {
        if (running?.Wanted is not { } inFlight || running.Owner != owner) return false;
        foreach (var (s, sc) in inFlight)
            if (ReferenceEquals(s, sprite) && sc >= scale) return true;
        return false;
    }

    static float Step(float scale) => MathF.Pow(2f, MathF.Ceiling(MathF.Log2(scale) * StepsPerDoubling - 0.01f) / StepsPerDoubling);

    void Want(Sprite sprite, float scale)
    {
        if (unmakeable.Contains(sprite)) return;
        if (wanted.TryGetValue(sprite, out var already) && already >= scale) return;
        if (IsMaking(sprite, scale)) return;
        ahead.Remove(sprite);
        wanted[sprite] = scale;
    }

    double lastUnshownSweep;

    /// <summary>
    /// Seconds of frames that drew something, which is how long a drawing has gone unshown: time minimised or
    /// paused in the background (nothing drawn) does not count, so nothing is found unshown on the way back.
    /// </summary>
    double drawnSeconds;

    double lastScanAt;

    /// <summary>The most a gap between two scans counts for (a stall, the window hidden).</summary>
    const double MaxScanGap = 2.0;

    /// <summary>This scene's sharp drawings that it has not shown for a while go back to the base (see <see cref="UnshownSeconds"/>).</summary>
    void SweepUnshown(double now)
    {
        lastUnshownSweep = now;
        var releasedBefore = released.Count;
        var reverted = 0;
        foreach (var (sprite, binding) in bindings)
        {
            if (binding.Owner != owner || binding.Ahead || drawnSeconds - binding.ShownAt < UnshownSeconds || IsMaking(sprite, 0f)) continue;
            if (!TryGetSmall(sprite.Name, out var small, out var page)) continue;
            Rebind(sprite, binding, small, page, BaseOwner);
            // Not shown any more in this scene: neither packed with what it shows nor made ahead again.
            binding.ShownIn = -1;
            reverted++;
        }
        if (reverted == 0) return;
        // What is left on the pages it shared may now be packed onto fewer.
        packed = false;
        DebugLog.Log($"Art that {scene} has not shown for {UnshownSeconds:0} s is small again: {reverted} drawings, {released.Count - releasedBefore} page(s) released; {PageCount} pages, {PageBytes / (1024 * 1024)} MiB in all.");
    }

    /// <summary>The art of older scenes that the current one has not shown goes back to the base.</summary>
    void SweepOldScenes()
    {
        sceneSwept = true;
        var releasedBefore = released.Count;
        var reverted = 0;
        foreach (var (sprite, binding) in bindings)
        {
            if (binding.Owner == BaseOwner || binding.Owner == owner || binding.ShownIn == owner) continue;
            if (!TryGetSmall(sprite.Name, out var small, out var page)) continue;
            Rebind(sprite, binding, small, page, BaseOwner);
            reverted++;
        }
        if (reverted > 0)
            DebugLog.Log($"Art of earlier scenes that {scene} does not show is small again: {reverted} drawings, {released.Count - releasedBefore} page(s) released; {PageCount} pages, {PageBytes / (1024 * 1024)} MiB in all.");
    }

    /// <summary>The cell a drawing takes on a page at a scale, its padding included, in pixels.</summary>
    double CellArea(Sprite sprite, float scale)
    {
        var grown = scale / (sprite.PixelsPerUnit / SvgRasterizer.ArtPixelsPerUnit);
        return CellArea(sprite.Rect.Width * grown, sprite.Rect.Height * grown);
    }

    /// <summary>The page bytes a drawing is expected to take: its cell, over the share of a page that shelves fill.</summary>
    long PlannedPageBytes(Sprite sprite, float scale) => (long)(CellArea(sprite, scale) * 4 / PageFill);

    void StartSharpLoad(Dictionary<Sprite, float> from, string purpose, bool packing = false, long plannedAheadBytes = 0, bool moving = false)
    {
        if (!packing) packed = false;
        var list = new List<(Sprite Sprite, float Scale)>(from.Count);
        foreach (var (sprite, scale) in from) list.Add((sprite, scale));
        from.Clear();
        // Drawings drawn one after another go onto the same page, so that a run of them is one draw: in draw
        // order, each group takes about what one page holds.
        list.Sort(static (a, b) => a.Sprite.DrawIndex.CompareTo(b.Sprite.DrawIndex));
        var request = template.Like(BaseScale, workers, wholePages: packing);
        var pageArea = PageFill * request.SharedPageSize * request.SharedPageSize;
        var group = 0;
        double area = 0;
        foreach (var (sprite, scale) in list)
        {
            if (thumbnails.TryGetValue(sprite.Name, out var thumbnail)) request.Thumbnails.Add(thumbnail);
            else request.ArtIds.Add(sprite.Name);
            request.ScaleOfId[sprite.Name] = scale;
            request.DrawPositionOfId[sprite.Name] = request.DrawPositionOfId.Count;
            var cell = CellArea(sprite, scale);
            if (area > 0 && area + cell > pageArea)
            {
                group++;
                area = 0;
            }
            area += cell;
            request.GroupOfId[sprite.Name] = group;
        }
        running = new Load(ArtLoader.LoadAsync(request), owner, list, purpose, plannedAheadBytes) { Packing = packing, Moving = moving };
    }

    void Finish(Load load, double now)
    {
        if (!load.Task.IsCompletedSuccessfully)
        {
            running = null;
            DebugLog.Error($"Art could not be made: {load.Task.Exception?.GetBaseException().Message}");
            return;
        }
        var library = load.Task.Result;
        if (!load.Queued)
        {
            load.Queued = true;
            foreach (var page in library.AtlasPages)
            {
                if (hostUploads) uploads.Add(page);
                else page.MarkUploaded();
            }
        }
        foreach (var page in library.AtlasPages)
            if (!page.IsUploaded) return;
        running = null;
        lastLoadDone = now;
        if (load == baseLoad) PublishBase(library);
        else if (load.SmallCopies) smallCopies.Add(library);
        else PublishSharp(load, library);
    }

    void PublishBase(ArtLibrary library)
    {
        baseLibrary = library;
        foreach (var id in library.FailedIds) unmakeable.Add(sprites.Get(id));
        library.PublishTo(sprites);
        foreach (var id in library.Ids)
        {
            var sprite = sprites.Get(id);
            var page = PageOf(library, sprite.Texture);
            if (page is not null) bindings[sprite] = new Binding(page, BaseScale, BaseOwner);
        }
    }

    void PublishSharp(Load load, ArtLibrary library)
    {
        SharpLoads++;
        // A page of moved drawings counts as packed: moving alone gives packing nothing new to do.
        if (load.Packing || load.Moving)
            foreach (var page in library.AtlasPages)
            {
                packedPages.Add(page);
                if (load.Moving) movedTo.Add(page);
            }
        var releasedBefore = released.Count;
        // Packing leaves behind what the scene showed only a while ago: the pages it stays on may now be thin.
        var left = new HashSet<AtlasPage>(ReferenceEqualityComparer.Instance);
        if (load.Packing)
            foreach (var (sprite, _) in load.Wanted)
                if (bindings.TryGetValue(sprite, out var before) && before.Owner != BaseOwner) left.Add(before.Page);
        var failed = new HashSet<string>(library.FailedIds, StringComparer.Ordinal);
        foreach (var id in library.FailedIds) unmakeable.Add(sprites.Get(id));
        foreach (var (sprite, _) in load.Wanted)
        {
            if (failed.Contains(sprite.Name) || !library.TryGet(sprite.Name, out var made))
            {
                // A late id that cannot be drawn shows the base's placeholder, like the ids of the start.
                if (!bindings.ContainsKey(sprite)) BindToBasePlaceholder(sprite);
                continue;
            }
            var page = PageOf(library, made.Texture)!;
            if (bindings.TryGetValue(sprite, out var binding))
            {
                Rebind(sprite, binding, made, page, load.Owner);
                if (!load.Moving)
                {
                    binding.ShownAt = drawnSeconds;
                    binding.Ahead = load.PlannedAheadBytes > 0;
                }
                continue;
            }
            // An id first asked for after the start: its small copy, made apart, is what it goes back to.
            bindings[sprite] = new Binding(page, made.PixelsPerUnit / 100f, load.Owner) { ShownAt = drawnSeconds, Ahead = load.PlannedAheadBytes > 0 };
            users[page] = users.GetValueOrDefault(page) + 1;
            sprites.Register(sprite.Name, made.Texture, made.Rect, made.Pivot, made.PixelsPerUnit);
        }
        foreach (var page in left)
            if (users.ContainsKey(page)) packed = false;
        // Pages of this load that no sprite took (failed ids) go at once.
        foreach (var page in library.AtlasPages)
            if (!users.ContainsKey(page)) Release(page);
        long bytes = 0;
        foreach (var page in library.AtlasPages) bytes += page.Bytes;
        // What was made ahead counts from now on as the bytes its pages really take.
        if (load.PlannedAheadBytes > 0 && load.Owner == owner) aheadBytes += bytes - load.PlannedAheadBytes;
        DebugLog.Log($"Art {load.Purpose} for {scene}: {load.Wanted.Count} drawings on {library.AtlasPages.Count} page(s), {bytes / (1024 * 1024)} MiB, " +
            $"in {System.Diagnostics.Stopwatch.GetElapsedTime(load.Started).TotalSeconds:0.00} s; {released.Count - releasedBefore} page(s) released; {PageCount} pages, {PageBytes / (1024 * 1024)} MiB in all.");
    }

    void BindToBasePlaceholder(Sprite sprite)
    {
        var placeholder = baseLibrary!.Placeholder;
        if (PageOf(baseLibrary, placeholder.Texture) is not { } page) return;
        bindings[sprite] = new Binding(page, BaseScale, BaseOwner);
        sprites.Register(sprite.Name, placeholder.Texture, placeholder.Rect, placeholder.Pivot, placeholder.PixelsPerUnit);
    }

    void Rebind(Sprite sprite, Binding binding, Sprite made, AtlasPage page, int newOwner)
    {
        var old = binding.Page;
        binding.Page = page;
        binding.Scale = made.PixelsPerUnit / 100f;
        binding.Owner = newOwner;
        if (newOwner != BaseOwner) users[page] = users.GetValueOrDefault(page) + 1;
        sprites.Register(sprite.Name, made.Texture, made.Rect, made.Pivot, made.PixelsPerUnit);
        if (users.TryGetValue(old, out var count))
        {
            if (count <= 1) Release(old);
            else users[old] = count - 1;
        }
    }

    void Release(AtlasPage page)
    {
        users.Remove(page);
        packedPages.Remove(page);
        movedTo.Remove(page);
        page.Dispose();
        released.Add(page);
    }

    static AtlasPage? PageOf(ArtLibrary library, Texture texture)
    {
        foreach (var page in library.AtlasPages)
            if (ReferenceEquals(page.Texture, texture)) return page;
        return null;
    }
}
