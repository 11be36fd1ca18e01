using GlamDuel.Platform.Assets;

namespace GlamDuel.Game.State;

/// <summary>
/// A catalogue record's name is its list's name + "_" + its index in the list ("Dress_3"), the same
/// name its item button has: outfit files and the saved makeover refer to records by it.
/// </summary>
public static class CatalogueNames
{
    /// <summary>The name of <paramref name="record"/> among the catalogue lists; null when no list holds it.</summary>
    public static string? NameOf(ResourceStore resources, DressUpItem record) => record switch
    {
        DressUpItemSprite sprite => Find(resources.LoadAll<DressUpItemSpriteList>(GlobalVariables.CatalogueFolder), static l => l.Name, static l => l.elements, sprite),
        DressUpItemTemplate template => Find(resources.LoadAll<DressUpItemTemplateList>(GlobalVariables.CatalogueFolder), static l => l.Name, static l => l.elements, template),
        _ => null,
    };

    public static DressUpItemSprite? SpriteRecord(ResourceStore resources, string name) =>
        Split(name, out var list, out var index) ? At(resources.Load<DressUpItemSpriteList>(GlobalVariables.CatalogueFolder + "/" + list)?.elements, index) : null;

    public static DressUpItemTemplate? TemplateRecord(ResourceStore resources, string name) =>
        Split(name, out var list, out var index) ? At(resources.Load<DressUpItemTemplateList>(GlobalVariables.CatalogueFolder + "/" + list)?.elements, index) : null;

    static string? Find<TList, TItem>(TList[] lists, Func<TList, string> nameOf, Func<TList, List<TItem>> elementsOf, TItem record) where TItem : class
    {
        foreach (var list in lists)
        {
            var elements = elementsOf(list);
            for (var i = 0; i < elements.Count; i++)
                if (ReferenceEquals(elements[i], record)) return nameOf(list) + "_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return null;
    }

    static T? At<T>(List<T>? items, int index) where T : class => items is not null && index < items.Count ? items[index] : null;

    static bool Split(string name, out string list, out int index)
    {
        var cut = name.LastIndexOf('_');
        list = cut > 0 ? name[..cut] : "";
        index = -1;
        return cut > 0 && int.TryParse(name.AsSpan(cut + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out index);
    }
}
