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
/// them they would run off the sides. The pop-ups over the stage stand above the boards; the result
/// stands between the girls' chins and the boards (or under the boards, where a tall window has more
/// room there), shrunk to that room where it must be, so the child sees both faces, the crown landing
/// on the winner and the scores while she reads it. The stage picture can grow no more than the width
/// allows, so in a tall window the girls (and their crowns) grow further about their feet, until they
/// stand as tall against the window as at 16:9.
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

    /// <summary>The score boards' bottom edge, in canvas units from the middle, at the stage's wide size.</summary>
    public float boardsBottom;

    /// <summary>The girls' chins, in canvas units from the middle, at the stage's wide size.</summary>
    public float chins;

    /// <summary>The bottom edge of the edit buttons standing under their boards, in canvas units from the middle, at the stage's wide size.</summary>
    public float tallButtonsBottom;

    /// <summary>Room kept between the edit buttons under the boards and the window's bottom edge, in canvas units.</summary>
    const float AboveBottomEdge = 24f;

    /// <summary>The podium tops the girls stand on, in canvas units from the middle.</summary>
    public float feet;

    /// <summary>The girls' stands and their crowns, which grow about <see cref="feet"/> in a tall window.</summary>
    public Transform[] girls = [];

    /// <summary>The most the girls grow beyond the stage: side by side they still clear the window's sides, and the crowns the top bar.</summary>
    public const float MostGrowth = 1.8f;

    /// <summary>The cards of the pop-ups shown over the stage: each stands with its bottom edge above the boards.</summary>
    public RectTransform[] popUpBodies = [];

    /// <summary>The result's card, which stands below the girls' chins as well.</summary>
    public RectTransform? resultBody;

    /// <summary>Room between a pop-up's bottom edge and the boards' top.</summary>
    const float OverBoards = 24f;

    /// <summary>Room between a pop-up's top edge and the girls' chins.</summary>
    const float UnderChins = 8f;

    Vector2 laidOutFor;
    float viewHome;
    (Vector3 Place, Vector3 Scale)[] girlsHome = [];

    protected override void OnCreate()
    {
        viewHome = cameraFit.halfHeight;
        girlsHome = [.. girls.Select(girl => (girl.LocalPosition, girl.LocalScale))];
    }

    /// <summary>How much more the girls grow than the stage at <paramref name="stage"/>: as tall against the window's height as at 16:9.</summary>
    public static float Growth(Vector2 screen, float stage)
    {
        if (screen.X <= 0f || screen.Y <= 0f) return 1f;
        var canvasHeight = screen.Y / MathF.Min(screen.X / ShorterSide.Reference.X, screen.Y / ShorterSide.Reference.Y);
        return Math.Clamp(canvasHeight / (ShorterSide.Reference.Y * stage), 1f, MostGrowth);
    }

    protected override void OnLateUpdate()
    {
        var screen = Engine.Input.ScreenSize;
        if (screen == laidOutFor) return;
        laidOutFor = screen;
        // The stage grows no further than leaves the edit buttons under the boards inside the window (a 4:3 window has little room below).
        var canvasHalfHeight = 0.5f * screen.Y / MathF.Min(screen.X / ShorterSide.Reference.X, screen.Y / ShorterSide.Reference.Y);
        var k = ShorterSide.Boost(screen, MostScale);
        if (tallButtonsBottom < 0f) k = MathF.Max(1f, MathF.Min(k, (canvasHalfHeight - AboveBottomEdge) / -tallButtonsBottom));
        var scale = new Vector3(k, k, 1f);
        backdrop.Transform.LocalScale = scale;
        bottom.Transform.LocalScale = scale;
        cameraFit.halfHeight = viewHome / k;
        var growth = Growth(screen, k);
        GrowGirls(growth);
        var places = k > 1f ? tallEditPlaces : wideEditPlaces;
        for (var i = 0; i < editButtons.Length; i++) editButtons[i].AnchoredPosition = places[i];
        var low = boardsTop * k + OverBoards;
        foreach (var body in popUpBodies)
            body.AnchoredPosition = new Vector2(0f, MathF.Max(0f, low + body.SizeDelta.Y * 0.5f));
        if (resultBody is null) return;
        var height = resultBody.SizeDelta.Y;
        var chinsNow = (feet + (chins - feet) * growth) * k;
        var between = Math.Clamp((chinsNow - UnderChins - low) / height, 0f, 1f);
        var canvasBottom = -canvasHalfHeight;
        var under = boardsBottom * k - OverBoards;
        var below = Math.Clamp((under - canvasBottom - OverBoards) / height, 0f, 1f);
        var shrink = MathF.Max(between, below);
        resultBody.Transform.LocalScale = new Vector3(shrink, shrink, 1f);
        // Under the boards it covers nothing of the girls, so it goes there wherever it is as large there.
        var middle = below >= between ? under - height * shrink * 0.5f : low + height * shrink * 0.5f;
        // The card's holder moves rather than the card, so the pop-up grows in about the card's own middle and its buttons stay where a quick tap finds them.
        resultBody.AnchoredPosition = Vector2.Zero;
        if (resultBody.Object.Parent?.GetComponent<RectTransform>() is { } holder) holder.AnchoredPosition = new Vector2(0f, middle);
    }

    void GrowGirls(float growth)
    {
        var feetInWorld = feet * ContestScene.UnitsPerCanvas;
        for (var i = 0; i < girls.Length; i++)
        {
            var (place, scale) = girlsHome[i];
            girls[i].LocalPosition = place with { Y = feetInWorld + (place.Y - feetInWorld) * growth };
            girls[i].LocalScale = new Vector3(scale.X * growth, scale.Y * growth, scale.Z);
        }
    }
}
