using System.Numerics;
using GlamDuel.Game.Gallery;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Contest;

/// <summary>
/// Lays the stage out by the window's shorter side: in a window taller than 16:9 the stage picture,
/// the girls seen through the camera and the boards and buttons on the podiums grow together about the
/// middle, as large as the width allows, and the edit buttons step under their boards, since beside
/// them they would run off the sides. The pop-ups over the stage stand above the boards.
/// </summary>
public sealed class ContestStageFit : Behaviour
{
    /// <summary>The podiums and their boards, 590 canvas units out from the middle, still clear the sides at this size.</summary>
    public const float MostScale = 1.5f;

    public RectTransform backdrop = null!;
    public GalleryCameraFit cameraFit = null!;
    public RectTransform bottom = null!;
    public RectTransform[] editButtons = [];
    public Vector2[] wideEditPlaces = [];
    public Vector2[] tallEditPlaces = [];

    /// <summary>The score boards' top edge, in canvas units from the middle, at the stage's wide size.</summary>
    public float boardsTop;

    /// <summary>The cards of the pop-ups shown over the stage: each stands with its bottom edge above the boards.</summary>
    public RectTransform[] popUpBodies = [];

    /// <summary>Room between a pop-up's bottom edge and the boards' top.</summary>
    const float OverBoards = 24f;

    Vector2 laidOutFor;
    float viewHome;

    protected override void OnCreate() => viewHome = cameraFit.halfHeight;

    protected override void OnLateUpdate()
    {
        var screen = Engine.Input.ScreenSize;
        if (screen == laidOutFor) return;
        laidOutFor = screen;
        var k = ShorterSide.Boost(screen, MostScale);
        var scale = new Vector3(k, k, 1f);
        backdrop.Transform.LocalScale = scale;
        bottom.Transform.LocalScale = scale;
        cameraFit.halfHeight = viewHome / k;
        var places = k > 1f ? tallEditPlaces : wideEditPlaces;
        for (var i = 0; i < editButtons.Length; i++) editButtons[i].AnchoredPosition = places[i];
        foreach (var body in popUpBodies)
            body.AnchoredPosition = new Vector2(0f, MathF.Max(0f, boardsTop * k + OverBoards + body.SizeDelta.Y * 0.5f));
    }
}
