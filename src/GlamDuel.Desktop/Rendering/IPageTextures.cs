using EngineTexture = GlamDuel.Platform.Rendering.Texture;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// The GPU side of the page uploads: textures made, written a band of rows at a time and freed, and the
/// engine textures of whole pages handed to the renderer or taken back from it.
/// </summary>
public interface IPageTextures
{
    /// <summary>A new RGBA texture of this size, its pixels not yet set.</summary>
    uint Create(int width, int height);

    /// <summary>Writes <paramref name="rows"/> rows of <paramref name="width"/> RGBA pixels from row <paramref name="row"/> down.</summary>
    void Write(uint id, int row, int width, int rows, ReadOnlySpan<byte> pixels);

    void Free(uint id);

    /// <summary>Rows a page's texture gets below the page for small textures drawn among its drawings (none when it would pass the GPU's limit).</summary>
    int SpareRowsFor(int width, int height);

    /// <summary>From now on the page's texture draws from this GPU texture (its top-left corner when larger), with <paramref name="spareRows"/> below it spare.</summary>
    void Adopt(EngineTexture texture, uint id, int gpuWidth, int gpuHeight, int spareRows);

    /// <summary>The page's texture no longer draws; its GPU texture, if it had one of its own, goes to the caller.</summary>
    bool Release(EngineTexture texture, out uint id, out int gpuWidth, out int gpuHeight);
}
