using System.Numerics;

namespace GlamDuel.Platform.Painting;

/// <summary>What a paint ray met: the collider, the texture coordinate there (0..1 from the bottom left) and the distance along the ray.</summary>
public readonly record struct PaintHit(PaintSurfaceCollider Collider, Vector2 TextureCoord, float Distance)
{
    /// <summary>The paint surface on the hit collider's object, if it has one.</summary>
    public PaintSurface? Surface => Collider.GetComponent<PaintSurface>();
}
