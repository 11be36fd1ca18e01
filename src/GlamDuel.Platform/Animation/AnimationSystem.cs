namespace GlamDuel.Platform.Animation;

/// <summary>Advances animation controllers.</summary>
public sealed class AnimationSystem(Engine engine) : EngineSystem(engine)
{
}
