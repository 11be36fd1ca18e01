namespace GlamDuel.Platform.Systems;

#pragma warning disable RS0030 // the one place that owns a generator

/// <summary>Uniform random numbers from a seedable source.</summary>
public sealed class RandomSource
{
    System.Random random;

    public RandomSource(int? seed = null) => random = seed is int s ? new System.Random(s) : new System.Random();

    public void Reseed(int seed) => random = new System.Random(seed);

    /// <summary>An int in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)random.NextDouble();
}
