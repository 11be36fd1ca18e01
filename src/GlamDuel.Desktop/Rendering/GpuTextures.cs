using GlamDuel.Platform.Rendering;
using Raylib_cs;
using EngineTexture = GlamDuel.Platform.Rendering.Texture;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// One GPU texture per engine texture, by id. A texture is uploaded when first drawn and again only
/// when its change counter has moved, so at most once a frame; a GPU-only texture (an atlas page) is
/// uploaded by the page uploader and adopted here. GPU copies of engine textures that were collected
/// are freed every few seconds, released atlas pages at once.
/// </summary>
public sealed unsafe class GpuTextures : IDisposable
{
    const int SweepEveryFrames = 300;

    sealed class Entry(uint id, EngineTexture source)
    {
        public readonly uint Id = id;
        public readonly WeakReference<EngineTexture> Source = new(source);
        public int UploadedChange = source.ChangeCount;
        public FilterMode Filter = source.Filter;
        public readonly int Width = source.Width, Height = source.Height;
    }

    readonly Dictionary<int, Entry> entries = [];
    static readonly EngineTexture Nothing = new(1, 1, name: "nothing");
    int framesSinceSweep;

    // Quads of one atlas come in runs: the last lookup answers most of them without the dictionary.
    EngineTexture? lastTexture;
    Entry? lastEntry;

    /// <summary>Uploads (first draws and changed pixels) since the program started; benchmarks and tests read it.</summary>
    public long UploadCount { get; private set; }

    public int Count => entries.Count;

    /// <summary>The GPU id of an engine texture, uploading its pixels when they are new or changed.</summary>
    public uint Get(EngineTexture texture)
    {
        if (ReferenceEquals(texture, lastTexture) && lastEntry!.UploadedChange == texture.ChangeCount && lastEntry.Filter == texture.Filter)
            return lastEntry.Id;
        lastTexture = texture;
        if (entries.TryGetValue(texture.Id, out var entry))
        {
            lastEntry = entry;
            if (entry.UploadedChange != texture.ChangeCount && texture.HasPixels) Update(entry, texture);
            else if (entry.Filter != texture.Filter) ApplyFilter(entry, texture);
            return entry.Id;
        }
        // A GPU-only texture that is not there (not arrived yet, or released) draws nothing rather than a white box.
        if (!texture.HasPixels) return Get(Nothing);
        uint id;
        fixed (byte* pixels = texture.Pixels)
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        UploadCount++;
        if (texture.MipChain) GenerateMipmaps(texture, id);
        return Add(texture, id).Id;
    }

    /// <summary>Takes a texture whose pixels the page uploader has put on the GPU.</summary>
    public void Adopt(EngineTexture texture, uint id)
    {
        Unload(texture);
        UploadCount++;
        Add(texture, id);
    }

    Entry Add(EngineTexture texture, uint id)
    {
        var entry = new Entry(id, texture);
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
        Rlgl.UnloadTexture(entry.Id);
        if (ReferenceEquals(lastTexture, texture))
        {
            lastTexture = null;
            lastEntry = null;
        }
    }

    /// <summary>Bytes of all GPU copies (without mip levels).</summary>
    public long Bytes
    {
        get
        {
            long bytes = 0;
            foreach (var entry in entries.Values) bytes += (long)entry.Width * entry.Height * 4;
            return bytes;
        }
    }

    void Update(Entry entry, EngineTexture texture)
    {
        fixed (byte* pixels = texture.Pixels)
            Rlgl.UpdateTexture(entry.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
        if (texture.MipChain) GenerateMipmaps(texture, entry.Id);
        entry.UploadedChange = texture.ChangeCount;
        UploadCount++;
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
            Rlgl.UnloadTexture(entry.Id);
            entries.Remove(key);
            lastTexture = null;
            lastEntry = null;
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Rlgl.UnloadTexture(entry.Id);
        entries.Clear();
        lastTexture = null;
        lastEntry = null;
    }
}
