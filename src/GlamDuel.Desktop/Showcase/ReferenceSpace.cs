using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Desktop.Showcase;

/// <summary>
/// The showcase lays itself out on the 1920 x 1080 reference screen, scaled to fit the window and
/// centred in it, so nothing is stretched at any size or aspect. Origin at the bottom left.
/// </summary>
public readonly struct ReferenceSpace
{
    public const float Width = 1920f, Height = 1080f;

    public ReferenceSpace(Vector2 screen)
    {
        Screen = screen;
        Scale = MathF.Min(screen.X / Width, screen.Y / Height);
        Offset = (screen - new Vector2(Width, Height) * Scale) * 0.5f;
    }

    public Vector2 Screen { get; }
    public float Scale { get; }
    public Vector2 Offset { get; }

    public Vector2 ToScreen(Vector2 reference) => Offset + reference * Scale;

    public RectF ToScreen(RectF reference) => new(Offset.X + reference.X * Scale, Offset.Y + reference.Y * Scale, reference.Width * Scale, reference.Height * Scale);
}
