using System.Numerics;
using GlamDuel.Platform;

namespace GlamDuel.Desktop.Hosting;

/// <summary>A desktop has no vibration motor: each vibration request shakes the main camera briefly instead, unless reduced motion is on.</summary>
public sealed class CameraShake
{
    public const float Duration = 0.35f;
    public const float Amplitude = 9f;

    float remaining;
    float elapsed;
    bool shaking;

    public CameraShake(Engine engine) => engine.Device.Vibrated += () => remaining = Duration;

    /// <summary>Sets the main camera's shake offset for this frame.</summary>
    public void Apply(Engine engine, float dt)
    {
        var camera = engine.Rendering.MainCamera;
        if (remaining <= 0f || engine.Device.ReducedMotion || camera is null)
        {
            remaining = 0f;
            if (shaking && camera is not null) camera.ScreenShake = Vector2.Zero;
            shaking = false;
            return;
        }
        remaining -= dt;
        elapsed += dt;
        var strength = Amplitude * MathF.Max(0f, remaining) / Duration;
        camera.ScreenShake = new Vector2(MathF.Sin(elapsed * 71f), MathF.Cos(elapsed * 53f)) * strength;
        shaking = true;
    }
}
