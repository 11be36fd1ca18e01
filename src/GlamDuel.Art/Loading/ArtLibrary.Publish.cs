using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Art.Loading;

public sealed partial class ArtLibrary
{
    /// <summary>
    /// Hands every loaded sprite to the engine's sprite library, turning the stand-ins that scenes and
    /// data already hold into the art. Ids that were asked for but have no drawing show the placeholder.
    /// </summary>
    public void PublishTo(SpriteLibrary library)
    {
        foreach (var (id, s) in sprites) library.Register(id, s.Texture, s.Rect, s.Pivot, s.PixelsPerUnit);
        foreach (var id in library.MissingIds())
        {
            DebugLog.Warning($"Art \"{id}\" has no drawing; showing a placeholder.");
            library.Register(id, Placeholder.Texture, Placeholder.Rect, Placeholder.Pivot, Placeholder.PixelsPerUnit);
        }
    }
}
