namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// The game's fonts by id: "title" (Cherry Bomb, round and bold) and "text" (Quicksand Bold), both
/// backed by DejaVu Sans Bold for symbols. Unknown ids draw with "text". The glyphs are rasterised
/// on the thread pool as soon as loading starts, so that the work overlaps the opening of the window.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string TitleId = "title";
    public const string TextId = "text";

    internal const string TitleFile = "CherryBomb-Regular.otf", TextFile = "Quicksand-Bold.ttf", SymbolFile = "DejaVuSans-Bold.ttf";

    readonly LoadedFont[] loaded;

    FontLibrary(LoadedFont title, LoadedFont text, LoadedFont symbols)
    {
        loaded = [title, text, symbols];
        Title = new FontFace(title, symbols);
        Text = new FontFace(text, symbols);
    }

    public FontFace Title { get; }
    public FontFace Text { get; }

    public FontFace Get(string? id) => id == TitleId ? Title : Text;

    /// <summary>Starts rasterising the fonts of a folder; needs no window.</summary>
    public static Pending StartLoading(string fontFolder) => new(fontFolder);

    public void Dispose()
    {
        foreach (var f in loaded) f.Dispose();
    }

    /// <summary>Fonts being rasterised; <see cref="Finish"/> waits for them and uploads their atlases.</summary>
    public sealed class Pending(string folder)
    {
        readonly Task<RasterisedFont?> title = Rasterise(folder, TitleFile, GameCodePoints.Text);
        readonly Task<RasterisedFont?> text = Rasterise(folder, TextFile, GameCodePoints.Text);
        readonly Task<RasterisedFont?> symbols = Rasterise(folder, SymbolFile, GameCodePoints.Symbols);

        static Task<RasterisedFont?> Rasterise(string folder, string file, int[] codePoints) =>
            Task.Run(() => RasterisedFont.FromFile(Path.Combine(folder, file), LoadedFont.AtlasSize, codePoints));

        /// <summary>Call on the window's thread once the window is open.</summary>
        public FontLibrary Finish() => new(
            LoadedFont.Upload(title.Result, TitleFile),
            LoadedFont.Upload(text.Result, TextFile),
            LoadedFont.Upload(symbols.Result, SymbolFile));
    }
}
