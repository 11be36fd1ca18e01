using System.Numerics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Ui;

/// <summary>
/// The root of a UI tree, drawn as one block at its sorting layer and order, its elements in
/// hierarchy order. It scales a layout made for <see cref="ReferenceResolution"/> to the screen by the
/// smaller of the two ratios, so the whole reference area is always visible and never stretched;
/// on a wider or taller screen the canvas grows in that direction, and elements anchored to an edge
/// stay at that edge. The canvas object's own rectangle and transform are the canvas's to set.
/// A canvas placed below another canvas draws as part of the outer one.
/// </summary>
public sealed partial class Canvas : Renderer
{
    public CanvasRenderMode RenderMode { get; set; }

    /// <summary>The camera of a camera-space canvas; the main camera when none is set.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>How far in front of the camera a camera-space canvas stands, in world units.</summary>
    public float PlaneDistance { get; set; } = 100f;

    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>Screen pixels per canvas unit, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas's size in canvas units, as of the last layout: at least the reference resolution.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Not inside another canvas: this canvas places, draws and hit-tests its own tree.</summary>
    public bool IsRoot => Object.Parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>The root canvas that an object's UI belongs to, or none.</summary>
    public static Canvas? Of(SceneObject obj)
    {
        Canvas? found = null;
        for (var o = obj; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Canvas { IsDestroyed: false } c) found = c;
        }
        return found;
    }

    /// <summary>The scale from the reference resolution to a screen: the smaller ratio, so nothing of the reference area is cut off.</summary>
    public static float ScaleFor(Vector2 screen, Vector2 reference)
    {
        if (reference.X <= 0f || reference.Y <= 0f || screen.X <= 0f || screen.Y <= 0f) return 1f;
        return MathF.Min(screen.X / reference.X, screen.Y / reference.Y);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Engine.Ui.Register(this);
    }

    protected internal override void OnDisable()
    {
        Engine.Ui.Unregister(this);
        base.OnDisable();
    }

    protected internal override void Emit(DrawList list, Camera camera)
    {
        if (!IsRoot) return;
        Layout(camera);
        for (var i = 0; i < nodeCount; i++)
        {
            ref readonly var n = ref nodes[i];
            if (!n.Visible || n.Graphic is null || !n.Graphic.IsActiveAndEnabled) continue;
            n.Graphic.Emit(list, in n);
        }
    }

    /// <summary>Screen pixels per unit of an element's own space (scale below the canvas included, rotation ignored).</summary>
    public float ScreenPixelsPerUnit(SceneObject element)
    {
        var rootScale = Transform.LossyScale.Y;
        if (rootScale == 0f) return 0f;
        return ScaleFactor * element.Transform.LossyScale.Y / rootScale;
    }

    Camera? CameraFor(Camera? offered) => RenderMode == CanvasRenderMode.ScreenSpaceCamera ? WorldCamera.IsAlive() ? WorldCamera : offered ?? Engine.Rendering.MainCamera : null;

    /// <summary>Places the canvas object over the screen (or in front of the camera) and sizes its rectangle.</summary>
    void PlaceRoot(Camera? camera, RectTransform rootRect)
    {
        var screen = Engine.Input.ScreenSize;
        var scale = ScaleFor(screen, ReferenceResolution);
        ScaleFactor = scale;
        Size = screen / scale;
        if (rootRect.AnchorMin != rootRect.AnchorMax || rootRect.Pivot != new Vector2(0.5f, 0.5f))
            rootRect.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
        rootRect.SizeDelta = Size;

        Vector3 position;
        float worldScale;
        if (camera is null)
        {
            position = new Vector3(screen * 0.5f, 0f);
            worldScale = scale;
        }
        else
        {
            var c = camera.Transform.Position;
            position = new Vector3(c.X, c.Y, c.Z + PlaneDistance);
            worldScale = scale / camera.PixelsPerUnit;
        }
        var t = Transform;
        if (t.Position != position) t.Position = position;
        var parentScale = t.Parent?.LossyScale.X ?? 1f;
        var local = parentScale == 0f ? worldScale : worldScale / parentScale;
        if (t.LocalScale != new Vector3(local, local, 1f)) t.LocalScale = new Vector3(local, local, 1f);
        if (t.Rotation != 0f) t.Rotation = 0f;
    }

    /// <summary>World (canvas object space after its transform) to screen pixels.</summary>
    static Matrix3x2 WorldToScreen(Camera? camera, Vector2 screen)
    {
        if (camera is null) return Matrix3x2.Identity;
        var c = camera.Transform.Position;
        var k = camera.PixelsPerUnit;
        return Matrix3x2.CreateTranslation(-c.X, -c.Y) * Matrix3x2.CreateScale(k) * Matrix3x2.CreateTranslation(screen * 0.5f + camera.ScreenShake);
    }
}
