using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

public sealed partial class ItemDragHandeler : IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>How far in front of the camera the dragged tool is placed.</summary>
    const float DragDepth = 50f;

    /// <summary>The finger may lift the tool no higher than this share of the screen's height.</summary>
    const float HighestDragShare = 0.7f;

    /// <summary>
    /// How far the point of action stands from the drag object once the pick-up has moved it to the
    /// tool's tip, in world units: the tool is carried that much down and to the side, so that its tip
    /// (and its paint) lies right under the mouse pointer the player aims with.
    /// </summary>
    Vector2 tipReach;

    /// <summary>The carried copy's point of action, found at pick-up.</summary>
    SceneObject? tipPoint;

    /// <summary>
    /// Pick-up: the button's picture hides, a fresh copy rides under the finger, and listeners hear of
    /// it; then the tool shifts so that the tip they gave it lies under the pointer.
    /// </summary>
    public void OnBeginDrag(PointerEventData data)
    {
        if (!canDrag) return;
        held = true;
        SetShown(itemToHideOnDrag, false);
        RemoveOldCopy();
        var pointer = Engine.Input.PointerPosition;
        tipReach = Vector2.Zero;
        PlaceCopy();
        MoveDraggedTo(pointer, limited: false);
        OnPickedUp?.Invoke();
        tipPoint = InstanceHolder?.Find(ToolBuilder.PointOfActionName);
        tipReach = TipReach();
        MoveDraggedTo(pointer, limited: false);
    }

    /// <summary>Follows the finger; the pointer data is not read, the input system is.</summary>
    public void OnDrag(PointerEventData data)
    {
        if (!canDrag) return;
        // Read again each move: a tool that turns while carried (the shower towards her face) moves its tip.
        tipReach = TipReach();
        MoveDraggedTo(Engine.Input.PointerPosition, limited: true);
    }

    /// <summary>Release: listeners hear of it while the tool is still where it was let go, then it goes back.</summary>
    public void OnEndDrag(PointerEventData data)
    {
        if (!canDrag) return;
        held = false;
        OnReleased?.Invoke();
        RepositionObject();
    }

    /// <summary>The point of action's world offset from the drag object: where the logic put the tool's tip.</summary>
    Vector2 TipReach()
    {
        if (!tipPoint.IsAlive() || !itemBeingDragged.IsAlive()) return Vector2.Zero;
        var offset = tipPoint!.Transform.Position - itemBeingDragged!.Transform.Position;
        return new Vector2(offset.X, offset.Y);
    }

    /// <summary>The copy becomes the holder's first child, at the holder's centre and at its own size.</summary>
    void PlaceCopy()
    {
        var holder = InstanceHolder;
        if (ObjectToInstantiate is null || holder is null)
        {
            DebugLog.Log($"ItemDragHandeler on {Name}: nothing to copy into the drag holder");
            return;
        }
        newItem = ObjectToInstantiate.Spawn(holder, keepWorldPlacement: true);
        var t = newItem.Transform;
        t.SetAsFirstSibling();
        t.LocalScale = Vector3.One;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, p.Y, 0f);
        if (newItem.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = Vector2.Zero;
        else t.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Puts the drag object so the tool's tip lies at <paramref name="pointer"/>; the tool's body (the
    /// drag object) is lifted no higher than <see cref="HighestDragShare"/> of the screen when <paramref name="limited"/>.
    /// </summary>
    void MoveDraggedTo(Vector2 pointer, bool limited)
    {
        var camera = Camera.Main;
        if (camera is null || !itemBeingDragged.IsAlive()) return;
        var tip = camera.ScreenToWorld(pointer, DragDepth);
        var body = tip - new Vector3(tipReach, 0f);
        var highest = camera.ScreenToWorld(new Vector2(pointer.X, HighestDragShare * Engine.Input.ScreenHeight), DragDepth).Y;
        if (limited && body.Y >= highest) body.Y = highest;
        itemBeingDragged!.Transform.Position = body;
    }
}
