using System.Text.Json.Serialization;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.State;

/// <summary>A sprite list with an extra list of bag sprites that nothing reads; it counts as an ordinary list.</summary>
public sealed class Bags : DressUpItemSpriteList
{
    // No data file holds it, and the data readers stay out of the engine's sprite type.
    [JsonIgnore]
    public List<Sprite> bags = [];
}
