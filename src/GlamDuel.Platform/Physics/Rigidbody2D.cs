namespace GlamDuel.Platform.Physics;

/// <summary>
/// A 2D body: the colliders on its object and below it move with it and report trigger contacts.
/// A body moves only through its transform; nothing pushes it.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Kinematic;

    /// <summary>When false the body is left out of contacts, as if its colliders had no body.</summary>
    public bool Simulated { get; set; } = true;

    /// <summary>Enabled, simulated and not static: its colliders can touch colliders without a body.</summary>
    internal bool CarriesContacts => !IsDestroyed && Enabled && Simulated && BodyType != RigidbodyType2D.Static;

    protected internal override void OnCreate() => Engine.Physics.BodiesChanged();

    protected internal override void OnDestroy() => Engine.Physics.BodiesChanged();
}
