using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.State;

/// <summary>A sprite list with an extra list of bag sprites that nothing reads; it counts as an ordinary list.</summary>
public sealed class Bags : DressUpItemSpriteList
{
    public List<Sprite> bags = [];
}
