using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Gallery;

/// <summary>
/// Keeps the whole row of girls in view at any window shape: like the canvas, the camera shows at
/// least the reference area and grows in the direction the window is longer, so a caption placed at
/// a girl's world position in canvas units stays under her.
/// </summary>
public sealed class GalleryCameraFit : Behaviour
{
    /// <summary>Half the reference height in world units.</summary>
    public float halfHeight = 5f;

    public float referenceAspect = 16f / 9f;

    Camera camera = null!;

    protected override void OnCreate() => camera = GetComponent<Camera>()!;

    protected override void OnUpdate() => camera.OrthographicSize = halfHeight * MathF.Max(1f, referenceAspect / camera.Aspect);
}
