using System.Runtime.InteropServices;
using Raylib_cs;
using EngineTexture = GlamDuel.Platform.Rendering.Texture;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// One GPU texture that holds many small engine textures (paint surfaces, painted makeup, masks) side by
/// side, so that a frame drawing a dozen of them binds one texture. Each lies in a cell of its own with a
/// border of its edge pixels, so smooth filtering at its edges reads what clamping would have. The cells
/// sit on shelves; a freed cell is taken again by a texture that fits it.
/// </summary>
internal sealed unsafe class SharedTexturePage : IDisposable
{
    public const int Side = 1024;
    const int Border = 1;

    /// <summary>A texture larger than this on a side keeps a GPU texture of its own.</summary>
    public const int LargestShared = 256;

    readonly List<(int Y, int Height, int UsedWidth)> shelves = [];
    readonly List<Cell> free = [];
    byte* staging;
    int stagingBytes;

    /// <summary>Where a texture lies: its pixels start at X, Y; the cell, border included, is W x H.</summary>
    public readonly record struct Cell(int X, int Y, int CellWidth, int CellHeight);

    public SharedTexturePage(bool smooth)
    {
        Smooth = smooth;
        Id = Rlgl.LoadTexture(null, Side, Side, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = Id, Width = Side, Height = Side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Raylib.SetTextureFilter(texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
    }

    public uint Id { get; private set; }

    /// <summary>Filtered smoothly (bilinear) rather than to the nearest pixel.</summary>
    public bool Smooth { get; }

    public static bool Fits(EngineTexture texture) =>
        texture.HasPixels && !texture.MipChain && texture.Width <= LargestShared && texture.Height <= LargestShared;

    /// <summary>A cell for a texture of that size, or false when the page is full.</summary>
    public bool TryPlace(int width, int height, out Cell cell)
    {
        var (w, h) = (width + 2 * Border, height + 2 * Border);
        for (var i = 0; i < free.Count; i++)
        {
            var f = free[i];
            if (f.CellWidth < w || f.CellHeight < h) continue;
            free.RemoveAt(i);
            cell = f;
            return true;
        }
        for (var s = 0; s < shelves.Count; s++)
        {
            var (y, shelfHeight, used) = shelves[s];
            if (h > shelfHeight || used + w > Side) continue;
            shelves[s] = (y, shelfHeight, used + w);
            cell = new Cell(used + Border, y + Border, w, h);
            return true;
        }
        var top = shelves.Count == 0 ? 0 : shelves[^1].Y + shelves[^1].Height;
        if (top + h > Side || w > Side)
        {
            cell = default;
            return false;
        }
        shelves.Add((top, h, w));
        cell = new Cell(Border, top + Border, w, h);
        return true;
    }

    public void Free(Cell cell) => free.Add(cell);

    /// <summary>Puts a texture's pixels into its cell, with the border repeating its edge pixels.</summary>
    public void Upload(EngineTexture texture, Cell cell)
    {
        int w = texture.Width, h = texture.Height;
        int cw = w + 2 * Border, ch = h + 2 * Border;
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
            var row = source.Slice(Math.Clamp(y - Border, 0, h - 1) * w, w);
            var line = target.Slice(y * cw, cw);
            row.CopyTo(line[Border..]);
            for (var b = 0; b < Border; b++)
            {
                line[b] = row[0];
                line[cw - 1 - b] = row[w - 1];
            }
        }
        Rlgl.UpdateTexture(Id, cell.X - Border, cell.Y - Border, cw, ch, PixelFormat.UncompressedR8G8B8A8, staging);
    }

    public void Dispose()
    {
        if (Id != 0) Rlgl.UnloadTexture(Id);
        Id = 0;
        if (staging is not null) NativeMemory.Free(staging);
        staging = null;
        stagingBytes = 0;
    }
}
