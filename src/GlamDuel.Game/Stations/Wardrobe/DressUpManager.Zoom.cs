using System.Numerics;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Wardrobe;

/// <summary>
/// The zoom: the girl and the backdrop move together onto the body part the shown category dresses,
/// and back to the whole girl. A framing move and a zoom share one sequence, so the newest wins and
/// starts from wherever the last one stopped.
/// </summary>
public sealed partial class DressUpManager
{
    public const string ZoomClickedState = "ZoomClicked";

    /// <summary>How faint the zoom button is while a tap on it would change nothing.</summary>
    public const float IdleZoomAlpha = 0.45f;

    /// <summary>Restarts the move onto the shown category's framing.</summary>
    public void ChangeCategoryPosition()
    {
        StopSequence(zoomSequence);
        zoomSequence = StartSequence(ChangeCategoryPositionSequence());
    }

    /// <summary>The zoom button: zooms in onto the shown category or back out.</summary>
    public void ChangeZoomIcon()
    {
        zoomButton?.Play(ZoomClickedState, 0, 0f);
        StopSequence(zoomSequence);
        zoomSequence = StartSequence(ZoomInOut());
    }

    IEnumerator<Wait> ChangeCategoryPositionSequence()
    {
        DebugLog.Log("Changet category zoom" + (GlobalVariables.ZoomedIn ? "True" : "False"));
        var t = 0f;
        var a = test.Evaluate(0f);
        while (a < 1f)
        {
            t += Time.DeltaTime * speedMultiplier;
            a = test.Evaluate(t);
            if (GlobalVariables.ZoomedIn && currentCategory <= LastCategory) ApplyFraming(CloseUp(currentCategory), t);
            yield return Wait.NextFrame;
        }
        yield return Wait.NextFrame;
    }

    public IEnumerator<Wait> ZoomInOut()
    {
        var t = 0f;
        var a = test.Evaluate(0f);
        DebugLog.Log("curve amount " + a);
        var zoomingOut = GlobalVariables.ZoomedIn;
        GlobalVariables.ZoomedIn = !zoomingOut;
        RefreshZoomButton();
        while (a < 1f)
        {
            t += Time.DeltaTime * speedMultiplier;
            a = test.Evaluate(t);
            if (zoomingOut) ApplyFraming(Framing.Unzoomed, t);
            else if (currentCategory <= LastCategory) ApplyFraming(CloseUp(currentCategory), t);
            yield return Wait.NextFrame;
        }
        yield return Wait.NextFrame;
    }

    /// <summary>
    /// The dresses, the bag and no category at all frame the whole girl even zoomed in, so there a tap
    /// on the zoom button would flip its icon and move nothing: the button fades and takes no taps
    /// until a category with a close-up is shown, or while zoomed in, so that she can always come back out.
    /// </summary>
    void RefreshZoomButton()
    {
        if (!zoomButton.IsAlive()) return;
        var live = GlobalVariables.ZoomedIn || (currentCategory <= LastCategory && Framing.Zoomed(currentCategory) != Framing.Unzoomed);
        var button = zoomButton!.Object;
        if (button.GetComponent<Button>() is { } tap) tap.Interactable = live;
        if (button.GetComponent<CanvasGroup>() is { } look) look.Alpha = live ? 1f : IdleZoomAlpha;
    }

    /// <summary>How far (canvas units) her face keeps from the window's top edge and from the banner's strip under it.</summary>
    const float FaceClearance = 16f;

    Vector2 framedFor;

    /// <summary>
    /// The category's close-up as this window shows it. The close-ups were drawn for one screen shape; a
    /// taller window shows more above her, where her face may come to lie under the banner at the top
    /// or be cut by the window's edge. Then the girl and the room move together, by the shorter way, until
    /// her face, chin to brows, is wholly below the banner or the view starts below her chin.
    /// </summary>
    Framing CloseUp(int category)
    {
        var framing = Framing.Zoomed(category);
        if (framing == Framing.Unzoomed || Camera.Main is not { } camera) return framing;
        var screen = Engine.Input.ScreenSize;
        if (screen.Y <= 0f) return framing;
        var worldPerCanvasUnit = 2f * camera.OrthographicSize / screen.Y * Canvas.ScaleFor(screen, ShorterSide.Reference);
        var top = camera.Transform.Position.Y + camera.OrthographicSize;
        var clearance = FaceClearance * worldPerCanvasUnit;
        var underBanner = top - TestBannerAd.StripSize.Y * worldPerCanvasUnit;
        var chin = framing.GirlPosition.Y + framing.GirlScale * FigureSpace.ChinHeight;
        var brows = framing.GirlPosition.Y + framing.GirlScale * FigureSpace.BrowsHeight;
        var up = top + clearance - chin;
        var down = brows - (underBanner - clearance);
        if (up <= 0f || down <= 0f) return framing;
        return framing.Raised(up <= down ? up : -down);
    }

    /// <summary>A window that changes shape while she is zoomed in gets her close-up fitted to it again.</summary>
    protected override void OnLateUpdate()
    {
        var screen = Engine.Input.ScreenSize;
        if (screen == framedFor) return;
        framedFor = screen;
        if (GlobalVariables.ZoomedIn && currentCategory <= LastCategory && zoomSequence is not { IsRunning: true })
            ApplyFraming(CloseUp(currentCategory), 1f);
    }

    /// <summary>Moves the four values a step toward <paramref name="target"/>: all the way once <paramref name="t"/> reaches 1.</summary>
    void ApplyFraming(Framing target, float t)
    {
        var k = Math.Clamp(t, 0f, 1f);
        if (character.IsAlive())
        {
            var girl = character!.Transform;
            girl.LocalPosition = Step(girl.LocalPosition, target.GirlPosition, k);
            girl.LocalScale = Step(girl.LocalScale, Vector3.One * target.GirlScale, k);
        }
        if (background.IsAlive())
        {
            var backdrop = background!.Transform;
            backdrop.LocalPosition = Step(backdrop.LocalPosition, target.BackgroundPosition, k);
            backdrop.LocalScale = Step(backdrop.LocalScale, Vector3.One * target.BackgroundScale, k);
        }
    }

    /// <summary>The step toward the target; at 1 it lands on the target exactly, not within rounding of it.</summary>
    static Vector3 Step(Vector3 value, Vector3 target, float k) => k >= 1f ? target : value + (target - value) * k;
}
