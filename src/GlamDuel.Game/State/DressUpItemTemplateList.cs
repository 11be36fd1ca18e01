using GlamDuel.Platform.Assets;

namespace GlamDuel.Game.State;

/// <summary>One category of template items; the asset's name is the category name used in item names.</summary>
public class DressUpItemTemplateList : DataAsset
{
    public string sceneName = "";
    public List<DressUpItemTemplate> elements = [];

    public void RefreshStylePoints()
    {
        foreach (var e in elements) e.RefreshStylePoints();
    }
}
