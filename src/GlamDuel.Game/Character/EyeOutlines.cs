using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Character;

/// <summary>
/// A girl's mascara outlines and eyeliner shapes. Entry i of the open list matches entry i of the
/// closed list; entry 0 of each list is her default. The eyeliner entries are readable 128 x 128
/// shape pictures the makeup station multiplies by a colour.
/// </summary>
public sealed class EyeOutlines : DataAsset
{
    public List<Sprite> eyeOutlinesOpen = [];
    public List<Sprite> eyeOutlinesClosed = [];
    public List<Texture> eyeLiner = [];
}
