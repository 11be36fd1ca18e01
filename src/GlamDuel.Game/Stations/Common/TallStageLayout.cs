using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// In a window much taller than wide the stage (the backdrop's picture, the world seen through the
/// camera and what rides on it) moves up under the top bar, and the menus that sit beside it in a
/// wide window come down, larger, into the room below it, where a finger reaches them. Any other
/// window keeps the wide layout.
/// </summary>
public sealed class TallStageLayout : Behaviour
{
    /// <summary>A canvas this many times the reference height is tall.</summary>
    public const float TallFrom = 1.5f;

    const float ReferenceHeight = 1080f;
    const float TopBar = 190f;

    public float canvasPerWorld = 1f;
    public Canvas canvas = null!;
    public RectTransform backdrop = null!;
    public SceneObject cameraObject = null!;

    /// <summary>Menus drawn on the stage (score boards): they go up with it.</summary>
    public RectTransform[] riders = [];

    /// <summary>Menus beside the stage: in a tall window they come below it, <see cref="belowScale"/> times larger.</summary>
    public RectTransform[] below = [];

    /// <summary>The middle of <see cref="below"/> together, in canvas units from the middle of the reference area.</summary>
    public Vector2 belowCentre;

    public float belowScale = 1.5f;

    float laidOutFor = -1f;
    Vector3 cameraHome;

    public bool IsTall { get; private set; }

    protected override void OnCreate() => cameraHome = cameraObject.Transform.LocalPosition;

    protected override void OnLateUpdate()
    {
        var size = canvas.Size;
        if (size.Y <= 0f || size.Y == laidOutFor) return;
        laidOutFor = size.Y;
        IsTall = size.Y >= TallFrom * ReferenceHeight;
        var lift = IsTall ? (size.Y - ReferenceHeight) * 0.5f - TopBar : 0f;
        backdrop.AnchoredPosition = new Vector2(0f, lift);
        cameraObject.Transform.LocalPosition = cameraHome - new Vector3(0f, lift / canvasPerWorld, 0f);
        foreach (var rider in riders) rider.AnchoredPosition = new Vector2(0f, lift);

        var roomTop = size.Y * 0.5f - TopBar - ReferenceHeight;
        var roomMiddle = (roomTop - size.Y * 0.5f) * 0.5f;
        var offset = IsTall ? new Vector2(0f, roomMiddle) - belowCentre * belowScale : Vector2.Zero;
        var scale = IsTall ? new Vector3(belowScale, belowScale, 1f) : Vector3.One;
        foreach (var rect in below)
        {
            rect.AnchoredPosition = offset;
            rect.Transform.LocalScale = scale;
        }
    }
}
