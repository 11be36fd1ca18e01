using System.Numerics;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;
using GlamDuel.Platform.Physics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Stations.Drag;

/// <summary>
/// A station-like scene at 1280 x 720: a camera, a camera-space "Canvas" with two tools in
/// "ToolsHolder" (the shower, and a massage cream that cannot be dragged), the shared drag object
/// built after them, and the point of action made once the canvas has been laid out.
/// </summary>
public abstract class DragFixture : GameFixture
{
    protected const string ShowerPath = "Canvas/ToolsHolder/ShowerHolder";
    protected const string CreamPath = "Canvas/ToolsHolder/FaceMassageCreamHolder";
    protected const string InstanceHolderPath = "Canvas/DragHolder/InstanceHolder";

    protected DragFixture()
    {
        LoadScene("DragStation", () =>
        {
            var camera = new SceneObject("Main Camera").AddComponent(new Camera { OrthographicSize = 5f });
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            var canvasObject = new SceneObject("Canvas");
            canvasObject.AddComponent(new RectTransform());
            canvasObject.AddComponent(new Canvas { RenderMode = CanvasRenderMode.ScreenSpaceCamera });
            var tools = new SceneObject("ToolsHolder", canvasObject);
            tools.AddComponent(new RectTransform()).Stretch();
            var dragHolder = ToolBuilder.DragHolder(canvasObject);
            Shower = ToolBuilder.Tool(tools, "ShowerHolder", "tools/shower_head", new Vector2(-600f, -300f), new Vector2(200f, 200f), dragHolder, "Shower");
            Cream = ToolBuilder.Tool(tools, "FaceMassageCreamHolder", "tools/cream_tube", new Vector2(-350f, -300f), new Vector2(200f, 200f), dragHolder, "HandMassageCream", canDrag: false);
            BuildMore(canvasObject);
        });
        PointOfAction = ToolBuilder.PointOfAction(Host.Find(InstanceHolderPath));
        Frames();
    }

    /// <summary>Adds a test's own objects to the scene while it is built.</summary>
    protected virtual void BuildMore(SceneObject canvas)
    {
    }

    protected ItemDragHandeler Shower { get; private set; } = null!;
    protected ItemDragHandeler Cream { get; private set; } = null!;
    protected SceneObject PointOfAction { get; }

    protected SceneObject DragHolder => Host.Find("Canvas/DragHolder");
    protected SceneObject InstanceHolder => Host.Find(InstanceHolderPath);
    protected static Camera MainCamera => Camera.Main!;

    /// <summary>Where the drag object stands on screen.</summary>
    protected Vector2 HolderOnScreen => MainCamera.WorldToScreen(DragHolder.Transform.Position);

    protected CircleCollider2D PointTrigger => PointOfAction.GetComponent<CircleCollider2D>()!;

    /// <summary>Presses a tool's picture and moves the held pointer to <paramref name="to"/>: the drag begins there.</summary>
    protected void PickUp(string toolPath, Vector2 to)
    {
        Host.Press(Host.ScreenPointOf(toolPath + "/" + ToolBuilder.PictureName));
        Host.Move(to);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.05f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
    }
}
