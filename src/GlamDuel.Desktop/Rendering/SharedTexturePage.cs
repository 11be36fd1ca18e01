using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineTexture = GlamDuel.Platform.Rendering.Texture;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// Cells of one GPU texture that hold many small engine textures (paint surfaces, painted makeup, masks)
/// side by side, so that a frame drawing a dozen of them binds one texture. Each lies in a cell of its own
/// with a border of its edge pixels, so smooth filtering at its edges reads what clamping would have. The
/// cells are either a texture of their own or the spare rows above an art page in that page's texture:
/// painted makeup there draws in the same run as the face parts round it.
/// </summary>
internal sealed unsafe class SharedTexturePage : IDisposable
{
    public const int Side = 1024;

    /// <summary>A texture larger than this on a side keeps a GPU texture of its own.</summary>
    public const int LargestShared = 256;

    readonly CellShelves cells;
    readonly bool ownsTexture;
    byte* staging;
    int stagingBytes;

    /// <summary>A texture of its own, filtered smoothly or to the nearest pixel.</summary>
    public SharedTexturePage(bool smooth)
    {
        Smooth = smooth;
        ownsTexture = true;
        (TextureWidth, TextureHeight) = (Side, Side);
        cells = new CellShelves(Side, 0, Side);
        Id = Rlgl.LoadTexture(null, Side, Side, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = Id, Width = Side, Height = Side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Raylib.SetTextureFilter(texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
    }

    /// <summary>The rows from <paramref name="firstRow"/> up of a smoothly filtered texture made for <paramref name="host"/> (an art page), which it keeps.</summary>
    public SharedTexturePage(uint hostId, int width, int height, int firstRow, EngineTexture host)
    {
        Smooth = true;
        Id = hostId;
        Host = host;
        (TextureWidth, TextureHeight) = (width, height);
        cells = new CellShelves(width, firstRow, height);
    }

    public uint Id { get; private set; }

    /// <summary>Filtered smoothly (bilinear) rather than to the nearest pixel.</summary>
    public bool Smooth { get; }

    /// <summary>The art page whose texture the cells are in, if any.</summary>
    public EngineTexture? Host { get; }

    public int TextureWidth { get; }
    public int TextureHeight { get; }

    public static bool Fits(EngineTexture texture) =>
        texture.HasPixels && !texture.MipChain && texture.Width <= LargestShared && texture.Height <= LargestShared;

    /// <summary>A cell for a texture of that size, or false when the page is full.</summary>
    public bool TryPlace(int width, int height, out CellShelves.Cell cell) => cells.TryPlace(width, height, out cell);

    public void Free(CellShelves.Cell cell) => cells.Free(cell);

    /// <summary>Where a texture of that size in that cell lies; the switch log names the host page, if any.</summary>
    public TextureView ViewOf(CellShelves.Cell cell, int width, int height) =>
        new(Id, new Vector2(cell.X / (float)TextureWidth, cell.Y / (float)TextureHeight), new Vector2(width / (float)TextureWidth, height / (float)TextureHeight), (object?)Host ?? this);

    /// <summary>Puts a texture's pixels into its cell, with the border repeating its edge pixels.</summary>
    public void Upload(EngineTexture texture, CellShelves.Cell cell)
    {
        const int border = CellShelves.Border;
        int w = texture.Width, h = texture.Height;
        int cw = w + 2 * border, ch = h + 2 * border;
        var bytes = cw * ch * 4;
        if (bytes > stagingBytes)
        {
            if (staging is not null) NativeMemory.Free(staging);
            staging = (byte*)NativeMemory.Alloc((nuint)bytes);
            stagingBytes = bytes;
        }
        var source = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        var target = new Span<uint>(staging, cw * ch);
        for (var y = 0; y < ch; y++)
        {
            var row = source.Slice(Math.Clamp(y - border, 0, h - 1) * w, w);
            var line = target.Slice(y * cw, cw);
            row.CopyTo(line[border..]);
            for (var b = 0; b < border; b++)
            {
                line[b] = row[0];
                line[cw - 1 - b] = row[w - 1];
            }
        }
        Rlgl.UpdateTexture(Id, cell.X - border, cell.Y - border, cw, ch, PixelFormat.UncompressedR8G8B8A8, staging);
    }

    public void Dispose()
    {
        if (ownsTexture && Id != 0) Rlgl.UnloadTexture(Id);
        Id = 0;
        if (staging is not null) NativeMemory.Free(staging);
        staging = null;
        stagingBytes = 0;
    }
}
