/*
 * Small asset types for the tests of the loader and the store, with a derived list for lookups by
 * base type.
 */
using GlamDuel.Platform.Assets;

namespace GlamDuel.Platform.Tests.Assets;

public class ItemList : DataAsset
{
    /// <summary>
    /// A plain field, unlike its neighbour, so loading has to fill fields as well as properties.
    /// </summary>
    public string sceneName = "";
    public List<ListItem> elements { get; set; } = [];
}

public sealed class BagList : ItemList
{
    public List<string> bags { get; set; } = [];
}

public sealed class ListItem
{
    public string thumbnail { get; set; } = "";
    public int unlockLevel { get; set; }
}

public sealed class Outfit : DataAsset
{
    public int dress { get; set; }
}
