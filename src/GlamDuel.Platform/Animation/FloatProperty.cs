namespace GlamDuel.Platform.Animation;

/// <summary>
/// A float of some component that a clip track can drive (a fill amount, a volume ...). One
/// instance is shared by every clip that drives it; tracks with the same instance and path are one target.
/// </summary>
public abstract class FloatProperty(string name)
{
    public string Name { get; } = name;

    /// <summary>The component on the object that holds the value, or null when it has none.</summary>
    internal abstract object? Find(SceneObject target);

    internal abstract float Read(object holder);

    internal abstract void Write(object holder, float value);

    public override string ToString() => Name;
}
