namespace GlamDuel.Platform.Animation;

/// <summary>A float of the first component of type <typeparamref name="T"/> on the animated object.</summary>
public sealed class FloatProperty<T>(string name, Func<T, float> get, Action<T, float> set) : FloatProperty(name)
    where T : class
{
    internal override object? Find(SceneObject target) => target.GetComponent<T>();

    internal override float Read(object holder) => get((T)holder);

    internal override void Write(object holder, float value) => set((T)holder, value);
}
