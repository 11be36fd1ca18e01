namespace GlamDuel.Game.Stations.Wardrobe;

/// <summary>
/// The wardrobe's ten categories in the order of their buttons and panels. The order matters: the
/// tutorial starts at the dresses (index 0), and each index has its zoomed framing (tops at 1, 4 and
/// 6, legs at 2, 5 and 8, hips at 3, feet at 7, the whole girl for the dress and the bag).
/// </summary>
public static class WardrobeCategories
{
    /// <summary>One category: its catalogue list's asset name, its garment (none for bags) and its icon.</summary>
    public readonly record struct Category(string ListName, Garment? Garment, string Icon);

    public static readonly Category[] All =
    [
        new("Dress", Wardrobe.Garment.Dress, "ui/cat_dress"),
        new("Shirts", Wardrobe.Garment.Shirts, "ui/cat_shirts"),
        new("Pants", Wardrobe.Garment.Pants, "ui/cat_pants"),
        new("Skirts", Wardrobe.Garment.Skirts, "ui/cat_skirts"),
        new("Blouses", Wardrobe.Garment.Blouses, "ui/cat_blouses"),
        new("Shorts", Wardrobe.Garment.Shorts, "ui/cat_shorts"),
        new("Jackets", Wardrobe.Garment.Jackets, "ui/cat_jackets"),
        new("Shoes", Wardrobe.Garment.Shoes, "ui/cat_shoes"),
        new("Socks", Wardrobe.Garment.Socks, "ui/cat_socks"),
        new("Bags", null, "ui/cat_bags"),
    ];

    public static int IndexOf(Garment garment)
    {
        for (var i = 0; i < All.Length; i++)
            if (All[i].Garment == garment) return i;
        return -1;
    }

    public const int BagsIndex = 9;

    /// <summary>The picture of a category button when its category is shown.</summary>
    public static string SelectedIcon(Category category) => category.Icon + "_selected";

    /// <summary>An item slot's name, as the level locks and the saved video unlocks know it: list name + "_" + list index.</summary>
    public static string SlotName(string listName, int index) => listName + "_" + index;

    /// <summary>The name of the slot that takes a garment or the bag off.</summary>
    public static string NoneSlotName(string listName) => listName + "_None";
}
