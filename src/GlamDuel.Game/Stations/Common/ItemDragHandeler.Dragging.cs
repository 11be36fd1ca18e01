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

    /// <summary>Pick-up: the button's picture hides, a fresh copy rides under the finger, and listeners hear of it.</summary>
    public void OnBeginDrag(PointerEventData data)
    {
        if (!canDrag) return;
        held = true;
        SetShown(itemToHideOnDrag, false);
        RemoveOldCopy();
        var pointer = Engine.Input.PointerPosition;
        PlaceCopy();
        MoveDraggedTo(pointer);
        OnPickedUp?.Invoke();
    }

    /// <summary>Follows the finger; the pointer data is not read, the input system is.</summary>
    public void OnDrag(PointerEventData data)
    {
        if (!canDrag) return;
        var pointer = Engine.Input.PointerPosition;
        var highest = HighestDragShare * Engine.Input.ScreenHeight;
        if (pointer.Y >= highest) pointer.Y = highest;
        MoveDraggedTo(pointer);
    }

    /// <summary>Release: listeners hear of it while the tool is still where it was let go, then it goes back.</summary>
    public void OnEndDrag(PointerEventData data)
    {
        if (!canDrag) return;
        held = false;
        OnReleased?.Invoke();
        RepositionObject();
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

    void MoveDraggedTo(Vector2 screenPoint)
    {
        var camera = Camera.Main;
        if (camera is null || !itemBeingDragged.IsAlive()) return;
        itemBeingDragged!.Transform.Position = camera.ScreenToWorld(screenPoint, DragDepth);
    }
}
