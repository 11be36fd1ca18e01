/*
 * Advances the particle pool by one frame's time and adds new particles to it. Step compacts the
 * survivors to the front of the array, then AdvanceEmission spends the same time on the emission
 * cycle, adding particles through EmitBurst and EmitOne. Slots below count are the live ones, so
 * births append at count and need a pool already sized by PlaySelf or Emit.
 */
using System.Numerics;

namespace GlamDuel.Platform.Effects;

public sealed partial class ParticleEffect
{
    const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Ages, moves and retires the live particles, then emits what this stretch of the cycle is due.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0f) return;
        var gravity = GravityInSimulationSpace() * dt;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            // Survivors slide down over expired slots, staying oldest first; kept never passes i,
            // so no unread particle is overwritten.
            particles[kept++] = p;
        }
        count = kept;
        AdvanceEmission(dt);
    }

    void AdvanceEmission(float dt)
    {
        // Splits dt at cycle ends: with duration 1, cycleTime 0.9 and dt 0.3, steps of 0.1 and 0.2
        // run with a burst between them.
        while (emitting && dt > 0f)
        {
            var step = MathF.Min(dt, duration - cycleTime);
            dt -= step;
            cycleTime += step;
            emitDebt += RatePerSecond * step;
            var due = (int)emitDebt;
            // Only the fraction carries over, so births that a full pool refuses are dropped
            // rather than postponed.
            emitDebt -= due;
            for (var i = 0; i < due && count < particles.Length; i++) EmitOne();
            if (cycleTime < duration) continue;
            if (!Looping)
            {
                emitting = false;
                return;
            }
            cycleTime = 0f;
            EmitBurst();
        }
    }

    void EmitBurst()
    {
        for (var i = 0; i < BurstCount && count < particles.Length; i++) EmitOne();
    }

    void EmitOne()
    {
        var random = Engine.EffectsRandom;
        var angle = (Direction + random.Range(-0.5f, 0.5f) * Spread) * DegreesToRadians;
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Speed.Random(random);
        var position = Vector2.Zero;
        if (EmitRadius > 0f)
        {
            // The square root spreads births evenly over the disc's area; a plain random radius
            // would crowd the centre.
            var a = random.Range(0f, MathF.Tau);
            position = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (EmitRadius * MathF.Sqrt(random.Value));
        }
        if (WorldSpace)
        {
            // World-space particles take the effect's placement once, at birth, so later moves
            // leave them behind.
            var m = SimulationMatrix();
            position = Vector2.Transform(position, m);
            velocity = Vector2.TransformNormal(velocity, m);
        }
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(0.001f, Lifetime.Random(random)),
            Size = StartSize.Random(random),
            Rotation = StartRotation.Random(random),
            Spin = Spin.Random(random),
        };
    }

    /// <summary>Gravity pulls toward world down, so a turned effect in its own space sees it turned back.</summary>
    Vector2 GravityInSimulationSpace()
    {
        if (Gravity == 0f) return Vector2.Zero;
        var down = new Vector2(0f, -Gravity);
        if (WorldSpace) return down;
        var m = Transform.LocalToWorld;
        var turn = MathF.Atan2(m.M12, m.M11);
        return Vector2.Transform(down, Matrix3x2.CreateRotation(-turn));
    }
}
