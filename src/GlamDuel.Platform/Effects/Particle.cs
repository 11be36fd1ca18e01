using System.Numerics;

namespace GlamDuel.Platform.Effects;

/// <summary>One live particle, in its effect's simulation space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float LifeFraction => Lifetime <= 0f ? 1f : MathF.Min(1f, Age / Lifetime);
}
