using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Painting;

/// <summary>
/// Shows the drawing texture of the <see cref="PaintSurface"/> on its object, stretched over the
/// rectangle of the object's <see cref="PaintSurfaceCollider"/>, so a stroke appears exactly where
/// the ray hit.
/// </summary>
public sealed class PaintSurfaceRenderer : Renderer, IColored
{
    static readonly RectF WholeTexture = new(0f, 0f, 1f, 1f);

    PaintSurface? surface;

    /// <summary>The tint the texture is drawn with.</summary>
    public Color Color { get; set; } = Color.White;

    protected internal override void Emit(DrawList list, Camera camera)
    {
        if (!surface.IsAlive()) surface = Object.GetComponent<PaintSurface>();
        var texture = surface?.DrawingTexture;
        var collider = surface?.Collider;
        if (texture is null || collider is null) return;
        collider.GetWorldCorners(out var bottomLeft, out var bottomRight, out var topRight, out var topLeft);
        list.AddQuad(texture,
            camera.WorldToScreen(bottomLeft), camera.WorldToScreen(bottomRight),
            camera.WorldToScreen(topRight), camera.WorldToScreen(topLeft),
            WholeTexture, Color);
    }
}
