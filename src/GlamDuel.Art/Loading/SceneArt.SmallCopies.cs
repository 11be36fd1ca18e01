using GlamDuel.Art.Atlas;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Art.Loading;

public sealed partial class SceneArt
{
    /// <summary>
    /// Ids first asked for after the start (a girl's skin or hair colourway, a button in another colourway)
    /// have no picture in the base. Each is also made small, at the base's scale, onto pages kept for the run
    /// like the base's, so that once no scene shows it, it goes back to small like every other drawing and
    /// the sharp page it sat on can go. Without it, a few of them kept a scene's large pages for the rest of
    /// the run.
    /// </summary>
    readonly List<ArtLibrary> smallCopies = [];

    readonly List<string> smallCopiesWanted = [];

    int SmallCopyPages
    {
        get
        {
            var count = 0;
            foreach (var library in smallCopies) count += library.AtlasPages.Count;
            return count;
        }
    }

    long SmallCopyBytes
    {
        get
        {
            long bytes = 0;
            foreach (var library in smallCopies)
                foreach (var page in library.AtlasPages) bytes += page.Bytes;
            return bytes;
        }
    }

    void StartSmallCopies()
    {
        var request = template.Like(BaseScale, workers);
        foreach (var id in smallCopiesWanted)
        {
            if (thumbnails.TryGetValue(id, out var thumbnail)) request.Thumbnails.Add(thumbnail);
            else request.ArtIds.Add(id);
        }
        smallCopiesWanted.Clear();
        running = new Load(ArtLoader.LoadAsync(request), BaseOwner, [], "made small", smallCopies: true);
    }

    /// <summary>The small picture of an id, from the base or from the small copies, with its page.</summary>
    bool TryGetSmall(string id, out Sprite small, out AtlasPage page)
    {
        if (baseLibrary!.TryGet(id, out small!) && PageOf(baseLibrary, small.Texture) is { } basePage)
        {
            page = basePage;
            return true;
        }
        foreach (var library in smallCopies)
        {
            if (!library.TryGet(id, out small!) || Contains(library.FailedIds, id) || PageOf(library, small.Texture) is not { } copyPage) continue;
            page = copyPage;
            return true;
        }
        page = null!;
        return false;
    }

    static bool Contains(IReadOnlyList<string> ids, string id)
    {
        foreach (var other in ids)
            if (other == id) return true;
        return false;
    }
}
