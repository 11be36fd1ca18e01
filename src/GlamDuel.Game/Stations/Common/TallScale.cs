using System.Numerics;
using GlamDuel.Platform;

namespace GlamDuel.Game.Stations.Common;

/// <summary>Scales its element by <see cref="ShorterSide.Boost"/> about the element's pivot, following the window as it changes.</summary>
public sealed class TallScale : Behaviour
{
    /// <summary>The most the element grows; choose it so the element still clears its neighbours.</summary>
    public float max = 1.4f;

    Vector2 laidOutFor;

    protected override void OnEnable() => Apply();

    protected override void OnUpdate()
    {
        if (Engine.Input.ScreenSize != laidOutFor) Apply();
    }

    void Apply()
    {
        laidOutFor = Engine.Input.ScreenSize;
        var k = ShorterSide.Boost(laidOutFor, max);
        Transform.LocalScale = new Vector3(k, k, 1f);
    }
}
