using GlamDuel.Art.Atlas;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Art.Loading;

public sealed partial class SceneArt
{
    /// <summary>A page the drawings left on it fill less of than this is made again for them alone.</summary>
    const double ThinShare = 0.5;

    /// <summary>Moving what is left is worth a load only when it gives back at least this many bytes.</summary>
    const long ThinGainBytes = 4L << 20;

    /// <summary>Pages made for moved drawings: however their shelves came out, they are not moved again.</summary>
    readonly HashSet<AtlasPage> movedTo = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// A page keeps all its bytes while any drawing points at it. When most of its drawings have gone small
    /// again or moved to a packed page, the few left on it (a blink's closed eyes, a tool shown now and then)
    /// would keep a large page for as long as the scene shows them: they are made again, at the scale they
    /// have, onto a page sized to them, and the thin page goes. Only pages that hold nothing but this scene's
    /// drawings are looked at; the pages of a scene that left go with its sweep, and drawings this scene has not
    /// shown for a while go small soon anyway.
    /// </summary>
    bool MoveOffThinPages()
    {
        var live = new Dictionary<AtlasPage, double>(ReferenceEqualityComparer.Instance);
        foreach (var (sprite, binding) in bindings)
        {
            if (binding.Owner == BaseOwner) continue;
            var mine = binding.Owner == owner && !ArtLoadRequest.IsReadable(sprite.Name);
            live[binding.Page] = live.GetValueOrDefault(binding.Page) + (mine ? CellArea(sprite.Rect.Width, sprite.Rect.Height) : double.PositiveInfinity);
        }
        var moves = new Dictionary<Sprite, float>(ReferenceEqualityComparer.Instance);
        foreach (var (sprite, binding) in bindings)
        {
            if (binding.Owner != owner || unmakeable.Contains(sprite) || movedTo.Contains(binding.Page) || !live.TryGetValue(binding.Page, out var area)) continue;
            // What has not been shown for a while is left to go small, and its page with it.
            if (!binding.Ahead && drawnSeconds - binding.ShownAt > UnshownSeconds / 2) continue;
            var page = binding.Page;
            if (area < ThinShare * page.Width * page.Height && page.Bytes - (long)(area * 4) >= ThinGainBytes) moves[sprite] = binding.Scale;
        }
        if (moves.Count == 0) return false;
        StartSharpLoad(moves, "moved off thin pages", moving: true);
        return true;
    }
}
