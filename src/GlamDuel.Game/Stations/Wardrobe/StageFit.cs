using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Stations.Wardrobe;

/// <summary>
/// Keeps the boutique filling the window at any shape. Like the canvas, the camera shows at least
/// the reference area and grows in the direction the window is longer; a window taller than 16:9
/// would leave the girl small in a band across its middle, so there the camera comes closer and the
/// backdrop's stage grows by the same factor, and the zoom's framings still move girl and room together.
/// </summary>
public sealed class StageFit : Behaviour
{
    /// <summary>Half the reference height in world units.</summary>
    public float halfHeight = DressUpScene.ViewSize;

    public float referenceAspect = 16f / 9f;

    /// <summary>The largest closing-in, for the tallest windows: the girl must still fit between the buttons and the list.</summary>
    public float largestCloseUp = 1.9f;

    /// <summary>The backdrop's holder on its camera-space canvas.</summary>
    public SceneObject? stage;

    Camera camera = null!;

    /// <summary>How much closer than at 16:9 the camera is now.</summary>
    public float CloseUp { get; private set; } = 1f;

    protected override void OnCreate() => camera = GetComponent<Camera>()!;

    protected override void OnUpdate()
    {
        var taller = MathF.Max(1f, referenceAspect / camera.Aspect);
        CloseUp = Math.Clamp(MathF.Pow(taller, 0.6f), 1f, largestCloseUp);
        camera.OrthographicSize = halfHeight * taller / CloseUp;
        if (stage.IsAlive()) stage!.Transform.LocalScale = new Vector3(CloseUp, CloseUp, 1f);
    }
}
