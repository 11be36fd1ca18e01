using GlamDuel.Platform.Physics;

namespace GlamDuel.Platform;

/// <summary>
/// A piece of behaviour or data attached to a scene object.
/// <para>Lifecycle, in the order the engine calls it:</para>
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the object is first shown; for a loaded scene or a spawned
/// template, after every object of it exists (all creations first, then all enables).</item>
/// <item><see cref="OnEnable"/> each time the component becomes enabled on a shown object.</item>
/// <item><see cref="OnStart"/> once, before the component's first frame, at the start of the next frame.</item>
/// <item>Each frame: 2D trigger contacts (<see cref="OnTriggerEnter2D"/>, <see cref="OnTriggerExit2D"/>),
/// then UI events, then <see cref="OnUpdate"/>, then timed sequences, delayed calls and animation,
/// then <see cref="OnLateUpdate"/>.</item>
/// <item><see cref="OnDisable"/> when disabled or hidden (once per enable), <see cref="OnDestroy"/> once when destroyed.</item>
/// </list>
/// App notifications (<see cref="OnAppPause"/>, <see cref="OnAppQuit"/>) reach every created component of a loaded scene.
/// Hidden objects and disabled components get no frame callbacks. Only components that override a
/// per-frame method are called each frame.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    SceneObject? owner;

    public SceneObject Object => owner ?? throw new InvalidOperationException("The component is not attached to an object.");
    public Transform Transform => Object.Transform;
    public string Name => Object.Name;
    public Engine Engine => Object.Engine;

    public bool IsDestroyed { get; private set; }
    internal bool Created { get; set; }
    internal bool EnableCalled { get; set; }
    internal bool Started { get; set; }
    internal bool QueuedForStart { get; set; }

    /// <summary>Enabled flag; changing it on a shown object calls <see cref="OnEnable"/> or <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (owner is not null && !IsDestroyed) Engine.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, on a shown object, and its creation has run.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && owner is not null && owner.ActiveInHierarchy && Created;

    internal void Attach(SceneObject obj)
    {
        if (owner is not null) throw new InvalidOperationException("A component belongs to one object.");
        owner = obj;
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>True when the app goes to the background, false when it comes back.</summary>
    protected internal virtual void OnAppPause(bool paused) { }
    protected internal virtual void OnAppQuit() { }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class => Object.GetComponentInChildren<T>(includeHidden);
    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();

    /// <summary>Removes only this component, at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component.IsAlive()) component!.Engine.Lifecycle.DestroyComponentAtEndOfFrame(component);
    }

    public override string ToString() => $"{GetType().Name} on {owner?.Name}";
}
