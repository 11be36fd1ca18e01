using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Showcase;

/// <summary>
/// Keeps the whole 19.2 x 10.8 unit stage in view at any window shape, like the UI canvas keeps its
/// reference area: a tall window sees more above and below instead of losing the sides.
/// </summary>
public sealed class ReferenceView : Behaviour
{
    public const float HalfHeight = 5.4f, HalfWidth = 9.6f;

    Camera? camera;

    protected override void OnCreate() => camera = GetComponent<Camera>();

    protected override void OnLateUpdate()
    {
        if (camera is null) return;
        camera.OrthographicSize = MathF.Max(HalfHeight, HalfWidth / camera.Aspect);
    }
}
