namespace GlamDuel.Platform.Physics;

/// <summary>
/// One touching pair, the collider registered first as <see cref="A"/>. It keeps the body objects
/// that heard the enter and each side's generation, so that its exit reaches the same receivers.
/// </summary>
internal struct Contact2D
{
    public long Key;
    public Collider2D A;
    public Collider2D B;
    public SceneObject? BodyObjectA;
    public SceneObject? BodyObjectB;
    public int GenerationA;
    public int GenerationB;

    public static long KeyOf(Collider2D a, Collider2D b) =>
        a.Serial < b.Serial ? ((long)a.Serial << 32) | (uint)b.Serial : ((long)b.Serial << 32) | (uint)a.Serial;
}
