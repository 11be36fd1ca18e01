using System.Numerics;
using GlamDuel.Game.Gallery;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// In a window much taller than wide the stage (the backdrop's picture and the world seen through the
/// camera) moves up under the top bar, as large as the room for the menus allows, and the menus that sit beside it in a
/// wide window come down, larger, into the room below it, where a finger reaches them. Any other
/// window, and one too short for the menus below the stage, keeps the wide layout.
/// </summary>
public sealed class TallStageLayout : Behaviour
{
    /// <summary>A canvas this many times the reference height is tall.</summary>
    public const float TallFrom = 1.5f;

    const float ReferenceHeight = 1080f;
    const float TopBar = 190f;
    const float Margin = 120f;

    /// <summary>How much larger the stage may be shown in a tall window, room for the menus below allowing.</summary>
    const float MostStageScale = 1.5f;

    public float canvasPerWorld = 1f;
    public Canvas canvas = null!;
    public RectTransform backdrop = null!;
    public SceneObject cameraObject = null!;

    /// <summary>The camera's fit, whose half height is the stage's size in the world; a larger stage shows less of the world.</summary>
    public GalleryCameraFit cameraFit = null!;

    /// <summary>Menus beside the stage: in a tall window they come below it, up to <see cref="belowScale"/> times larger as the room allows.</summary>
    public RectTransform[] below = [];

    /// <summary>The middle of <see cref="below"/> together, in canvas units from the middle of the reference area.</summary>
    public Vector2 belowCentre;

    /// <summary>How tall <see cref="below"/> is together, in canvas units.</summary>
    public float belowHeight;

    public float belowScale = 1.5f;

    float laidOutFor = -1f;
    Vector3 cameraHome;
    float viewHome;

    public bool IsTall { get; private set; }

    protected override void OnCreate()
    {
        cameraHome = cameraObject.Transform.LocalPosition;
        viewHome = cameraFit.halfHeight;
    }

    protected override void OnLateUpdate()
    {
        var size = canvas.Size;
        if (size.Y <= 0f || size.Y == laidOutFor) return;
        laidOutFor = size.Y;
        // The menus come below the stage only where they fit there at least at their wide size; a square window keeps them beside it.
        var roomBelow = size.Y - TopBar - ReferenceHeight - 2f * Margin;
        IsTall = size.Y >= TallFrom * ReferenceHeight && roomBelow >= belowHeight;
        var menuScale = IsTall ? MathF.Min(belowScale, roomBelow / belowHeight) : 1f;
        // The stage grows while the menus still fit below it, and stays under the top bar.
        var stageScale = IsTall ? Math.Clamp((size.Y - TopBar - belowHeight * menuScale - 2f * Margin) / ReferenceHeight, 1f, MostStageScale) : 1f;
        var lift = IsTall ? size.Y * 0.5f - TopBar - ReferenceHeight * 0.5f * stageScale : 0f;
        backdrop.AnchoredPosition = new Vector2(0f, lift);
        backdrop.Transform.LocalScale = new Vector3(stageScale, stageScale, 1f);
        cameraFit.halfHeight = viewHome / stageScale;
        cameraObject.Transform.LocalPosition = cameraHome - new Vector3(0f, lift / (canvasPerWorld * stageScale), 0f);

        var roomTop = size.Y * 0.5f - TopBar - ReferenceHeight * stageScale;
        var roomMiddle = (roomTop - size.Y * 0.5f) * 0.5f;
        var offset = IsTall ? new Vector2(0f, roomMiddle) - belowCentre * menuScale : Vector2.Zero;
        var scale = new Vector3(menuScale, menuScale, 1f);
        foreach (var rect in below)
        {
            rect.AnchoredPosition = offset;
            rect.Transform.LocalScale = scale;
        }
    }
}
