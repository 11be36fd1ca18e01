using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Rendering;

/// <summary>
/// A part of a rig bound to a bone: it draws its <see cref="Mesh"/> where the bone is, so it follows
/// the bone's animation while the object itself may sit in a separate holder of parts. Without a
/// bone (or once the bone is gone) it draws at its own object's transform.
/// </summary>
public sealed class SkinnedSpriteMesh : Renderer, IColored
{
    /// <summary>The mesh asset drawn; garments and hair swap it.</summary>
    public SpriteMesh? Mesh { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>The bone whose transform the mesh follows.</summary>
    public Transform? Bone { get; set; }

    Color IColored.Color
    {
        get => Tint;
        set => Tint = value;
    }

    Transform Frame => Bone is not null && Bone.Object.IsAlive() ? Bone : Transform;

    protected internal override void Emit(DrawList list, Camera camera)
    {
        if (Mesh is null || Tint.A <= 0f) return;
        SpriteQuad.Emit(list, Mesh.Sprite, false, false, Mesh.PivotToBone * Frame.LocalToWorld * camera.WorldToScreenMatrix, Tint);
    }

    public override bool TryGetScreenRect(Camera camera, out RectF rect)
    {
        if (Mesh is null)
        {
            rect = default;
            return false;
        }
        rect = SpriteQuad.ScreenBounds(Mesh.Sprite, false, false, Mesh.PivotToBone * Frame.LocalToWorld * camera.WorldToScreenMatrix);
        return true;
    }
}
