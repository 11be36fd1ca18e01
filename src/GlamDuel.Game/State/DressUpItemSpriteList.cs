using GlamDuel.Platform.Assets;

namespace GlamDuel.Game.State;

/// <summary>One category of sprite items; the asset's name is the category name used in item names.</summary>
public class DressUpItemSpriteList : DataAsset
{
    public string sceneName = "";
    public List<DressUpItemSprite> elements = [];

    public void RefreshStylePoints()
    {
        foreach (var e in elements) e.RefreshStylePoints();
    }
}
