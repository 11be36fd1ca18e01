using System.Diagnostics.CodeAnalysis;
using GlamDuel.Art.Atlas;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Art.Loading;

/// <summary>
/// The loaded art: atlas pages and a sprite for every requested art id. Ids whose drawing could not be made
/// map to the placeholder's pixels, as does any id asked for that was never loaded.
/// </summary>
public sealed partial class ArtLibrary
{
    readonly Dictionary<string, Sprite> sprites;
    readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);

    internal ArtLibrary(IReadOnlyList<AtlasPage> pages, Dictionary<string, Sprite> sprites, Sprite placeholder, IReadOnlyList<string> failedIds, float scale)
    {
        AtlasPages = pages;
        var textures = new Texture[pages.Count];
        for (var i = 0; i < textures.Length; i++) textures[i] = pages[i].Texture;
        Pages = textures;
        this.sprites = sprites;
        Placeholder = placeholder;
        FailedIds = failedIds;
        Scale = scale;
    }

    /// <summary>Atlas page textures.</summary>
    public IReadOnlyList<Texture> Pages { get; }

    /// <summary>The pages with the pixels the host uploads.</summary>
    public IReadOnlyList<AtlasPage> AtlasPages { get; }

    public Sprite Placeholder { get; }

    /// <summary>Ids that were requested but show the placeholder, in request order.</summary>
    public IReadOnlyList<string> FailedIds { get; }

    public float Scale { get; }

    public IReadOnlyCollection<string> Ids => sprites.Keys;

    public bool TryGet(string id, [MaybeNullWhen(false)] out Sprite sprite) => sprites.TryGetValue(id, out sprite);

    /// <summary>The sprite of an id; the placeholder (and one log line per id) for an id never loaded.</summary>
    public Sprite Get(string id)
    {
        if (sprites.TryGetValue(id, out var sprite)) return sprite;
        if (reportedUnknown.Add(id)) DebugLog.Warning($"Art \"{id}\" was never loaded; showing a placeholder.");
        return Placeholder;
    }
}
