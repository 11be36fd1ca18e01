using System.Numerics;
using GlamDuel.Platform.Input;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Tests.Core;

namespace GlamDuel.Platform.Tests.Painting;

/// <summary>
/// A camera at z = −10 showing 10 world units of height on a 1280 × 720 screen, and helpers to
/// place paint surfaces and to run frames with the pointer held or released.
/// </summary>
public abstract class PaintingFixture : EngineFixture
{
    protected PaintingFixture()
    {
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent(new Camera { OrthographicSize = 5f });
    }

    protected Camera Camera { get; }

    /// <summary>A surface with its collider and renderer, showing its own copy of <paramref name="texture"/>.</summary>
    protected PaintSurface AddSurface(string name, Texture texture, Vector3 position, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent(new PaintSurfaceCollider { Size = size });
        obj.AddComponent<PaintSurfaceRenderer>();
        var surface = obj.AddComponent(new PaintSurface { RayCamera = Camera });
        surface.SetDrawingTexture(texture);
        return surface;
    }

    protected void HeldFrame(Vector2 pointer = default) => Frame(pointer, held: true);

    protected void ReleasedFrame() => Frame(default, held: false);

    void Frame(Vector2 pointer, bool held) =>
        Engine.RunFrame(new InputFrame { Pointer = pointer, PointerHeld = held, ScreenWidth = 1280, ScreenHeight = 720 }, 1f / 60f);
}
