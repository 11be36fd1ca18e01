using System.Numerics;
using GlamDuel.Platform.Physics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Character;

public sealed partial class HairPiece
{
    protected override void OnCreate() => pieceCollider = GetComponent<Collider2D>();

    /// <summary>Watches the pointer against the piece's collider and reports it entering and leaving.</summary>
    protected override void OnUpdate()
    {
        var camera = Camera.Main;
        if (pieceCollider is null || camera is null) return;
        var world = camera.ScreenToWorld(Engine.Input.PointerPosition);
        var inside = pieceCollider.IsActiveAndEnabled && pieceCollider.OverlapPoint(new Vector2(world.X, world.Y));
        if (inside == pointerInside) return;
        pointerInside = inside;
        if (inside) OnPointerEnterPiece();
        else OnPointerExitPiece();
    }

    /// <summary>With a tool picked up, the piece under the pointer darkens and becomes the current hair piece.</summary>
    public void OnPointerEnterPiece()
    {
        if (!itemPickedUp) return;
        currentHairPice = this;
        SetTint(CurrentPiece, currentHairColor * HighlightFactor);
    }

    public void OnPointerExitPiece()
    {
        if (!itemPickedUp) return;
        SetTint(CurrentPiece, currentHairColor);
        currentHairPice = null;
    }
}
