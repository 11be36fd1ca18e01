using GlamDuel.Platform.Rendering;

namespace GlamDuel.Art.Loading;

public sealed partial class ArtLibrary
{
    /// <summary>
    /// Hands every loaded sprite (the placeholder's pixels for ids that failed) to the engine's sprite
    /// library, turning the stand-ins that scenes and data already hold into the art. Call it on the
    /// main thread, between frames.
    /// </summary>
    public void PublishTo(SpriteLibrary library)
    {
        foreach (var (id, s) in sprites) library.Register(id, s.Texture, s.Rect, s.Pivot, s.PixelsPerUnit);
    }
}
