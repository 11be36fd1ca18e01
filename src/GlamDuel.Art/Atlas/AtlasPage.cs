using System.Runtime.InteropServices;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Art.Atlas;

/// <summary>
/// One atlas page and the pixels drawn into it. A readable page (one that painting copies patterns from)
/// keeps its pixels in its texture; any other page holds them in a native buffer only until the host has
/// uploaded them, and its texture lives on the GPU alone.
/// </summary>
public sealed unsafe class AtlasPage : IDisposable
{
    byte* staging;

    public AtlasPage(int width, int height, bool readable, string name)
    {
        Texture = readable ? new Texture(width, height, mipChain: false, name) : Texture.GpuOnly(width, height, name);
        // Zeroed pages cost nothing until written: the gaps between cells stay transparent.
        if (!readable) staging = (byte*)NativeMemory.AllocZeroed((nuint)((long)width * height * 4));
    }

    ~AtlasPage() => FreeStaging();

    public Texture Texture { get; }
    public int Width => Texture.Width;
    public int Height => Texture.Height;

    /// <summary>The page keeps its pixels on the CPU after the upload.</summary>
    public bool Readable => Texture.HasPixels;

    /// <summary>The pixels still to be uploaded, bottom row first; empty once a non-readable page is on the GPU.</summary>
    public Span<byte> Pixels => Texture.HasPixels ? Texture.Pixels : staging is null ? [] : new Span<byte>(staging, Width * Height * 4);

    /// <summary>The host has put the pixels on the GPU: sprites may point at the page from the next frame on.</summary>
    public bool IsUploaded { get; private set; }

    /// <summary>Bytes this page takes on the GPU.</summary>
    public long Bytes => (long)Width * Height * 4;

    /// <summary>Marks the page uploaded; the CPU copy of a page that is not readable goes.</summary>
    public void MarkUploaded()
    {
        IsUploaded = true;
        FreeStaging();
    }

    public int IndexOf(int x, int y) => (y * Width + x) * 4;

    public void Dispose()
    {
        FreeStaging();
        GC.SuppressFinalize(this);
    }

    void FreeStaging()
    {
        if (staging is null) return;
        NativeMemory.Free(staging);
        staging = null;
    }

    public override string ToString() => Texture.ToString();
}
