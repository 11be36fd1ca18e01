namespace GlamDuel.Platform.Physics;

/// <summary>How a 2D body takes part in contacts.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved only through its transform; its colliders touch every collider they overlap.</summary>
    Kinematic,

    /// <summary>Stands still: its colliders touch only colliders of a kinematic body, as if it had no body.</summary>
    Static,
}
