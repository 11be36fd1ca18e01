using System.Runtime.InteropServices;

namespace GlamDuel.Desktop.Rendering;

/// <summary>What the window's OpenGL context allows, asked of the driver once the window is open.</summary>
public static unsafe class GpuLimits
{
    const uint MaxTextureSizeQuery = 0x0D33;

    /// <summary>Atlas pages are never larger than this, whatever the driver allows: it keeps uploads short.</summary>
    public const int PageCap = 4096;

    /// <summary>The side every OpenGL 3.3 driver takes, assumed when the driver cannot be asked.</summary>
    public const int Assured = 1024;

    /// <summary>The largest texture side the driver takes, capped at <see cref="PageCap"/>. Needs a current context.</summary>
    public static int MaxPageSize()
    {
        var reported = AskDriver();
        return reported <= 0 ? PageCap : Math.Clamp(reported, Assured, PageCap);
    }

    /// <summary>The side of atlas pages for a GPU of that largest side: each page's texture keeps spare rows above the page (see <see cref="GpuTextures"/>).</summary>
    public static int ArtPageSize(int maxSide) => maxSide - GpuTextures.SpareRows;

    /// <summary>
    /// The side of a page that drawings share (one drawing larger than it gets a page of its own): its texture
    /// is at most <see cref="QuickTextureSide"/> a side, spare rows included.
    /// </summary>
    public static int SharedArtPageSize(int pageSize) => Math.Min(pageSize, QuickTextureSide - GpuTextures.SpareRows);

    /// <summary>
    /// A driver clears every byte of a new texture, and a software renderer's memory for it is fresh from the
    /// system, one page fault per 4 KiB: a 4,096-pixel square took 35-48 ms to make, a quarter of it fits a
    /// frame's share of a scene change. Textures made while frames are drawn stay this size or near it.
    /// </summary>
    public const int QuickTextureSide = 2048;

    static int AskDriver()
    {
        foreach (var name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "glGetIntegerv", out var export)) continue;
            var getIntegerv = (delegate* unmanaged<uint, int*, void>)export;
            var value = 0;
            getIntegerv(MaxTextureSizeQuery, &value);
            return value;
        }
        return 0;
    }

    static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libOpenGL.so.0"];
}
