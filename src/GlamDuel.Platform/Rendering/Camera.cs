using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Rendering;

/// <summary>
/// An orthographic camera: <see cref="OrthographicSize"/> world units from the screen's centre to
/// its top edge, looking along +z from its object's position (its rotation and scale are not used).
/// The first shown, enabled camera of the loaded scenes is the main one.
/// </summary>
public sealed class Camera : Component
{
    const float SmallestSize = 0.01f;
    float orthographicSize = 5f;

    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = MathF.Max(SmallestSize, value);
    }

    /// <summary>What the screen is cleared to before the frame is drawn.</summary>
    public Color Background { get; set; } = new(0.2f, 0.2f, 0.25f);

    /// <summary>A screen offset in pixels applied to everything the camera shows (a shake).</summary>
    public Vector2 ScreenShake { get; set; }

    /// <summary>The main camera of the running engine, or null when the loaded scenes have none.</summary>
    public static Camera? Main => Engine.Current.Rendering.MainCamera;

    Vector2 Screen => Engine.Input.ScreenSize;

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => Screen.Y <= 0 ? 1f : Screen.X / Screen.Y;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Y / (2f * orthographicSize);

    /// <summary>Maps world x, y to screen pixels (origin bottom left).</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var c = Transform.Position;
            var k = PixelsPerUnit;
            var screen = Screen;
            return Matrix3x2.CreateTranslation(-c.X, -c.Y)
                   * Matrix3x2.CreateScale(k)
                   * Matrix3x2.CreateTranslation(screen.X * 0.5f + ScreenShake.X, screen.Y * 0.5f + ScreenShake.Y);
        }
    }

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(new Vector2(world.X, world.Y));

    /// <summary>The world point under a screen point, <paramref name="depth"/> units in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float depth = 0f)
    {
        var c = Transform.Position;
        var k = PixelsPerUnit;
        var size = Screen;
        screen -= ScreenShake;
        return new Vector3((screen.X - size.X * 0.5f) / k + c.X, (screen.Y - size.Y * 0.5f) / k + c.Y, c.Z + depth);
    }

    /// <summary>The ray from the camera's plane through a screen point, along +z.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => new(ScreenToWorld(screen), Vector3.UnitZ);

    /// <summary>The world rectangle the camera shows.</summary>
    public RectF WorldBounds
    {
        get
        {
            var min = ScreenToWorld(Vector2.Zero);
            var max = ScreenToWorld(Screen);
            return RectF.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
        }
    }

    protected internal override void OnEnable() => Engine.Rendering.CameraEnabled(this);

    protected internal override void OnDisable() => Engine.Rendering.CameraDisabled(this);
}
