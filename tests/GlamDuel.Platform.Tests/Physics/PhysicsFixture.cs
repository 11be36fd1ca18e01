/*
 * Gives physics tests short ways to build, move and observe colliders. Circle and Box pass their
 * collider to With, which places the object and equips it; tests then move objects and read the
 * shared log through Take.
 */
using System.Numerics;
using GlamDuel.Platform.Physics;
using GlamDuel.Platform.Tests.Core;

namespace GlamDuel.Platform.Tests.Physics;

/// <summary>Builds objects with one collider each, optionally a kinematic body and a contact log.</summary>
public abstract class PhysicsFixture : EngineFixture
{
    /// <summary>
    /// One list shared by all objects built here, so entries from different objects stay in the
    /// order they were added.
    /// </summary>
    protected readonly List<string> Log = [];

    protected SceneObject Circle(string name, Vector2 at, float radius = 0.5f, bool trigger = false, bool body = false, SceneObject? parent = null) =>
        With(new SceneObject(name, parent), at, new CircleCollider2D { Radius = radius, IsTrigger = trigger }, body);

    protected SceneObject Box(string name, Vector2 at, Vector2 size, bool trigger = false, bool body = false, SceneObject? parent = null) =>
        With(new SceneObject(name, parent), at, new BoxCollider2D { Size = size, IsTrigger = trigger }, body);

    /// <summary>
    /// The position is local, so under a parent it is relative to it, whereas MoveTo sets a world
    /// position.
    /// </summary>
    protected SceneObject With(SceneObject obj, Vector2 at, Collider2D collider, bool body)
    {
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        obj.AddComponent(new TriggerLog { Log = Log });
        if (body) obj.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        obj.AddComponent(collider);
        return obj;
    }

    protected static void MoveTo(SceneObject obj, float x, float y) => obj.Transform.Position = new Vector3(x, y, 0f);

    /// <summary>The log so far, cleared for the next step of a test.</summary>
    protected List<string> Take()
    {
        // Copied before clearing, because returning Log itself would hand back an emptied list.
        var copy = new List<string>(Log);
        Log.Clear();
        return copy;
    }
}
