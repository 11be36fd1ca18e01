using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// A station's close-up camera: at 16:9 it shows <see cref="halfHeight"/> above and below the middle;
/// a wider window shows more at the sides; a taller one keeps the 16:9 width in view but zooms in by
/// <see cref="ShorterSide.Boost(Vector2, float)"/>, so the girl's face grows with the window's shorter side.
/// </summary>
public sealed class StationCameraFit : Behaviour
{
    public float halfHeight = 5f;

    /// <summary>The most the view zooms in; the face must still clear the tool card.</summary>
    public float max = 1.4f;

    /// <summary>The most the view zooms in while the window keeps the tools beside her face (see <see cref="ShorterSide.Boost(Vector2, float, float)"/>).</summary>
    public float besideMax = float.MaxValue;

    /// <summary>
    /// In a tall window this object (the girl's holder) rises by the extra half-height the view shows,
    /// so the close-up keeps the 16:9 view's top edge, under the top bar, and the room below takes the tools.
    /// </summary>
    public Transform? raised;

    /// <summary>How much of the extra half-height <see cref="raised"/> rises by: less than all leaves room above it for a dragged tool.</summary>
    public float raisedShare = 1f;

    Vector3 raisedHome;
    bool raisedHomeKnown;

    Camera camera = null!;

    protected override void OnCreate() => camera = GetComponent<Camera>()!;

    protected override void OnUpdate()
    {
        var reference = ShorterSide.Reference.X / ShorterSide.Reference.Y;
        camera.OrthographicSize = halfHeight * MathF.Max(1f, reference / camera.Aspect) / ShorterSide.Boost(Engine.Input.ScreenSize, max, besideMax);
        if (raised is null) return;
        if (!raisedHomeKnown) (raisedHome, raisedHomeKnown) = (raised.LocalPosition, true);
        raised.LocalPosition = raisedHome + new Vector3(0f, raisedShare * MathF.Max(0f, camera.OrthographicSize - halfHeight), 0f);
    }
}
