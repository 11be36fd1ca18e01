using System.Text.Json.Serialization;
using GlamDuel.Game.State.Data;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.State;

/// <summary>A catalogue item whose look is one sprite (earrings, necklaces, sunglasses, tiaras, bags).</summary>
[JsonConverter(typeof(SpriteItemConverter))]
public sealed class DressUpItemSprite : DressUpItem
{
    public Sprite? item;
}
