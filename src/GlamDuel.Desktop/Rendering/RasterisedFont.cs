using Raylib_cs;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// A font's glyphs drawn into an atlas image on the CPU. This part needs no window, so it runs on the
/// thread pool while the window opens; <see cref="LoadedFont.Upload"/> then makes the texture.
/// </summary>
public sealed unsafe class RasterisedFont
{
    public const int Padding = 4;

    RasterisedFont(string name, GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
    {
        Name = name;
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
        Atlas = atlas;
    }

    public string Name { get; }
    internal GlyphInfo* Glyphs { get; }
    internal Rectangle* Recs { get; }
    internal int Count { get; }
    internal Image Atlas { get; }

    /// <summary>Draws the given code points of a font file at <paramref name="size"/> pixels; null when the file is missing or unreadable.</summary>
    public static RasterisedFont? FromFile(string path, int size, int[] codePoints)
    {
        if (!File.Exists(path)) return null;
        var data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codePoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codePoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codePoints.Length, size, Padding, 0);
        if (atlas.Data is null)
        {
            Raylib.UnloadFontData(glyphs, codePoints.Length);
            return null;
        }
        // The glyphs' own pictures are in the atlas now; only their metrics are kept.
        for (var i = 0; i < codePoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        TrimToGlyphs(&atlas, recs, codePoints.Length);
        // Smaller copies for drawing the text small, made here rather than on the GPU's thread.
        Raylib.ImageMipmaps(&atlas);
        return new RasterisedFont(Path.GetFileNameWithoutExtension(path), glyphs, recs, codePoints.Length, atlas);
    }

    /// <summary>Rows of the trimmed atlas come in steps of this many, so its first seven levels still halve evenly.</summary>
    const int TrimStep = 128;

    /// <summary>
    /// Raylib sizes an atlas to a square power of two and fills it from the top, leaving the rows below the last
    /// glyphs empty (about two fifths of the game's fonts): they go, in whole steps.
    /// </summary>
    static void TrimToGlyphs(Image* atlas, Rectangle* recs, int count)
    {
        var used = 0;
        for (var i = 0; i < count; i++) used = Math.Max(used, (int)MathF.Ceiling(recs[i].Y + recs[i].Height) + Padding);
        used = Math.Max(TrimStep, (used + TrimStep - 1) / TrimStep * TrimStep);
        if (used < atlas->Height) Raylib.ImageCrop(atlas, new Rectangle(0, 0, atlas->Width, used));
    }
}
