using System.Numerics;
using GlamDuel.Platform.Hosting;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Platform.Tests.Ui;

/// <summary>A headless host with one scene built by the test: canvases of plain rectangles, tapped through the real input path.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture(int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost(new EngineOptions { Seed = 1, CatchComponentExceptions = false }, screenWidth: width, screenHeight: height);
    }

    protected HeadlessHost Host { get; }

    protected Engine Engine => Host.Engine;

    /// <summary>Builds the scene and runs its first frame.</summary>
    protected void Scene(Action build)
    {
        Engine.Scenes.Register("Test", 0, build);
        Host.LoadScene("Test");
    }

    protected static Canvas AddCanvas(string name = "Canvas", int order = 0, string layer = "UI")
    {
        var obj = new SceneObject(name);
        obj.AddComponent(new RectTransform());
        return obj.AddComponent(new Canvas { SortingLayer = layer, OrderInLayer = order });
    }

    /// <summary>A centre-anchored element of the given size whose centre sits <paramref name="position"/> from the parent's centre.</summary>
    protected static SceneObject Element(SceneObject parent, string name, Vector2 position, Vector2 size, bool image = true)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent(new RectTransform());
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        if (image) obj.AddComponent(new Image());
        return obj;
    }

    /// <summary>Every enabled canvas drawn back to front, as the render system does.</summary>
    protected DrawList Draw()
    {
        var camera = Camera.Main ?? new SceneObject("Camera").AddComponent(new Camera());
        var list = new DrawList();
        Engine.Ui.LayoutCanvases();
        for (var i = Engine.Ui.Canvases.Count - 1; i >= 0; i--) Engine.Ui.Canvases[i].Emit(list, camera);
        return list;
    }

    protected Vector2 CentreOf(SceneObject obj) => Host.ScreenPointOf(obj.Path);

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    protected static void AssertNear(RectF expected, RectF actual, float tolerance = 0.01f)
    {
        AssertNear(expected.Min, actual.Min, tolerance);
        AssertNear(expected.Max, actual.Max, tolerance);
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>Writes every pointer and drag event it gets to a shared log as "name:Event".</summary>
public sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Log { get; init; } = [];

    public void OnPointerDown(PointerEventData data) => Log.Add(Name + ":Down");
    public void OnPointerUp(PointerEventData data) => Log.Add(Name + ":Up");
    public void OnPointerClick(PointerEventData data) => Log.Add(Name + ":Click");
    public void OnPointerEnter(PointerEventData data) => Log.Add(Name + ":Enter");
    public void OnPointerExit(PointerEventData data) => Log.Add(Name + ":Exit");
    public void OnBeginDrag(PointerEventData data) => Log.Add(Name + ":BeginDrag");
    public void OnDrag(PointerEventData data) => Log.Add(Name + ":Drag");
    public void OnEndDrag(PointerEventData data) => Log.Add(Name + ":EndDrag");
}
