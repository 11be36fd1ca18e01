namespace GlamDuel.Platform.Effects;

/// <summary>Simulates particle effects on the CPU.</summary>
public sealed class ParticleWorld(Engine engine) : EngineSystem(engine)
{
}
