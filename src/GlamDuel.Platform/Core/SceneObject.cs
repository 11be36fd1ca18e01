using GlamDuel.Platform.Scenes;

namespace GlamDuel.Platform;

/// <summary>
/// A named object of a scene: a transform, a list of components, and a shown/hidden flag.
/// An object created with no parent becomes a root of the scene being built, or of the active scene.
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> components = [];
    bool activeSelf = true;

    public SceneObject(string name, SceneObject? parent = null)
    {
        // A scene built in slices gives the frame back between two objects.
        SlicedBuild.Checkpoint();
        Engine = Engine.Current;
        Name = name;
        Transform = new Transform(this);
        if (parent is null)
        {
            Scene = Engine.ActiveSceneForNewObjects();
            Scene.AddRoot(this);
            ActiveInHierarchy = true;
        }
        else
        {
            Scene = parent.Scene;
            Transform.AttachInitial(parent.Transform);
            ActiveInHierarchy = parent.ActiveInHierarchy;
        }
        Engine.MarkHierarchyChanged();
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public Engine Engine { get; }
    public Scene? Scene { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Free-form tag a builder may set; the engine never reads it.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The object's own shown flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Shown, and every parent shown too.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => components;

    public SceneObject? Parent => Transform.Parent?.Object;

    /// <summary>Shows or hides the object; enable/disable handlers of the whole subtree run once per change.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        if (IsDestroyed) return;
        var should = activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (should == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = should;
        if (should) Engine.Lifecycle.ObjectShown(this);
        else Engine.Lifecycle.ObjectHidden(this);
        foreach (var child in Transform.Children) child.Object.RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller (a builder that sets fields first).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.Attach(this);
        components.Add(component);
        Engine.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>First component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        if (!includeHidden && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetComponentInChildren<T>(includeHidden);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeHidden = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeHidden);
        return list;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeHidden = false) where T : class
    {
        if (!includeHidden && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children) child.Object.GetComponentsInChildren(results, includeHidden);
    }

    /// <summary>First component of type T on this object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>A child object by path ("A/B"); hidden children are found too.</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.Object;

    public SceneObject Child(int index) => Transform.Child(index).Object;

    /// <summary>Keeps the object (it must be a root) when later scenes load.</summary>
    public void KeepAcrossLoads()
    {
        if (Parent is not null) Transform.SetParent(null, true);
        MoveToScene(Engine.Scenes.KeptScene);
    }

    internal void MoveToScene(Scene? target)
    {
        if (Scene == target) return;
        if (Parent is null)
        {
            Scene?.RemoveRoot(this);
            target?.AddRoot(this);
        }
        SetSceneRecursive(target);
    }

    void SetSceneRecursive(Scene? target)
    {
        Scene = target;
        foreach (var child in Transform.Children) child.Object.SetSceneRecursive(target);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
    }

    internal void DetachFromScene()
    {
        if (Parent is null) Scene?.RemoveRoot(this);
        else Transform.DetachFromParent();
        Scene = null;
    }

    /// <summary>Removes the object and its subtree at the end of this frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj.IsAlive()) obj!.Engine.Lifecycle.DestroyAtEndOfFrame(obj);
    }

    /// <summary>Removes the object and its subtree at once.</summary>
    public static void DestroyNow(SceneObject? obj)
    {
        if (obj.IsAlive()) obj!.Engine.Lifecycle.DestroyNow(obj);
    }

    /// <summary>The first shown object of the loaded scenes with this name, or at this path from a scene root.</summary>
    public static SceneObject? Find(string nameOrPath, bool includeHidden = false) => Engine.Current.Scenes.FindObject(nameOrPath, includeHidden);

    public override string ToString() => Name;

    /// <summary>The path of names from the scene root, for log lines and error messages.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;
}
