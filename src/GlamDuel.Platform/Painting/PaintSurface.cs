using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Painting;

/// <summary>
/// Paints brush stamps into its own copy of a texture wherever the paint ray meets its object's
/// <see cref="PaintSurfaceCollider"/>. While <see cref="DrawingEnabled"/> is on and the pointer is
/// held, each frame casts one ray from the camera — through the pointer, or through
/// <see cref="RaySource"/> in <see cref="AlternativeRayMode"/> — and stamps <see cref="Brush"/> at
/// the hit. The texture is applied at most once a frame, and only when a pixel changed, so the
/// stroke shows in the frame it was painted. A <see cref="PaintSurfaceRenderer"/> on the same
/// object shows the texture over the collider.
/// </summary>
public sealed partial class PaintSurface : Component
{
    PaintSurfaceCollider? collider;

    /// <summary>The drawing switch: while off the surface does nothing.</summary>
    public bool DrawingEnabled { get; set; }

    /// <summary>The object whose screen position aims the ray in <see cref="AlternativeRayMode"/>.</summary>
    public SceneObject? RaySource { get; set; }

    /// <summary>When on and a ray source is set, the ray goes through the ray source instead of the pointer.</summary>
    public bool AlternativeRayMode { get; set; }

    /// <summary>The factor that scales additive blending (1: a fully opaque source replaces the pixel at once).</summary>
    public float BrushStrength { get; set; } = 1f;

    /// <summary>The ray layers tested; a ray stopped by a collider of another surface paints nothing here.</summary>
    public int RayLayers { get; set; } = PaintSurfaceCollider.AllLayers;

    /// <summary>
    /// When on, a stroke that moved since the last frame is filled in with stamps along the way
    /// (half a radius apart), so a fast drag leaves a line rather than dots.
    /// </summary>
    public bool StrokeJoining { get; set; }

    /// <summary>The area a brush with lock masks may paint: pixels where this texture's alpha is 0 stay as they are.</summary>
    public Texture? LockMask { get; set; }

    /// <summary>The camera the ray starts from; the main camera when none is set.</summary>
    public Camera? RayCamera { get; set; }

    /// <summary>The brush stamped from now on; none paints nothing.</summary>
    public VectorBrush? Brush { get; private set; }

    /// <summary>The texture this surface owns and paints into.</summary>
    public Texture? DrawingTexture { get; private set; }

    /// <summary>This object's paint collider: the only one whose hits this surface paints.</summary>
    public PaintSurfaceCollider? Collider
    {
        get
        {
            if (!collider.IsAlive()) collider = Object.GetComponent<PaintSurfaceCollider>();
            return collider;
        }
    }

    /// <summary>Sets the brush; it touches no pixel. The stroke in progress goes on with it.</summary>
    public void SetVectorBrush(VectorBrush brush) => Brush = brush;

    /// <summary>Drops the brush's pattern picture, so it paints its plain colour until a new brush is set.</summary>
    public void ClearPattern()
    {
        if (Brush?.Pattern is not null) Brush = Brush with { Pattern = null };
    }

    /// <summary>
    /// Makes this surface's own copy of <paramref name="source"/> (same size and pixels, 8-bit RGBA,
    /// no mip levels), shows it and paints into it from now on; <paramref name="source"/> is not changed.
    /// </summary>
    public void SetDrawingTexture(Texture source)
    {
        DrawingTexture = TextureTools.CopyWithoutMips(source);
        pixelsChanged = false;
        EndStroke();
    }

    protected internal override void OnDisable() => EndStroke();
}
