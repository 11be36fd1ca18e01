using System.Numerics;
using System.Runtime.InteropServices;
using GlamDuel.Platform.Diagnostics;
using Raylib_cs;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// The game's fonts by id: "title" (Cherry Bomb, round and bold) and "text" (Quicksand Bold), both
/// backed by DejaVu Sans Bold for symbols. Unknown ids draw with "text". The glyphs are rasterised
/// on the thread pool as soon as loading starts, so that the work overlaps the opening of the window.
/// All three atlases share one texture with a block of white pixels, which the quads without a picture
/// draw from: texts and plain shapes bind the same texture. The glyphs are white with coverage in their
/// alpha, so the texture keeps grey and alpha alone, half the bytes of colour, and looks the same.
/// </summary>
public sealed unsafe class FontLibrary : IDisposable
{
    public const string TitleId = "title";
    public const string TextId = "text";

    internal const string TitleFile = "CherryBomb-Regular.otf", TextFile = "Quicksand-Bold.ttf", SymbolFile = "DejaVuSans-Bold.ttf";

    /// <summary>The side of the white block; large enough that the text's mip levels stay as each font's own.</summary>
    const int WhiteSide = 64;

    readonly LoadedFont[] loaded;
    Texture2D shared;

    FontLibrary(LoadedFont title, LoadedFont text, LoadedFont symbols, Texture2D shared, TextureView white)
    {
        loaded = [title, text, symbols];
        this.shared = shared;
        White = white;
        Title = new FontFace(title, symbols);
        Text = new FontFace(text, symbols);
    }

    public FontFace Title { get; }
    public FontFace Text { get; }

    /// <summary>Where plain white is: a point of the shared texture's white block, or raylib's own white texture.</summary>
    public TextureView White { get; }

    public FontFace Get(string? id) => id == TitleId ? Title : Text;

    /// <summary>
    /// Bytes the fonts' textures take on the GPU, every mip level counted: the shared texture, or the atlases
    /// of fonts that had to be uploaded alone.
    /// </summary>
    public long TextureBytes
    {
        get
        {
            if (shared.Id != 0) return ChainBytes(shared);
            long bytes = 0;
            foreach (var font in loaded)
                if (font.OwnsTexture) bytes += ChainBytes(font.Texture);
            return bytes;
        }
    }

    static long ChainBytes(Texture2D texture) => MipAtlas.ChainBytes(texture.Width, texture.Height, Math.Max(1, texture.Mipmaps),
        texture.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 4);

    /// <summary>Starts rasterising the fonts of a folder; needs no window.</summary>
    public static Pending StartLoading(string fontFolder) => new(fontFolder);

    public void Dispose()
    {
        foreach (var f in loaded) f.Dispose();
        if (shared.Id != 0) Raylib.UnloadTexture(shared);
        shared = default;
    }

    /// <summary>Fonts being rasterised; <see cref="Finish"/> waits for them and uploads their atlases.</summary>
    public sealed class Pending(string folder)
    {
        readonly Task<RasterisedFont?> title = Rasterise(folder, TitleFile, GameCodePoints.Text);
        readonly Task<RasterisedFont?> text = Rasterise(folder, TextFile, GameCodePoints.Text);
        readonly Task<RasterisedFont?> symbols = Rasterise(folder, SymbolFile, GameCodePoints.Symbols);

        static Task<RasterisedFont?> Rasterise(string folder, string file, int[] codePoints) =>
            Task.Run(() => RasterisedFont.FromFile(Path.Combine(folder, file), LoadedFont.AtlasSize, codePoints));

        /// <summary>Every font is rasterised (or failed): <see cref="Finish"/> no longer waits.</summary>
        public bool IsReady => title.IsCompleted && text.IsCompleted && symbols.IsCompleted;

        /// <summary>Call on the window's thread once the window is open; <paramref name="maxSide"/> is the largest texture the GPU takes.</summary>
        public FontLibrary Finish(int maxSide = GpuLimits.PageCap)
        {
            RasterisedFont?[] fonts = [title.Result, text.Result, symbols.Result];
            string[] files = [TitleFile, TextFile, SymbolFile];
            if (Array.TrueForAll(fonts, f => f is not null) && Share(fonts!, maxSide) is { } library) return library;
            var white = TextureView.Whole(Rlgl.GetTextureIdDefault());
            return new(LoadedFont.Upload(fonts[0], files[0]), LoadedFont.Upload(fonts[1], files[1]), LoadedFont.Upload(fonts[2], files[2]), default, white);
        }

        /// <summary>The three atlases and the white block in one texture; null when that would pass the GPU's largest.</summary>
        static FontLibrary? Share(RasterisedFont[] fonts, int maxSide)
        {
            // Raylib draws its atlases in grey and alpha, with every level of the chain; the shared texture keeps their format.
            var format = fonts[0].Atlas.Format;
            var bytesPerPixel = format switch
            {
                PixelFormat.UncompressedGrayAlpha => 2,
                PixelFormat.UncompressedR8G8B8A8 => 4,
                _ => 0,
            };
            var pictures = new List<MipAtlas.Picture>();
            foreach (var f in fonts)
            {
                if (bytesPerPixel == 0 || f.Atlas.Format != format || f.Atlas.Mipmaps != MipAtlas.LevelCount(f.Atlas.Width, f.Atlas.Height)) return null;
                pictures.Add(new((nint)f.Atlas.Data, f.Atlas.Width, f.Atlas.Height));
            }
            (int, int)[] sizes = [.. Array.ConvertAll(fonts, f => (f.Atlas.Width, f.Atlas.Height)), (WhiteSide, WhiteSide)];
            if (MipAtlas.Arrange(sizes, maxSide) is not { } layout) return null;
            var whiteBytes = MipAtlas.ChainBytes(WhiteSide, WhiteSide, MipAtlas.LevelCount(WhiteSide, WhiteSide), bytesPerPixel);
            var whiteChain = (byte*)NativeMemory.Alloc((nuint)whiteBytes);
            var bytes = MipAtlas.ChainBytes(layout.Width, layout.Height, layout.Levels, bytesPerPixel);
            var combined = (byte*)Raylib.MemAlloc((uint)bytes);
            try
            {
                // White and opaque in either format.
                new Span<byte>(whiteChain, (int)whiteBytes).Fill(0xFF);
                pictures.Add(new((nint)whiteChain, WhiteSide, WhiteSide));
                MipAtlas.Compose(layout, pictures, combined, bytesPerPixel);
                var image = new Image { Data = combined, Width = layout.Width, Height = layout.Height, Mipmaps = layout.Levels, Format = format };
                var texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
                var loaded = new LoadedFont[fonts.Length];
                for (var i = 0; i < fonts.Length; i++)
                {
                    loaded[i] = LoadedFont.InShared(fonts[i], texture, layout.Origins[i]);
                    Raylib.UnloadImage(fonts[i].Atlas);
                }
                DebugLog.Log($"Fonts share one {layout.Width} x {layout.Height} texture, {(bytesPerPixel == 2 ? "grey and alpha" : "RGBA")}, {layout.Levels} levels, {bytes / (1024 * 1024.0):0.0} MiB.");
                var (wx, wy) = layout.Origins[^1];
                var centre = new Vector2((wx + WhiteSide * 0.5f) / layout.Width, (wy + WhiteSide * 0.5f) / layout.Height);
                return new FontLibrary(loaded[0], loaded[1], loaded[2], texture, new TextureView(texture.Id, centre, Vector2.Zero));
            }
            finally
            {
                Raylib.MemFree(combined);
                NativeMemory.Free(whiteChain);
            }
        }
    }
}
