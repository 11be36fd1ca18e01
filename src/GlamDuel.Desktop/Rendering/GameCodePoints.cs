namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// The characters the game's texts use. A font is rasterised only for the code points it is given,
/// so names with accents and the typographic punctuation of the messages are listed here.
/// </summary>
public static class GameCodePoints
{
    /// <summary>Letters, digits and punctuation: printable ASCII, Latin-1, Latin Extended-A and typographic marks.</summary>
    public static int[] Text { get; } = Build();

    /// <summary>Signs the rounded fonts do not draw, taken from the symbol font instead.</summary>
    public static int[] Symbols { get; } = ['★', '☆', '♥', '♡', '♪', '♫', '✓', '✔', '✗', '✿', '❤', '☀', '☺', '•', '…'];

    static int[] Build()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (var c = 0xA0; c <= 0x17F; c++) list.Add(c);
        list.AddRange(['‘', '’', '‚', '“', '”', '„', '…', '–', '—', '•', '€', '′', '″', '‹', '›', '™']);
        return [.. list];
    }
}
