using GlamDuel.Platform;

namespace GlamDuel.Game.Flow.StationBar;

/// <summary>Spins its object clockwise at a steady 50 degrees a second (a sparkle, a loading flower).</summary>
public sealed class rotateScript : Component
{
    const float DegreesPerSecond = -50f;

    protected override void OnUpdate() => Transform.LocalRotation += DegreesPerSecond * Time.DeltaTime;
}
