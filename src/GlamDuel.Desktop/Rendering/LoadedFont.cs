using GlamDuel.Platform.Diagnostics;
using Raylib_cs;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// A TTF/OTF font rasterised once at a large size into an atlas with mipmaps, so that it stays
/// smooth when drawn smaller. Glyphs are found by code point without allocating.
/// </summary>
public sealed unsafe class LoadedFont : IDisposable
{
    /// <summary>Pixels per em of the atlas; texts are drawn by scaling it down.</summary>
    public const int AtlasSize = 96;

    readonly Dictionary<int, int> glyphByCodePoint = [];
    Font font;

    LoadedFont(Font font, string name, bool ownsFont, bool ownsTexture)
    {
        this.font = font;
        Name = name;
        OwnsFont = ownsFont;
        OwnsTexture = ownsTexture;
        for (var i = 0; i < font.GlyphCount; i++) glyphByCodePoint.TryAdd(font.Glyphs[i].Value, i);
    }

    public string Name { get; }
    bool OwnsFont { get; }
    internal bool OwnsTexture { get; }

    internal Texture2D Texture => font.Texture;

    public uint TextureId => font.Texture.Id;
    public float TextureWidth => font.Texture.Width;
    public float TextureHeight => font.Texture.Height;

    /// <summary>The size the glyph metrics are in.</summary>
    public float BaseSize => font.BaseSize;

    /// <summary>Makes the atlas texture of a rasterised font (on the window's thread); without one, raylib's small built-in font stands in, with a log line.</summary>
    public static LoadedFont Upload(RasterisedFont? rasterised, string expectedName)
    {
        if (rasterised is not null)
        {
            var f = FontOf(rasterised, Raylib.LoadTextureFromImage(rasterised.Atlas));
            Raylib.UnloadImage(rasterised.Atlas);
            Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
            return new LoadedFont(f, rasterised.Name, ownsFont: true, ownsTexture: true);
        }
        return BuiltIn(expectedName);
    }

    /// <summary>Raylib's small built-in font, standing in for a font that could not be loaded, with a log line.</summary>
    public static LoadedFont BuiltIn(string expectedName)
    {
        DebugLog.Warning($"Font '{expectedName}' could not be loaded; its texts use the built-in font.");
        return new LoadedFont(Raylib.GetFontDefault(), expectedName + " (built-in)", ownsFont: false, ownsTexture: false);
    }

    /// <summary>
    /// A font whose atlas lies at <paramref name="origin"/> in a texture it shares with others (owned by
    /// whoever made it): its glyph rectangles move there.
    /// </summary>
    public static LoadedFont InShared(RasterisedFont rasterised, Texture2D shared, (int X, int Y) origin)
    {
        for (var i = 0; i < rasterised.Count; i++)
        {
            rasterised.Recs[i].X += origin.X;
            rasterised.Recs[i].Y += origin.Y;
        }
        return new LoadedFont(FontOf(rasterised, shared), rasterised.Name, ownsFont: true, ownsTexture: false);
    }

    static Font FontOf(RasterisedFont rasterised, Texture2D texture) => new()
    {
        BaseSize = AtlasSize,
        GlyphCount = rasterised.Count,
        GlyphPadding = RasterisedFont.Padding,
        Glyphs = rasterised.Glyphs,
        Recs = rasterised.Recs,
        Texture = texture,
    };

    public bool TryGetGlyph(int codePoint, out int index) => glyphByCodePoint.TryGetValue(codePoint, out index);

    /// <summary>Pen advance of a glyph at <see cref="BaseSize"/>.</summary>
    public float AdvanceOf(int index)
    {
        var g = font.Glyphs[index];
        return g.AdvanceX != 0 ? g.AdvanceX : font.Recs[index].Width;
    }

    public Rectangle SourceRect(int index) => font.Recs[index];

    public GlyphInfo Glyph(int index) => font.Glyphs[index];

    /// <summary>Padding raylib leaves around each glyph in the atlas, counted in the glyph rectangles.</summary>
    public int Padding => font.GlyphPadding;

    public void Dispose()
    {
        if (OwnsFont && OwnsTexture && font.Texture.Id != 0) Raylib.UnloadFont(font);
        else if (OwnsFont && font.Glyphs is not null)
        {
            Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
            Raylib.MemFree(font.Recs);
        }
        font = default;
    }
}
