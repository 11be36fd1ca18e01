using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// A station's close-up camera: at 16:9 it shows <see cref="halfHeight"/> above and below the middle;
/// a wider window shows more at the sides; a taller one keeps the 16:9 width in view but zooms in by
/// <see cref="ShorterSide.Boost"/>, so the girl's face grows with the window's shorter side.
/// </summary>
public sealed class StationCameraFit : Behaviour
{
    public float halfHeight = 5f;

    /// <summary>The most the view zooms in; the face must still clear the tool card.</summary>
    public float max = 1.4f;

    Camera camera = null!;

    protected override void OnCreate() => camera = GetComponent<Camera>()!;

    protected override void OnUpdate()
    {
        var reference = ShorterSide.Reference.X / ShorterSide.Reference.Y;
        camera.OrthographicSize = halfHeight * MathF.Max(1f, reference / camera.Aspect) / ShorterSide.Boost(Engine.Input.ScreenSize, max);
    }
}
