using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.State;

/// <summary>A catalogue item whose look is one sprite (earrings, necklaces, sunglasses, tiaras, bags).</summary>
public sealed class DressUpItemSprite : DressUpItem
{
    public Sprite? item;
}
