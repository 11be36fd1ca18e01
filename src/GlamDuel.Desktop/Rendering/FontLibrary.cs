namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// The game's fonts by id: "title" (Cherry Bomb, round and bold) and "text" (Quicksand Bold), both
/// backed by DejaVu Sans Bold for symbols. Unknown ids draw with "text".
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string TitleId = "title";
    public const string TextId = "text";

    readonly List<LoadedFont> loaded = [];

    public FontLibrary(string fontFolder)
    {
        var symbols = Load(Path.Combine(fontFolder, "DejaVuSans-Bold.ttf"), GameCodePoints.Symbols);
        Title = new FontFace(Load(Path.Combine(fontFolder, "CherryBomb-Regular.otf"), GameCodePoints.Text), symbols);
        Text = new FontFace(Load(Path.Combine(fontFolder, "Quicksand-Bold.ttf"), GameCodePoints.Text), symbols);
    }

    public FontFace Title { get; }
    public FontFace Text { get; }

    public FontFace Get(string? id) => id == TitleId ? Title : Text;

    LoadedFont Load(string path, int[] codePoints)
    {
        var font = LoadedFont.Load(path, codePoints);
        loaded.Add(font);
        return font;
    }

    public void Dispose()
    {
        foreach (var f in loaded) f.Dispose();
        loaded.Clear();
    }
}
