using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Rendering;

/// <summary>
/// The orthographic main camera: <see cref="OrthographicSize"/> world units from the screen's centre
/// to its top edge, looking along +z from its object's position.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color Background { get; set; } = new(0.2f, 0.2f, 0.25f);

    /// <summary>A screen offset in pixels applied to everything the camera shows (a shake).</summary>
    public Vector2 ScreenShake { get; set; }

    /// <summary>The first camera of the loaded scenes whose object is shown.</summary>
    public static Camera? Main => Engine.Current.Rendering.MainCamera;

    Vector2 Screen => Engine.Input.ScreenSize;

    public float Aspect => Screen.Y <= 0 ? 1f : Screen.X / Screen.Y;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Y / (2f * OrthographicSize);

    public Vector2 WorldToScreen(Vector3 world)
    {
        var c = Transform.Position;
        var k = PixelsPerUnit;
        return new Vector2((world.X - c.X) * k + Screen.X * 0.5f, (world.Y - c.Y) * k + Screen.Y * 0.5f) + ScreenShake;
    }

    /// <summary>The world point under a screen point, at depth <paramref name="z"/>.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float z = 0f)
    {
        var c = Transform.Position;
        var k = PixelsPerUnit;
        screen -= ScreenShake;
        return new Vector3((screen.X - Screen.X * 0.5f) / k + c.X, (screen.Y - Screen.Y * 0.5f) / k + c.Y, z);
    }

    /// <summary>The ray from the camera through a screen point, along +z.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var p = ScreenToWorld(screen, Transform.Position.Z);
        return new Ray(p, Vector3.UnitZ);
    }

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
}
