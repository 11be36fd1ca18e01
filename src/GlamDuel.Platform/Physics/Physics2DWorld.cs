namespace GlamDuel.Platform.Physics;

/// <summary>2D trigger contacts between colliders.</summary>
public sealed class Physics2DWorld(Engine engine) : EngineSystem(engine)
{
}
