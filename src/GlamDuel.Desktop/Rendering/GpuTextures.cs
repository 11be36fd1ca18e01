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
/// uploader and adopted here. GPU copies of engine textures that were collected are freed every few
/// seconds, released atlas pages at once.
/// </summary>
public sealed unsafe class GpuTextures : IDisposable
{
    const int SweepEveryFrames = 300;

    sealed class Entry(TextureView view, EngineTexture source, SharedTexturePage? page = null, SharedTexturePage.Cell cell = default)
    {
        public TextureView View = view with { Clear = IsClear(source) };
        public uint Id => View.Id;
        public readonly SharedTexturePage? Page = page;
        public readonly SharedTexturePage.Cell Cell = cell;
        public readonly WeakReference<EngineTexture> Source = new(source);
        public int UploadedChange = source.ChangeCount;
        public FilterMode Filter = source.Filter;
        /// <summary>The GPU texture's own size: larger than the engine texture's for a page on a reused texture.</summary>
        public int Width = source.Width, Height = source.Height;
    }

    readonly Dictionary<int, Entry> entries = [];
    readonly List<SharedTexturePage> shared = [];
    static readonly EngineTexture Nothing = new(1, 1, name: "nothing");
    int framesSinceSweep;

    // Quads of one atlas come in runs: the last lookup answers most of them without the dictionary.
    EngineTexture? lastTexture;
    Entry? lastEntry;

    /// <summary>Uploads (first draws and changed pixels) since the program started; benchmarks and tests read it.</summary>
    public long UploadCount { get; private set; }

    public int Count => entries.Count;

    /// <summary>Where an engine texture lies on the GPU, uploading its pixels when they are new or changed.</summary>
    public TextureView Get(EngineTexture texture)
    {
        if (ReferenceEquals(texture, lastTexture) && lastEntry!.UploadedChange == texture.ChangeCount && lastEntry.Filter == texture.Filter)
            return lastEntry.View;
        lastTexture = texture;
        if (entries.TryGetValue(texture.Id, out var entry))
        {
            lastEntry = entry;
            if (entry.Page is not null && entry.Filter != texture.Filter)
            {
                // A shared page filters all its cells alike: the texture moves to a page of its new filtering.
                Unload(texture);
                return Get(texture);
            }
            if (entry.UploadedChange != texture.ChangeCount && texture.HasPixels) Update(entry, texture);
            else if (entry.Filter != texture.Filter) ApplyFilter(entry, texture);
            return entry.View;
        }
        // A GPU-only texture that is not there (not arrived yet, or released) draws nothing rather than a white box.
        if (!texture.HasPixels) return Get(Nothing);
        UploadCount++;
        if (SharedTexturePage.Fits(texture) && Share(texture) is { } sharedEntry) return sharedEntry.View;
        uint id;
        fixed (byte* pixels = texture.Pixels)
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (texture.MipChain) GenerateMipmaps(texture, id);
        return Add(texture, id).View;
    }

    /// <summary>Puts a small texture in a cell of a shared page of its filtering (a new page when all are full).</summary>
    Entry? Share(EngineTexture texture)
    {
        var smooth = texture.Filter != FilterMode.Point;
        SharedTexturePage? page = null;
        SharedTexturePage.Cell cell = default;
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
        const float side = SharedTexturePage.Side;
        var view = new TextureView(page.Id, new Vector2(cell.X / side, cell.Y / side), new Vector2(texture.Width / side, texture.Height / side), page);
        var entry = new Entry(view, texture, page, cell);
        entries.Add(texture.Id, entry);
        lastTexture = texture;
        lastEntry = entry;
        return entry;
    }

    /// <summary>
    /// Takes a texture whose pixels the page uploader has put on the GPU, in its top-left corner when the GPU
    /// texture (<paramref name="gpuWidth"/> x <paramref name="gpuHeight"/>, a reused one) is larger.
    /// </summary>
    public void Adopt(EngineTexture texture, uint id, int gpuWidth, int gpuHeight)
    {
        Unload(texture);
        UploadCount++;
        var entry = Add(texture, id, new TextureView(id, Vector2.Zero, new Vector2(texture.Width / (float)gpuWidth, texture.Height / (float)gpuHeight)));
        entry.Width = gpuWidth;
        entry.Height = gpuHeight;
    }

    /// <summary>
    /// Lets go of a GPU-only texture (a released atlas page) without freeing its GPU copy, which the caller
    /// then owns; false when it has none of its own.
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
        if (ReferenceEquals(lastTexture, texture))
        {
            lastTexture = null;
            lastEntry = null;
        }
        (id, gpuWidth, gpuHeight) = (entry.Id, entry.Width, entry.Height);
        return true;
    }

    Entry Add(EngineTexture texture, uint id) => Add(texture, id, TextureView.Whole(id));

    Entry Add(EngineTexture texture, uint id, TextureView view)
    {
        var entry = new Entry(view, texture);
        entries.Add(texture.Id, entry);
        lastTexture = texture;
        lastEntry = entry;
        Raylib.SetTextureWrap(AsRaylib(id, texture), TextureWrap.Clamp);
        ApplyFilter(entry, texture);
        return entry;
    }

    /// <summary>Frees the GPU copy of a texture nothing draws any more.</summary>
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

    void Free(Entry entry)
    {
        if (entry.Page is { } page) page.Free(entry.Cell);
        else Rlgl.UnloadTexture(entry.Id);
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
            if (entry.Page is null) Rlgl.UnloadTexture(entry.Id);
        entries.Clear();
        foreach (var page in shared) page.Dispose();
        shared.Clear();
        lastTexture = null;
        lastEntry = null;
    }
}
