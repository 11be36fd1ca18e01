namespace GlamDuel.Platform.Mathematics;

/// <summary>
/// One key of an <see cref="EasingCurve"/>: a value at a time, with the slope arriving at it
/// (<see cref="InTangent"/>) and leaving it (<see cref="OutTangent"/>). An infinite tangent on either
/// side of a segment holds the left value until the next key (a step).
/// </summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f)
{
    /// <summary>A key whose slope is the same on both sides.</summary>
    public static CurveKey Smooth(float time, float value, float tangent) => new(time, value, tangent, tangent);
}
