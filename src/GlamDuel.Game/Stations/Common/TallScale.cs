using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>Scales its element by <see cref="ShorterSide.Boost(Vector2, float)"/> about the element's pivot, following the window as it changes.</summary>
public sealed class TallScale : Behaviour
{
    /// <summary>The most the element grows; choose it so the element still clears its neighbours.</summary>
    public float max = 1.4f;

    /// <summary>The most the element grows while the window keeps a station's tools beside her face (see <see cref="ShorterSide.Boost(Vector2, float, float)"/>).</summary>
    public float besideMax = float.MaxValue;

    /// <summary>
    /// How far (canvas units) the element moves from its place as it grows to <see cref="max"/>, in step with its growth:
    /// towards the screen edge it hangs from, it gives its neighbour the room it takes.
    /// </summary>
    public Vector2 shiftAtMax;

    /// <summary>
    /// Grows an element that hangs from a screen corner (its anchored position is its offset from the
    /// corner) together with that offset, so its margin grows with it and it stays clear of neighbours
    /// in the same corner that grow alike.
    /// </summary>
    public static TallScale FromCorner(SceneObject element, float max)
    {
        var offset = element.GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;
        return element.AddComponent(new TallScale { max = max, shiftAtMax = offset * (max - 1f) });
    }

    Vector2 laidOutFor;
    Vector2 home;
    bool homeKnown;

    protected override void OnEnable() => Apply();

    protected override void OnUpdate()
    {
        if (Engine.Input.ScreenSize != laidOutFor) Apply();
    }

    void Apply()
    {
        laidOutFor = Engine.Input.ScreenSize;
        var k = ShorterSide.Boost(laidOutFor, max, besideMax);
        Transform.LocalScale = new Vector3(k, k, 1f);
        if (shiftAtMax == Vector2.Zero || max <= 1f || GetComponent<RectTransform>() is not { } rect) return;
        if (!homeKnown) (home, homeKnown) = (rect.AnchoredPosition, true);
        rect.AnchoredPosition = home + shiftAtMax * ((k - 1f) / (max - 1f));
    }
}
