using System.Numerics;

namespace GlamDuel.Platform.Physics;

/// <summary>
/// The 2D colliders of the loaded scenes: trigger contacts once a frame, and point and circle
/// queries at any time. Colliders join when they are created and leave when destroyed.
/// </summary>
public sealed partial class Physics2DWorld(Engine engine) : EngineSystem(engine)
{
    readonly List<Collider2D> colliders = [];
    int nextSerial;
    bool needsCompaction;

    /// <summary>Bumped when a body is created or destroyed, so that colliders look for their body again.</summary>
    internal int BodyVersion { get; private set; }

    /// <summary>The pairs found touching by the last contact step.</summary>
    public int ContactCount => contacts.Count;

    internal void Register(Collider2D collider)
    {
        collider.Serial = nextSerial++;
        colliders.Add(collider);
    }

    internal void ColliderDestroyed() => needsCompaction = true;

    internal void BodiesChanged() => BodyVersion++;

    /// <summary>The first collider (in creation order) whose shape holds the world point, triggers included.</summary>
    public Collider2D? OverlapPoint(Vector2 point)
    {
        foreach (var c in colliders)
            if (c.IsActiveAndEnabled && c.OverlapPoint(point)) return c;
        return null;
    }

    /// <summary>Adds every collider whose shape holds the world point to <paramref name="results"/>; returns how many.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results)
    {
        var found = 0;
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled || !c.OverlapPoint(point)) continue;
            results.Add(c);
            found++;
        }
        return found;
    }

    /// <summary>The first collider (in creation order) whose shape overlaps the world circle.</summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius)
    {
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            c.RefreshWorldShape();
            if (c.OverlapsCircle(center, radius)) return c;
        }
        return null;
    }

    /// <summary>Adds every collider whose shape overlaps the world circle to <paramref name="results"/>; returns how many.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results)
    {
        var found = 0;
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            c.RefreshWorldShape();
            if (!c.OverlapsCircle(center, radius)) continue;
            results.Add(c);
            found++;
        }
        return found;
    }

    internal bool IsTouching(Collider2D a, Collider2D b)
    {
        if (a.Serial < 0 || b.Serial < 0 || a == b) return false;
        var key = Contact2D.KeyOf(a, b);
        int low = 0, high = contacts.Count - 1;
        while (low <= high)
        {
            var middle = (low + high) >>> 1;
            var contact = contacts[middle];
            if (contact.Key < key) low = middle + 1;
            else if (contact.Key > key) high = middle - 1;
            else
            {
                return contact.A.IsActiveAndEnabled && contact.B.IsActiveAndEnabled
                    && contact.A.Generation == contact.GenerationA && contact.B.Generation == contact.GenerationB;
            }
        }
        return false;
    }
}
