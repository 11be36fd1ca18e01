using System.Numerics;
using GlamDuel.Platform;

namespace GlamDuel.Desktop.Showcase;

/// <summary>Floats its object gently up and down and sways it, each with its own phase.</summary>
public sealed class Bob : Behaviour
{
    public float Phase { get; set; }
    public float Height { get; set; } = 0.25f;
    public float SwayDegrees { get; set; } = 8f;

    Vector3 rest;

    protected override void OnStart() => rest = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        var t = (float)Engine.Clock.Time * 1.6f + Phase;
        Transform.LocalPosition = rest + new Vector3(0f, MathF.Sin(t) * Height, 0f);
        Transform.LocalRotation = MathF.Sin(t * 0.7f) * SwayDegrees;
    }
}
