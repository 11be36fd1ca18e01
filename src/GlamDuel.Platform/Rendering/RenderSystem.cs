using GlamDuel.Platform.Scenes;

namespace GlamDuel.Platform.Rendering;

/// <summary>
/// Builds the frame's draw list: the enabled renderers of the shown objects of the loaded scenes
/// (the active scene, then the kept objects), walked in hierarchy order and sorted by sorting layer,
/// then order in layer, then that hierarchy order; each adds its drawing through the main camera.
/// </summary>
public sealed partial class RenderSystem(Engine engine) : EngineSystem(engine)
{
    /// <summary>The hierarchy position is the low part of a sort key and also finds the renderer again after sorting.</summary>
    const int HierarchyBits = 24;
    const long HierarchyMask = (1L << HierarchyBits) - 1;

    readonly List<Renderer> drawn = [];
    long[] keys = new long[256];
    long[] previousKeys = new long[256];
    long[] sortedKeys = new long[256];
    int previousCount = -1;
    Found[] found = new Found[256];
    int foundCount;

    // A renderer in a struct: storing one into the array then needs no type check.
    struct Found
    {
        public Renderer Renderer;
    }

    /// <summary>The renderers of the last built frame, back to front.</summary>
    public IReadOnlyList<Renderer> Drawn => drawn;

    internal void Build(DrawList list, List<EngineSystem> systems)
    {
        list.Clear();
        var camera = ViewCamera;
        list.Background = camera.Background;
        list.ScreenSize = Engine.Input.ScreenSize;
        CollectRenderers();
        drawn.Clear();
        for (var i = 0; i < foundCount; i++)
        {
            var r = found[(int)(sortedKeys[i] & HierarchyMask)].Renderer;
            drawn.Add(r);
            try
            {
                r.Emit(list, camera);
            }
            catch (Exception e) when (Engine.CatchComponentExceptions)
            {
                Engine.ReportException(e, r);
            }
        }
        Array.Clear(found, 0, foundCount);
        foreach (var s in systems)
            if (s != this) s.BuildDrawList(list);
    }

    void CollectRenderers()
    {
        foundCount = 0;
        Visit(Engine.Scenes.Active);
        Visit(Engine.Scenes.KeptScene);
        SortKeys();
    }

    /// <summary>Sorts this frame's keys, unless they are the last frame's, whose order then still holds.</summary>
    void SortKeys()
    {
        var current = keys.AsSpan(0, foundCount);
        if (foundCount == previousCount && current.SequenceEqual(previousKeys.AsSpan(0, foundCount))) return;
        if (previousKeys.Length < keys.Length)
        {
            previousKeys = new long[keys.Length];
            sortedKeys = new long[keys.Length];
        }
        current.CopyTo(previousKeys);
        current.CopyTo(sortedKeys);
        sortedKeys.AsSpan(0, foundCount).Sort();
        previousCount = foundCount;
    }

    void Visit(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i]);
    }

    void Visit(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Renderer { IsActiveAndEnabled: true } r) Add(r);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].Object);
    }

    void Add(Renderer r)
    {
        if (foundCount > HierarchyMask) return;
        if (foundCount == found.Length)
        {
            Array.Resize(ref found, found.Length * 2);
            Array.Resize(ref keys, keys.Length * 2);
        }
        keys[foundCount] = SortKey(r.SortingLayerIndex, r.OrderInLayer, foundCount);
        found[foundCount++].Renderer = r;
    }

    /// <summary>Layer in the top bits, then the order in layer (offset so negative orders sort first), then the hierarchy position.</summary>
    static long SortKey(int layer, int order, int hierarchyIndex) =>
        ((long)layer << 56) | ((long)(uint)(order ^ int.MinValue) << HierarchyBits) | (uint)hierarchyIndex;
}
