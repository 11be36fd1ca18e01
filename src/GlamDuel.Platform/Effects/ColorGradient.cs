using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Effects;

/// <summary>A colour that blends from <see cref="Start"/> at a particle's birth to <see cref="End"/> at its death.</summary>
public readonly record struct ColorGradient(Color Start, Color End)
{
    public Color Evaluate(float t) => Color.Lerp(Start, End, t);
}
