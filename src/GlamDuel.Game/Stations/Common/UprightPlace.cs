using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// Moves its element to another place while the window stands upright (taller than wide), where the
/// close-up girl grows into the room the element has beside her at a landscape shape; it comes back
/// when the window lies down again.
/// </summary>
public sealed class UprightPlace : Behaviour
{
    /// <summary>The element's anchored position in an upright window.</summary>
    public Vector2 upright;

    RectTransform? rect;
    Vector2 home;
    Vector2 laidOutFor;

    protected override void OnCreate()
    {
        rect = GetComponent<RectTransform>();
        if (rect is not null) home = rect.AnchoredPosition;
    }

    protected override void OnEnable() => Apply();

    protected override void OnUpdate()
    {
        if (Engine.Input.ScreenSize != laidOutFor) Apply();
    }

    void Apply()
    {
        laidOutFor = Engine.Input.ScreenSize;
        if (rect is null) return;
        rect.AnchoredPosition = laidOutFor.Y > laidOutFor.X ? upright : home;
    }
}
