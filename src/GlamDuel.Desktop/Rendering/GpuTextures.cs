using System.Numerics;
using System.Runtime.InteropServices;
using GlamDuel.Platform.Rendering;
using Raylib_cs;
using EngineTexture = GlamDuel.Platform.Rendering.Texture;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// The GPU copy of each engine texture, by id: a texture of its own, or for a small one (a paint surface,
/// a painted makeup layer) a cell of a page it shares with others of its filtering (see
/// <see cref="SharedTexturePage"/>). A texture is uploaded when first drawn and again only when its change
/// counter has moved, so at most once a frame; a GPU-only texture (an atlas page) is uploaded by the page
/// uploader and adopted here. An atlas page's texture has spare rows above the page: a small smooth
/// texture drawn right after the page's drawings moves into them, so that it draws in their run rather
/// than between two runs of the page. GPU copies of engine textures that were collected are freed every
/// few seconds, released atlas pages (with what their spare rows held) at once. The spare rows also hold a
/// white block, so that untextured quads drawn among a page's drawings may draw from its texture too.
/// </summary>
public sealed unsafe class GpuTextures : IDisposable
{
    const int SweepEveryFrames = 300;

    sealed class Entry(TextureView view, EngineTexture source, SharedTexturePage? page = null, CellShelves.Cell cell = default, SharedTexturePage? spare = null)
    {
        public TextureView View = view with { Clear = IsClear(source) };
        public uint Id => View.Id;
        public readonly SharedTexturePage? Page = page;
        public readonly CellShelves.Cell Cell = cell;

        /// <summary>An atlas page's spare rows, for small textures drawn among its drawings.</summary>
        public readonly SharedTexturePage? Spare = spare;
        public readonly WeakReference<EngineTexture> Source = new(source);
        public int UploadedChange = source.ChangeCount;
        public FilterMode Filter = source.Filter;
        /// <summary>The GPU texture's own size: larger than the engine texture's for a page (its spare rows, or a reused texture).</summary>
        public int Width = source.Width, Height = source.Height;

        /// <summary>The frame the GPU copy was made in.</summary>
        public long MadeInFrame;
    }

    readonly Dictionary<int, Entry> entries = [];
    readonly Dictionary<uint, (TextureView View, EngineTexture Page)> whiteOf = [];
    readonly List<uint> withWhite = [];
    static readonly EngineTexture WhiteBlock = MakeWhiteBlock();
    readonly List<SharedTexturePage> shared = [];
    static readonly EngineTexture Nothing = new(1, 1, name: "nothing");
    int framesSinceSweep;

    // Quads of one atlas come in runs: the last lookup answers most of them without the dictionary.
    EngineTexture? lastTexture;
    Entry? lastEntry;

    /// <summary>Uploads (first draws and changed pixels) since the program started; benchmarks and tests read it.</summary>
    public long UploadCount { get; private set; }

    public int Count => entries.Count;

    /// <summary>
    /// Where an engine texture lies on the GPU, uploading its pixels when they are new or changed.
    /// <paramref name="afterPage"/> is the atlas page drawn last before it, if any: a small smooth texture
    /// goes into that page's spare rows when they have room.
    /// </summary>
    public TextureView Get(EngineTexture texture, EngineTexture? afterPage = null)
    {
        if (ReferenceEquals(texture, lastTexture) && lastEntry!.UploadedChange == texture.ChangeCount && lastEntry.Filter == texture.Filter
            && (lastEntry.Page is null || ReferenceEquals(lastEntry.Page.Host, afterPage) || afterPage is null))
            return lastEntry.View;
        lastTexture = texture;
        if (entries.TryGetValue(texture.Id, out var entry))
        {
            lastEntry = entry;
            if (entry.Page is not null && (entry.Filter != texture.Filter || MovesTo(entry, afterPage) is not null))
            {
                // A shared page filters all its cells alike: the texture moves to a page of its new filtering,
                // or into the spare rows of the page it is drawn among.
                Unload(texture);
                return Get(texture, afterPage);
            }
            if (entry.UploadedChange != texture.ChangeCount && texture.HasPixels) Update(entry, texture);
            else if (entry.Filter != texture.Filter) ApplyFilter(entry, texture);
            return entry.View;
        }
        // A GPU-only texture that is not there (not arrived yet, or released) draws nothing rather than a white box.
        if (!texture.HasPixels) return Get(Nothing);
        UploadCount++;
        if (SharedTexturePage.Fits(texture) && Share(texture, afterPage) is { } sharedEntry) return sharedEntry.View;
        uint id;
        fixed (byte* pixels = texture.Pixels)
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (texture.MipChain) GenerateMipmaps(texture, id);
        return Add(texture, id).View;
    }

    /// <summary>
    /// The spare rows of the page a small texture is drawn after, when it is not there yet and they have room
    /// for it: smooth textures only, as the page is filtered smoothly.
    /// </summary>
    SharedTexturePage? MovesTo(Entry entry, EngineTexture? afterPage)
    {
        if (afterPage is null || entry.Filter == FilterMode.Point || ReferenceEquals(entry.Page?.Host, afterPage)) return null;
        // A texture drawn among the drawings of two pages stays where it went first for a while, not moving every frame.
        if (frame - entry.MadeInFrame < StayFrames) return null;
        if (!entries.TryGetValue(afterPage.Id, out var host) || host.Spare is not { } spare) return null;
        if (!spare.TryPlace(entry.Width, entry.Height, out var cell)) return null;
        spare.Free(cell);
        return spare;
    }

    /// <summary>
    /// Puts a small texture in a cell of the spare rows of the page it is drawn after, or else of a shared page
    /// of its filtering (a new page when all are full).
    /// </summary>
    Entry? Share(EngineTexture texture, EngineTexture? afterPage)
    {
        var smooth = texture.Filter != FilterMode.Point;
        SharedTexturePage? page = null;
        CellShelves.Cell cell = default;
        if (smooth && afterPage is not null && entries.TryGetValue(afterPage.Id, out var host) && host.Spare is { } spare
            && spare.TryPlace(texture.Width, texture.Height, out cell))
            page = spare;
        if (page is null)
        foreach (var p in shared)
        {
            if (p.Smooth != smooth || !p.TryPlace(texture.Width, texture.Height, out cell)) continue;
            page = p;
            break;
        }
        if (page is null)
        {
            page = new SharedTexturePage(smooth);
            if (page.Id == 0 || !page.TryPlace(texture.Width, texture.Height, out cell))
            {
                page.Dispose();
                return null;
            }
            shared.Add(page);
        }
        page.Upload(texture, cell);
        var entry = new Entry(page.ViewOf(cell, texture.Width, texture.Height), texture, page, cell) { MadeInFrame = frame };
        entries.Add(texture.Id, entry);
        lastTexture = texture;
        lastEntry = entry;
        return entry;
    }

    /// <summary>Rows a page's texture has spare above the page: a shelf for the white block and one of painted layers, when it stays within the GPU's limit.</summary>
    public int SpareRowsFor(int width, int height) =>
        width >= MinimumSpareWidth && height + SpareRows <= (maxSide ??= GpuLimits.MaxPageSize()) ? SpareRows : 0;

    /// <summary>A shelf of the white block and one of 128-pixel painted layers, with their borders.</summary>
    public const int SpareRows = WhiteBlockSide + 128 + 4 * CellShelves.Border;

    const int WhiteBlockSide = 2;

    /// <summary>Narrower pages (a button or two) are rarely drawn among painted layers.</summary>
    const int MinimumSpareWidth = 512;

    int? maxSide;

    /// <summary>Frames a small texture stays in the spare rows it went into before it may move again.</summary>
    const int StayFrames = 120;

    long frame;

    /// <summary>
    /// Takes a texture whose pixels the page uploader has put on the GPU, in the top-left corner of a GPU
    /// texture of <paramref name="gpuWidth"/> x <paramref name="gpuHeight"/> (larger for a reused texture);
    /// with <paramref name="spareRows"/> (see <see cref="SpareRowsFor"/>) the rows below the page are spare.
    /// </summary>
    public void Adopt(EngineTexture texture, uint id, int gpuWidth, int gpuHeight, int spareRows = 0)
    {
        Unload(texture);
        UploadCount++;
        Add(texture, id, gpuWidth, gpuHeight, spareRows);
    }

    /// <summary>
    /// Lets go of a GPU-only texture (a released atlas page) without freeing its GPU copy, which the caller
    /// then owns; what lay in its spare rows goes. False when it has no texture of its own.
    /// </summary>
    public bool Release(EngineTexture texture, out uint id, out int gpuWidth, out int gpuHeight)
    {
        (id, gpuWidth, gpuHeight) = (0, 0, 0);
        if (!entries.TryGetValue(texture.Id, out var entry) || entry.Page is not null)
        {
            Unload(texture);
            return false;
        }
        entries.Remove(texture.Id);
        FreeSpare(entry);
        lastTexture = null;
        lastEntry = null;
        (id, gpuWidth, gpuHeight) = (entry.Id, entry.Width, entry.Height);
        return true;
    }

    Entry Add(EngineTexture texture, uint id) => Add(texture, id, texture.Width, texture.Height, 0);

    Entry Add(EngineTexture texture, uint id, int gpuWidth, int gpuHeight, int spareRows)
    {
        var view = gpuWidth == texture.Width && gpuHeight == texture.Height ? TextureView.Whole(id)
            : new TextureView(id, Vector2.Zero, new Vector2(texture.Width / (float)gpuWidth, texture.Height / (float)gpuHeight));
        var entry = spareRows == 0 ? new Entry(view, texture)
            : new Entry(view, texture, spare: new SharedTexturePage(id, gpuWidth, gpuHeight, texture.Height, texture));
        entry.Width = gpuWidth;
        entry.Height = gpuHeight;
        if (entry.Spare is { } spare && spare.TryPlace(WhiteBlock.Width, WhiteBlock.Height, out var cell))
        {
            spare.Upload(WhiteBlock, cell);
            // Every coordinate maps to the block's centre, which bilinear filtering reads as pure white.
            var block = spare.ViewOf(cell, WhiteBlock.Width, WhiteBlock.Height);
            whiteOf[id] = (new TextureView(id, block.Offset + block.Scale * 0.5f, Vector2.Zero), texture);
            withWhite.Add(id);
        }
        entries.Add(texture.Id, entry);
        lastTexture = texture;
        lastEntry = entry;
        Raylib.SetTextureWrap(AsRaylib(id, texture), TextureWrap.Clamp);
        ApplyFilter(entry, texture);
        return entry;
    }

    /// <summary>Frees the GPU copy of a texture nothing draws any more (for a page, with the small textures in its spare rows).</summary>
    public void Unload(EngineTexture texture)
    {
        if (!entries.Remove(texture.Id, out var entry)) return;
        Free(entry);
        if (ReferenceEquals(lastTexture, texture))
        {
            lastTexture = null;
            lastEntry = null;
        }
    }

    /// <summary>The GPU textures (pages) that hold a white block.</summary>
    public ReadOnlySpan<uint> WithWhite => CollectionsMarshal.AsSpan(withWhite);

    /// <summary>Where a page's white block lies, for an untextured quad drawn from that page's texture.</summary>
    public bool TryGetWhite(uint id, out TextureView view)
    {
        var found = whiteOf.TryGetValue(id, out var white);
        view = white.View;
        return found;
    }

    /// <summary>The page whose texture holds a white block, by GPU id, for the switch log.</summary>
    public EngineTexture? PageOf(uint id) => whiteOf.TryGetValue(id, out var white) ? white.Page : null;

    static EngineTexture MakeWhiteBlock()
    {
        var block = new EngineTexture(WhiteBlockSide, WhiteBlockSide, mipChain: false, name: "white block");
        block.Fill(GlamDuel.Platform.Mathematics.Color.White);
        return block;
    }

    void Free(Entry entry)
    {
        if (entry.Page is { } page) page.Free(entry.Cell);
        else Rlgl.UnloadTexture(entry.Id);
        FreeSpare(entry);
    }

    void FreeSpare(Entry entry)
    {
        if (entry.Spare is not { } spare) return;
        if (whiteOf.Remove(entry.Id)) withWhite.Remove(entry.Id);
        // What lay in the page's spare rows went with its texture: it is uploaded again where it is next drawn.
        foreach (var (key, hosted) in entries)
            if (ReferenceEquals(hosted.Page, spare)) entries.Remove(key);
        spare.Dispose();
        lastTexture = null;
        lastEntry = null;
    }

    /// <summary>Bytes of all GPU copies (without mip levels), shared pages counted whole.</summary>
    public long Bytes
    {
        get
        {
            long bytes = (long)shared.Count * SharedTexturePage.Side * SharedTexturePage.Side * 4;
            foreach (var entry in entries.Values)
                if (entry.Page is null) bytes += (long)entry.Width * entry.Height * 4;
            return bytes;
        }
    }

    void Update(Entry entry, EngineTexture texture)
    {
        if (entry.Page is { } page) page.Upload(texture, entry.Cell);
        else
            fixed (byte* pixels = texture.Pixels)
                Rlgl.UpdateTexture(entry.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
        if (texture.MipChain) GenerateMipmaps(texture, entry.Id);
        entry.UploadedChange = texture.ChangeCount;
        entry.View = entry.View with { Clear = IsClear(texture) };
        UploadCount++;
    }

    /// <summary>A picture with pixels, every one of them clear (a paint surface not painted yet): drawing it changes nothing.</summary>
    static bool IsClear(EngineTexture texture)
    {
        if (!texture.HasPixels) return false;
        // RGBA bytes read as little-endian words: the alpha is the top byte.
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        foreach (var p in pixels)
            if (p > 0x00FFFFFFu) return false;
        return true;
    }

    static void GenerateMipmaps(EngineTexture texture, uint id)
    {
        var levels = 1;
        Rlgl.GenTextureMipmaps(id, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, &levels);
    }

    static void ApplyFilter(Entry entry, EngineTexture texture)
    {
        entry.Filter = texture.Filter;
        var filter = texture.Filter == FilterMode.Point ? TextureFilter.Point : texture.MipChain ? TextureFilter.Trilinear : TextureFilter.Bilinear;
        Raylib.SetTextureFilter(AsRaylib(entry.Id, texture), filter);
    }

    static Texture2D AsRaylib(uint id, EngineTexture texture) => new()
    {
        Id = id,
        Width = texture.Width,
        Height = texture.Height,
        Mipmaps = texture.MipChain ? 1 + (int)Math.Log2(Math.Max(texture.Width, texture.Height)) : 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>Called once a frame: now and then, frees the GPU copies of textures nobody holds any more.</summary>
    public void EndFrame()
    {
        frame++;
        if (++framesSinceSweep < SweepEveryFrames) return;
        framesSinceSweep = 0;
        foreach (var (key, entry) in entries)
        {
            if (entry.Source.TryGetTarget(out _)) continue;
            Free(entry);
            entries.Remove(key);
            lastTexture = null;
            lastEntry = null;
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            if (entry.Page is null) Rlgl.UnloadTexture(entry.Id);
            entry.Spare?.Dispose();
        }
        entries.Clear();
        whiteOf.Clear();
        withWhite.Clear();
        foreach (var page in shared) page.Dispose();
        shared.Clear();
        lastTexture = null;
        lastEntry = null;
    }
}
