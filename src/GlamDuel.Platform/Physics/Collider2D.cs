namespace GlamDuel.Platform.Physics;

/// <summary>A 2D shape that reports trigger contacts.</summary>
public abstract class Collider2D : Component
{
}
