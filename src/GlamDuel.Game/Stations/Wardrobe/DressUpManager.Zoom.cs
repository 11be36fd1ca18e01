using System.Numerics;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Stations.Wardrobe;

/// <summary>
/// The zoom: the girl and the backdrop move together onto the body part the shown category dresses,
/// and back to the whole girl. A framing move and a zoom share one sequence, so the newest wins and
/// starts from wherever the last one stopped.
/// </summary>
public sealed partial class DressUpManager
{
    public const string ZoomClickedState = "ZoomClicked";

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
            if (GlobalVariables.ZoomedIn && currentCategory <= LastCategory) ApplyFraming(Framing.Zoomed(currentCategory), t);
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
        while (a < 1f)
        {
            t += Time.DeltaTime * speedMultiplier;
            a = test.Evaluate(t);
            if (zoomingOut) ApplyFraming(Framing.Unzoomed, t);
            else if (currentCategory <= LastCategory) ApplyFraming(Framing.Zoomed(currentCategory), t);
            yield return Wait.NextFrame;
        }
        yield return Wait.NextFrame;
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
