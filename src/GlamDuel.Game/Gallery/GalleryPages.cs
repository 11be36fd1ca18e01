using GlamDuel.Game.State;
using GlamDuel.Platform.Assets;

namespace GlamDuel.Game.Gallery;

/// <summary>The gallery's pages: every record of every catalogue list, the garment and hair lists first, each list in its own order.</summary>
public static class GalleryPages
{
    public static List<GalleryPage> From(ResourceStore resources)
    {
        var pages = new List<GalleryPage>();
        foreach (var list in resources.LoadAll<DressUpItemTemplateList>(GlobalVariables.CatalogueFolder))
            for (var i = 0; i < list.elements.Count; i++)
                pages.Add(new GalleryPage(list.Name, list.sceneName, i, list.elements.Count, list.elements[i]));
        foreach (var list in resources.LoadAll<DressUpItemSpriteList>(GlobalVariables.CatalogueFolder))
            for (var i = 0; i < list.elements.Count; i++)
                pages.Add(new GalleryPage(list.Name, list.sceneName, i, list.elements.Count, list.elements[i]));
        return pages;
    }
}
