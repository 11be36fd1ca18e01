namespace GlamDuel.Platform.Effects;

/// <summary>Two values: a range to draw from at random, or a start and an end to blend along a particle's life.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>The same value at both ends.</summary>
    public static FloatRange Constant(float value) => new(value, value);

    public float Lerp(float t) => Min + (Max - Min) * t;

    public float Random(Systems.RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}
