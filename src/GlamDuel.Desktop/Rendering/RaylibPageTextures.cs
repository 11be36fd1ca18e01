/*
 * Creates, fills and frees page textures by id directly through Rlgl, and hands to the given
 * GpuTextures the calls that tie such an id to an engine texture or take it back.
 */
using Raylib_cs;
using EngineTexture = GlamDuel.Platform.Rendering.Texture;

namespace GlamDuel.Desktop.Rendering;

/// <summary>Page textures on the window's OpenGL context, drawn through the renderer's textures.</summary>
public sealed unsafe class RaylibPageTextures(GpuTextures textures) : IPageTextures
{
    /// <summary>
    /// Null data only reserves the storage, with one mip level; its rows hold nothing meaningful
    /// until Write covers them.
    /// </summary>
    public uint Create(int width, int height) => Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);

    public void Write(uint id, int row, int width, int rows, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* p = pixels)
            Rlgl.UpdateTexture(id, 0, row, width, rows, PixelFormat.UncompressedR8G8B8A8, p);
    }

    public void Free(uint id) => Rlgl.UnloadTexture(id);

    public int SpareRowsFor(int width, int height) => textures.SpareRowsFor(width, height);

    public void Adopt(EngineTexture texture, uint id, int gpuWidth, int gpuHeight, int spareRows) => textures.Adopt(texture, id, gpuWidth, gpuHeight, spareRows);

    public bool Release(EngineTexture texture, out uint id, out int gpuWidth, out int gpuHeight) => textures.Release(texture, out id, out gpuWidth, out gpuHeight);
}
