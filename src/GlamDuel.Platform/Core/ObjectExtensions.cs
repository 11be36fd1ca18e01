namespace GlamDuel.Platform;

public static class ObjectExtensions
{
    /// <summary>A destroyed object, or one of an unloaded scene, counts as none.</summary>
    public static bool IsAlive(this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool IsAlive(this Component? component) => component is not null && !component.IsDestroyed;
}
