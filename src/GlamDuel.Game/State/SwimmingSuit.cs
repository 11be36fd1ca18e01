using GlamDuel.Platform;

namespace GlamDuel.Game.State;

/// <summary>A template list with an extra list of templates that nothing reads; it counts as an ordinary list.</summary>
public sealed class SwimmingSuit : DressUpItemTemplateList
{
    public List<ObjectTemplate> swimmingSuit = [];
}
