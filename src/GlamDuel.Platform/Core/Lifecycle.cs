/*
 * Drives components from being added to being destroyed by calling their handlers and holding the
 * lists the frame steps walk. A component enters through ComponentAdded, is created and enabled at
 * once or when its batch ends, waits in the start queue, and joins updates only after RunStarts
 * has started it. Flags on the component (Created, EnableCalled, Started) record how far it has
 * come and keep handlers from repeating. Destroyed components stay in the lists until
 * RunEndOfFrameDestroys compacts them, so loops running by index stay valid.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace GlamDuel.Platform;

/// <summary>
/// Calls the component handlers at the right moments and keeps the per-frame call lists.
/// Creation is batched while a scene or a template is being built, so that every object of it
/// exists before any of them is created.
/// </summary>
internal sealed class Lifecycle(Engine engine)
{
    /// <summary>
    /// Shared by all engines, since the answer depends only on the component type and method name;
    /// reflection normally runs once per pair.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();

    readonly List<Component> all = [];
    readonly List<Component> updaters = [];
    readonly List<Component> lateUpdaters = [];
    /// <summary>
    /// Filled by Enable; a component hidden or disabled before its start stays here until it is
    /// active again or destroyed.
    /// </summary>
    readonly List<Component> startQueue = [];
    readonly List<SceneObject> destroyAtEnd = [];
    readonly List<Component> destroyComponentsAtEnd = [];
    /// <summary>
    /// The innermost open batch is on top and receives newly added components.
    /// </summary>
    readonly Stack<List<Component>> batches = new();
    bool needsCompaction;

    public bool IsBatching => batches.Count > 0;

    public void BeginBatch() => batches.Push([]);

    /// <summary>Puts back batches set aside by <see cref="DetachBatches"/> (a build resumed); returns the depth before them.</summary>
    public int AttachBatches(List<List<Component>> set)
    {
        var depth = batches.Count;
        foreach (var batch in set) batches.Push(batch);
        return depth;
    }

    /// <summary>Sets aside the batches opened above <paramref name="depth"/>, oldest first (a build paused between frames).</summary>
    public List<List<Component>> DetachBatches(int depth)
    {
        var set = new List<List<Component>>(batches.Count - depth);
        while (batches.Count > depth) set.Add(batches.Pop());
        // Popping yields the newest first, so the order is turned round for AttachBatches to push
        // back. With A, B, C open and depth 1, C and B are popped and B, C is returned.
        set.Reverse();
        return set;
    }

    /// <summary>Ends a batch; returns its components without creating them when <paramref name="create"/> is false.</summary>
    public List<Component> EndBatch(bool create = true)
    {
        var batch = batches.Pop();
        // The batch is already popped here, so CreateAll sees only the batches around it.
        if (create) CreateAll(batch);
        return batch;
    }

    /// <summary>Creates, then enables, every component of a batch whose object is shown.</summary>
    public void CreateAll(List<Component> batch)
    {
        if (batches.Count > 0)
        {
            // An inner batch hands its components to the outer one, so nothing is created until
            // the outermost batch ends.
            batches.Peek().AddRange(batch);
            return;
        }
        // Two passes let all OnCreate calls of the batch finish before the first OnEnable. The
        // state is tested again for each component because an earlier handler may have hidden,
        // disabled or destroyed it.
        foreach (var c in batch)
            if (!c.IsDestroyed && !c.Created && c.Object.ActiveInHierarchy) Create(c);
        foreach (var c in batch)
            if (!c.IsDestroyed && c.Created && c.Enabled && !c.EnableCalled && c.Object.ActiveInHierarchy) Enable(c);
    }

    public void ComponentAdded(Component c)
    {
        all.Add(c);
        // Only types that override the handler are listed, which spares the frame loops empty
        // calls.
        if (Overrides(c, nameof(Component.OnUpdate))) updaters.Add(c);
        if (Overrides(c, nameof(Component.OnLateUpdate))) lateUpdaters.Add(c);
        if (batches.Count > 0) { batches.Peek().Add(c); return; }
        if (!c.Object.ActiveInHierarchy || !c.Object.Scene!.IsLoaded) return;
        Create(c);
        if (c.Enabled && !c.IsDestroyed && c.Object.ActiveInHierarchy) Enable(c);
    }

    public void ObjectShown(SceneObject obj)
    {
        if (batches.Count > 0 || obj.Scene is null || !obj.Scene.IsLoaded) return;
        var comps = obj.Components;
        // Indexing with a fresh Count tolerates handlers that add components to this object, where
        // foreach would throw.
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Created && !c.IsDestroyed) Create(c);
        }
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Enabled && c.Created && !c.EnableCalled && !c.IsDestroyed && obj.ActiveInHierarchy) Enable(c);
        }
    }

    public void ObjectHidden(SceneObject obj)
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.EnableCalled) Disable(c);
            if (c is Behaviour b) engine.Scheduler.OwnerGone(b, destroyed: false);
        }
    }

    public void EnabledChanged(Component c)
    {
        // A component not yet created needs nothing now: the creating path reads Enabled itself.
        if (!c.Object.ActiveInHierarchy || !c.Created) return;
        if (c.Enabled && !c.EnableCalled) Enable(c);
        else if (!c.Enabled && c.EnableCalled) Disable(c);
    }

    public void DestroyAtEndOfFrame(SceneObject obj)
    {
        if (!destroyAtEnd.Contains(obj)) destroyAtEnd.Add(obj);
    }

    public void DestroyComponentAtEndOfFrame(Component c)
    {
        if (!destroyComponentsAtEnd.Contains(c)) destroyComponentsAtEnd.Add(c);
    }

    /// <summary>Disables then destroys the whole subtree, children before their parents' destruction handlers.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        // The whole subtree is disabled before any of it is marked destroyed, so OnDisable
        // handlers still find their objects alive.
        DisableTree(obj);
        DestroyTree(obj);
        // Detaching comes last, so OnDestroy handlers can still reach the parent and scene.
        obj.DetachFromScene();
        engine.MarkHierarchyChanged();
        needsCompaction = true;
    }

    public void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnableCalled) Disable(c);
        if (c is Behaviour b) engine.Scheduler.OwnerGone(b, destroyed: true);
        c.MarkDestroyed();
        if (c.Created) Call(c, static x => x.OnDestroy());
        c.Object.RemoveComponent(c);
        needsCompaction = true;
    }

    void DisableTree(SceneObject obj)
    {
        foreach (var c in obj.Components)
            if (c.EnableCalled) Disable(c);
        foreach (var child in obj.Transform.Children) DisableTree(child.Object);
    }

    /// <summary>
    /// An object's own OnDestroy handlers run before those of its children. Components that were
    /// never created get no OnDestroy.
    /// </summary>
    void DestroyTree(SceneObject obj)
    {
        obj.MarkDestroyed();
        foreach (var c in obj.Components)
        {
            if (c.IsDestroyed) continue;
            if (c is Behaviour b) engine.Scheduler.OwnerGone(b, destroyed: true);
            c.MarkDestroyed();
            if (c.Created) Call(c, static x => x.OnDestroy());
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) DestroyTree(children[i].Object);
    }

    /// <summary>Frame step 2: the first-frame handler of every enabled component that has not had it.</summary>
    public void RunStarts()
    {
        // Count is read again each turn, so a component enabled by another's OnStart is started in
        // this same pass.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            if (c.IsDestroyed || c.Started) continue;
            if (!c.IsActiveAndEnabled) continue;
            // Set before the call, so an OnStart that throws is not tried again next frame.
            c.Started = true;
            Call(c, static x => x.OnStart());
        }
        startQueue.RemoveAll(static c => c.Started || c.IsDestroyed);
    }

    public void RunUpdates() => RunList(updaters, late: false);

    public void RunLateUpdates() => RunList(lateUpdaters, late: true);

    void RunList(List<Component> list, bool late)
    {
        // The count is fixed up front: components added during the pass wait for a later one.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try
            {
                if (late) c.OnLateUpdate();
                else c.OnUpdate();
            }
            catch (Exception e) when (engine.CatchComponentExceptions)
            {
                engine.ReportException(e, c);
            }
        }
    }

    /// <summary>Frame step 7: objects and components destroyed "at the end of the frame" go.</summary>
    public void RunEndOfFrameDestroys()
    {
        // Handlers may queue more components while this loop runs, and those go now too.
        // Components queued by the object loop below wait for the next call, as this list is
        // already done.
        for (var i = 0; i < destroyComponentsAtEnd.Count; i++) DestroyComponentNow(destroyComponentsAtEnd[i]);
        destroyComponentsAtEnd.Clear();
        for (var i = 0; i < destroyAtEnd.Count; i++) DestroyNow(destroyAtEnd[i]);
        destroyAtEnd.Clear();
        if (!needsCompaction) return;
        needsCompaction = false;
        all.RemoveAll(static c => c.IsDestroyed);
        updaters.RemoveAll(static c => c.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c.IsDestroyed);
    }

    public void ForEachCreated(Action<Component> action)
    {
        var count = all.Count;
        for (var i = 0; i < count; i++)
        {
            var c = all[i];
            if (c.Created && !c.IsDestroyed && c.Object.Scene is { IsLoaded: true }) Call(c, action);
        }
    }

    void Create(Component c)
    {
        c.Created = true;
        Call(c, static x => x.OnCreate());
    }

    void Enable(Component c)
    {
        c.EnableCalled = true;
        // Disabling and enabling again before the first start must not queue the component twice.
        if (!c.Started && !c.QueuedForStart)
        {
            c.QueuedForStart = true;
            startQueue.Add(c);
        }
        Call(c, static x => x.OnEnable());
    }

    void Disable(Component c)
    {
        // Cleared before the handler, so an OnDisable that hides or disables its own object does
        // not run Disable again.
        c.EnableCalled = false;
        Call(c, static x => x.OnDisable());
    }

    /// <summary>
    /// With catching on, a fault is reported and the caller carries on with the next component;
    /// with it off, the exception passes through and ends the caller's loop.
    /// </summary>
    public void Call(Component c, Action<Component> handler)
    {
        try
        {
            handler(c);
        }
        catch (Exception e) when (engine.CatchComponentExceptions)
        {
            engine.ReportException(e, c);
        }
    }

    static bool Overrides(Component c, string method) => OverrideCache.GetOrAdd((c.GetType(), method), static key =>
    {
        var m = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // The base definition is where the virtual method was first declared. If a type overrides
        // OnUpdate, its method's declaring type differs from that and the result is true; if it
        // only inherits the first declaration, both are the same and the result is false.
        return m is not null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    });
}
