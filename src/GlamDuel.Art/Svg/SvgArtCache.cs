using System.Collections.Concurrent;

namespace GlamDuel.Art.Svg;

/// <summary>
/// The parsed pictures of a run, by art id: a drawing made again at another scale (a window grown, a
/// close-up) is drawn from its picture, never parsed again. Pictures are small (all the game's art takes
/// a megabyte or two) and are kept for the run. Safe to use from many threads.
/// </summary>
public sealed class SvgArtCache
{
    readonly ConcurrentDictionary<string, SvgArt> pictures = new(StringComparer.Ordinal);

    public int Count => pictures.Count;

    /// <summary>The picture of an id, parsed from <paramref name="readText"/> the first time.</summary>
    /// <exception cref="FormatException">The text is not a usable drawing (nothing is kept).</exception>
    internal SvgArt Get(string id, Func<string> readText)
    {
        if (pictures.TryGetValue(id, out var art)) return art;
        var parsed = SvgArt.Parse(readText());
        if (pictures.TryAdd(id, parsed)) return parsed;
        parsed.Dispose();
        return pictures[id];
    }
}
