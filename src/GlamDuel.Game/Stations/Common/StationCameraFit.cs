using System.Numerics;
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

    /// <summary>
    /// A tall window keeps the 16:9 view's top edge where it is and shows the extra height below it, so
    /// the close-up stays under the top bar and the room below takes the tools. The camera's home is the world's middle.
    /// </summary>
    public bool keepTop;

    Camera camera = null!;

    protected override void OnCreate() => camera = GetComponent<Camera>()!;

    protected override void OnUpdate()
    {
        var reference = ShorterSide.Reference.X / ShorterSide.Reference.Y;
        camera.OrthographicSize = halfHeight * MathF.Max(1f, reference / camera.Aspect) / ShorterSide.Boost(Engine.Input.ScreenSize, max);
        if (!keepTop) return;
        var place = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(place.X, MathF.Min(0f, halfHeight - camera.OrthographicSize), place.Z);
    }
}
