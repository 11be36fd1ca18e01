using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Rendering;

/// <summary>
/// Draws a sprite with its pivot at the object's position, turned and scaled with the object,
/// tinted by <see cref="Color"/> and optionally mirrored about the pivot.
/// </summary>
public sealed class SpriteRenderer : Renderer, IColored
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels; white draws them as they are.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite left to right about its pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite top to bottom about its pivot.</summary>
    public bool FlipY { get; set; }

    protected internal override void Emit(DrawList list, Camera camera)
    {
        if (Sprite is null || Color.A <= 0f) return;
        SpriteQuad.Emit(list, Sprite, FlipX, FlipY, Transform.LocalToWorld * camera.WorldToScreenMatrix, Color);
    }

    public override bool TryGetScreenRect(Camera camera, out RectF rect)
    {
        if (Sprite is null)
        {
            rect = default;
            return false;
        }
        rect = SpriteQuad.ScreenBounds(Sprite, FlipX, FlipY, Transform.LocalToWorld * camera.WorldToScreenMatrix);
        return true;
    }
}
