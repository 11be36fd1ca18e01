namespace GlamDuel.Platform.Effects;

/// <summary>Steps every shown, enabled particle effect once a frame, on scaled time.</summary>
public sealed class ParticleWorld(Engine engine) : EngineSystem(engine)
{
    readonly List<ParticleEffect> active = [];

    /// <summary>Reused while an effect plays or stops the effects below it.</summary>
    internal List<ParticleEffect> Scratch { get; } = [];

    internal void Register(ParticleEffect effect)
    {
        if (!active.Contains(effect)) active.Add(effect);
    }

    internal void Unregister(ParticleEffect effect) => active.Remove(effect);

    protected internal override void Simulate()
    {
        var dt = Engine.Clock.DeltaTime;
        for (var i = 0; i < active.Count; i++) active[i].Step(dt);
    }
}
