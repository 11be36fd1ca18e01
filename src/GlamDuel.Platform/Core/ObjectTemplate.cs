namespace GlamDuel.Platform;

/// <summary>
/// A named build function for an object tree. <see cref="Spawn"/> builds a fresh copy whose
/// components are created only once the whole tree exists. <see cref="Prototype"/> is a copy built
/// once outside every scene (never created, never drawn) that answers questions about the layout.
/// </summary>
public sealed class ObjectTemplate
{
    readonly Action<SceneObject> build;
    SceneObject? prototype;

    /// <param name="name">The name of the spawned root object.</param>
    /// <param name="build">Fills the root: its components, field values and children.</param>
    public ObjectTemplate(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>
    /// Builds a copy under <paramref name="parent"/> (a scene root when null). With
    /// <paramref name="keepWorldPlacement"/>, the template's own placement is taken as world placement.
    /// </summary>
    public SceneObject Spawn(SceneObject? parent = null, bool keepWorldPlacement = false)
    {
        var engine = Engine.Current;
        return engine.BuildBatch(() =>
        {
            var root = new SceneObject(Name, parent);
            build(root);
            if (keepWorldPlacement && parent is not null)
            {
                var t = root.Transform;
                var (pos, rot, scale) = (t.LocalPosition, t.LocalRotation, t.LocalScale);
                t.Position = pos;
                t.Rotation = rot;
                var ps = parent.Transform.LossyScale;
                t.LocalScale = new System.Numerics.Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            }
            return root;
        });
    }

    /// <summary>A copy that lives outside every scene, built on first use; read it, never change it.</summary>
    public SceneObject Prototype
    {
        get
        {
            if (prototype is null || prototype.Engine != Engine.Current)
                prototype = Engine.Current.Scenes.BuildOutsideScenes(() =>
                {
                    var root = new SceneObject(Name);
                    build(root);
                    return root;
                });
            return prototype;
        }
    }

    static float Div(float a, float b) => b == 0f ? a : a / b;

    public override string ToString() => Name;
}
