using System.Text.Json.Serialization;
using GlamDuel.Platform;

namespace GlamDuel.Game.State;

/// <summary>A template list with an extra list of templates that nothing reads; it counts as an ordinary list.</summary>
public sealed class SwimmingSuit : DressUpItemTemplateList
{
    // No data file holds it, and the data readers stay out of the engine's template type.
    [JsonIgnore]
    public List<ObjectTemplate> swimmingSuit = [];
}
