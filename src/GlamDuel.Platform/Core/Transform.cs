using System.Numerics;

namespace GlamDuel.Platform;

/// <summary>
/// Placement of a scene object in its parent: position (z is kept for depth, not for projection),
/// scale and a rotation about z in degrees. World values compose down the parent chain.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = [];
    Vector3 localPosition;
    Vector3 localScale = Vector3.One;
    float localRotation;

    // The world matrix as of the version it was worked out at: a moved parent bumps its children's versions too.
    Matrix3x2 world;
    int worldVersion = -1;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Bumped whenever this transform or one above it moves; renderers use it to cache.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Touch(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; Touch(); } }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation { get => localRotation; set { localRotation = value; Touch(); } }

    public Transform Child(int index) => children[index];

    public int SiblingIndex
    {
        get => Parent is null ? Object.Scene?.RootIndexOf(Object) ?? 0 : Parent.children.IndexOf(this);
        set
        {
            var list = Parent?.children;
            if (list is null) Object.Scene?.SetRootIndex(Object, value);
            else
            {
                list.Remove(this);
                list.Insert(Math.Clamp(value, 0, list.Count), this);
            }
            Object.Engine.MarkHierarchyChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>The child found by a slash-separated path of names ("A/B/C"); hidden objects are found too.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan()[range];
            if (name.IsEmpty) continue;
            Transform? next = null;
            foreach (var c in current.children)
            {
                if (!c.Object.IsDestroyed && name.SequenceEqual(c.Object.Name)) { next = c; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Moves this object under a new parent (null: a scene root), keeping its world placement or its local values.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.IsChildOf(this)) throw new InvalidOperationException("An object cannot become a child of its own descendant.");
        var worldPos = Position;
        var worldScale = LossyScale;
        var worldRot = Rotation;
        if (Parent is null) Object.Scene?.RemoveRoot(Object);
        else Parent.children.Remove(this);
        Parent = parent;
        if (parent is null) Object.Engine.ActiveSceneForNewObjects().AddRoot(Object);
        else
        {
            parent.children.Add(this);
            if (parent.Object.Scene != Object.Scene) Object.MoveToScene(parent.Object.Scene);
        }
        if (keepWorldPlacement)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        else Touch();
        Object.Engine.MarkHierarchyChanged();
        Object.RefreshActiveInHierarchy();
    }

    internal void AttachInitial(Transform? parent)
    {
        Parent = parent;
        parent?.children.Add(this);
        Touch();
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
        Touch();
    }

    /// <summary>Local-to-world as a 2D affine matrix (z handled apart).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (worldVersion == Version) return world;
            var m = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                    * Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
            world = Parent is null ? m : m * Parent.LocalToWorld;
            worldVersion = Version;
            return world;
        }
    }

    public Vector3 Position
    {
        get
        {
            var xy = Parent is null ? new Vector2(localPosition.X, localPosition.Y) : Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), Parent.LocalToWorld);
            return new Vector3(xy, WorldZ(this));
        }
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            Matrix3x2.Invert(Parent.LocalToWorld, out var inv);
            var xy = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(xy, value.Z - WorldZ(Parent));
        }
    }

    public float Rotation
    {
        get => Parent is null ? localRotation : localRotation + Parent.Rotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale, ignoring any skew from rotated, non-uniformly scaled parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        return Vector2.Transform(world, inv);
    }

    void Touch()
    {
        Version++;
        foreach (var c in children) c.Touch();
    }

    static float WorldZ(Transform t) => t.Parent is null ? t.localPosition.Z : t.localPosition.Z + WorldZ(t.Parent);

    static float Div(float a, float b) => b == 0f ? a : a / b;
}
