using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Scenes;

namespace GlamDuel.Platform.Ui;

/// <summary>
/// Canvases, hit testing and pointer events. Each frame (step 4) it lays every canvas out, finds the
/// frontmost raycast target under the pointer — canvases front to back by sorting layer, order in
/// layer and hierarchy, elements in reverse drawing order — and sends enter, leave, press, release,
/// click and drag events to the handlers found from that element upward.
/// </summary>
public sealed partial class UiSystem : EngineSystem
{
    readonly List<Canvas> canvases = [];
    readonly List<Canvas> frontToBack = [];
    readonly List<Button> squashing = [];
    SceneObject? selected;

    public UiSystem(Engine engine)
        : base(engine)
    {
        send = Send;
    }

    /// <summary>How far, in reference pixels, a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>The selectable element pressed last, or none; a destroyed one counts as none.</summary>
    public SceneObject? Selected
    {
        get => selected.IsAlive() ? selected : null;
        set => selected = value;
    }

    /// <summary>The enabled root canvases, front to back as of the last layout.</summary>
    public IReadOnlyList<Canvas> Canvases => frontToBack;

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        frontToBack.Remove(canvas);
    }

    /// <summary>Keeps a button's press squash moving until it is at rest.</summary>
    internal void Animate(Button button)
    {
        if (!squashing.Contains(button)) squashing.Add(button);
    }

    /// <summary>Lays out every root canvas now and sorts them front to back.</summary>
    public void LayoutCanvases()
    {
        frontToBack.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled || !c.IsRoot) continue;
            c.Layout(Engine.Rendering.MainCamera);
            InsertFrontToBack(c);
        }
    }

    /// <summary>The frontmost raycast target under a screen point, as of the last layout; none over empty space.</summary>
    public SceneObject? HitTest(Vector2 screen)
    {
        for (var i = 0; i < frontToBack.Count; i++)
        {
            var hit = frontToBack[i].HitTest(screen);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>
    /// An element's rectangle on screen (the bounds of its corners), laid out now. False when the object
    /// is not a shown element of an enabled canvas.
    /// </summary>
    public bool TryGetScreenRect(SceneObject element, out RectF rect)
    {
        rect = default;
        var canvas = Canvas.Of(element);
        if (canvas is null || !canvas.IsActiveAndEnabled || !element.ActiveInHierarchy) return false;
        canvas.Layout(Engine.Rendering.MainCamera);
        if (!canvas.TryGetScreenCorners(element, out var p0, out var p1, out var p2, out var p3)) return false;
        rect = RectF.FromMinMax(Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3)), Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3)));
        return true;
    }

    protected internal override void ProcessUiEvents()
    {
        LayoutCanvases();
        HandlePointer();
        StepSquashes();
    }

    protected internal override void SceneSwitched(Scene previous, Scene next) => ForgetPointer();

    protected internal override void AppPaused(bool paused)
    {
        if (paused) CancelPress();
    }

    void StepSquashes()
    {
        var dt = Engine.Clock.UnscaledDeltaTime;
        for (var i = squashing.Count - 1; i >= 0; i--)
        {
            var b = squashing[i];
            if (b.IsDestroyed || !b.StepSquash(dt)) squashing.RemoveAt(i);
        }
    }

    void InsertFrontToBack(Canvas canvas)
    {
        var at = frontToBack.Count;
        while (at > 0 && DrawsBefore(frontToBack[at - 1], canvas)) at--;
        frontToBack.Insert(at, canvas);
    }

    /// <summary>Drawing order: sorting layer, then order in layer, then hierarchy (the active scene before kept objects).</summary>
    static bool DrawsBefore(Canvas a, Canvas b)
    {
        var la = SortingLayers.IndexOf(a.SortingLayer);
        var lb = SortingLayers.IndexOf(b.SortingLayer);
        if (la != lb) return la < lb;
        if (a.OrderInLayer != b.OrderInLayer) return a.OrderInLayer < b.OrderInLayer;
        return HierarchyOrder.Compare(a.Object, b.Object) < 0;
    }
}
