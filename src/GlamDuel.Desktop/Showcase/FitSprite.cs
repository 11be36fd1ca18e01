using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Showcase;

/// <summary>Scales its object so that its sprite spans <see cref="Size"/> world units, whatever scale the art was rasterised at.</summary>
public sealed class FitSprite : Behaviour
{
    public Vector2 Size { get; set; } = Vector2.One;

    SpriteRenderer? spriteRenderer;

    protected override void OnCreate() => spriteRenderer = GetComponent<SpriteRenderer>();

    protected override void OnLateUpdate()
    {
        if (spriteRenderer?.Sprite is not { } sprite) return;
        var units = sprite.Rect.Size / sprite.PixelsPerUnit;
        if (units.X <= 0f || units.Y <= 0f) return;
        Transform.LocalScale = new Vector3(Size.X / units.X, Size.Y / units.Y, 1f);
    }
}
