using System.Numerics;

namespace GlamDuel.Platform.Ui;

public sealed partial class UiSystem
{
    readonly PointerEventData data = new();
    readonly Action<Component> send;
    List<SceneObject> hovered = [];
    List<SceneObject> nextHovered = [];
    SceneObject? lastHit;
    UiEventKind sending;
    bool pressing;
    SceneObject? pressTarget;
    SceneObject? clickTarget;
    SceneObject? dragTarget;
    Button? heldButton;
    float dragThresholdPixels;
    Vector2 lastPosition;

    /// <summary>The pointer state handed to handlers; valid during this frame's UI events.</summary>
    public PointerEventData Pointer => data;

    void HandlePointer()
    {
        var input = Engine.Input;
        var position = input.PointerPosition;
        data.Delta = position - lastPosition;
        data.Position = position;
        lastPosition = position;
        var hit = HitTest(position);
        data.Hovered = hit;
        UpdateHover(hit);

        if (input.ScrollDelta != 0f) Wheel(hit, input.ScrollDelta);
        if (input.PointerPressedThisFrame) Press(hit, position);
        else if (pressing && input.PointerHeld) Hold(position);
        if (pressing && !input.PointerHeld) Release(hit);
    }

    /// <summary>The wheel scrolls the innermost list under the pointer that has anything out of view.</summary>
    static void Wheel(SceneObject? hit, float notches)
    {
        for (var at = hit; at is not null; at = at.Parent)
            if (at.GetComponent<ScrollList>() is { } list && list.Wheel(notches)) return;
    }

    /// <summary>
    /// The press goes to the first object from the hit upward that handles pointer-down (or, failing
    /// that, clicks); a drag, if it comes, to the first that handles dragging. Pressing anything but the
    /// selected element clears the selection; a button selects itself.
    /// </summary>
    void Press(SceneObject? hit, Vector2 position)
    {
        pressing = true;
        data.PressPosition = position;
        data.IsDragging = false;
        var downTarget = FindHandler(hit, UiEventKind.Down);
        clickTarget = FindHandler(hit, UiEventKind.Click);
        pressTarget = downTarget ?? clickTarget;
        dragTarget = FindHandler(hit, UiEventKind.Drag);
        data.Pressed = pressTarget;
        data.Dragged = dragTarget;
        dragThresholdPixels = DragThreshold * (hit is null ? 1f : Canvas.Of(hit)?.ScaleFactor ?? 1f);
        if (FindButton(hit) != Selected) selected = null;
        if (downTarget is not null) Dispatch(downTarget, UiEventKind.Down);
        heldButton = pressTarget?.GetComponent<Button>();
    }

    void Hold(Vector2 position)
    {
        if (dragTarget is null || !dragTarget.IsAlive()) return;
        var moving = data.Delta != Vector2.Zero;
        if (!data.IsDragging)
        {
            if (Vector2.Distance(position, data.PressPosition) < dragThresholdPixels) return;
            data.IsDragging = true;
            // A drag is not a tap: no click follows it. A drag taken by another object ends the press at once.
            clickTarget = null;
            if (pressTarget is not null && pressTarget != dragTarget)
            {
                Dispatch(pressTarget, UiEventKind.Up);
                ReleaseHeldButton();
                pressTarget = null;
                data.Pressed = null;
            }
            Dispatch(dragTarget, UiEventKind.BeginDrag);
        }
        if (moving) Dispatch(dragTarget, UiEventKind.Drag);
    }

    /// <summary>Up to the pressed object, a click when the pointer came up over the same click handler without dragging, then the end of a drag.</summary>
    void Release(SceneObject? hit)
    {
        if (pressTarget is not null && pressTarget.IsAlive())
        {
            Dispatch(pressTarget, UiEventKind.Up);
            if (clickTarget is not null && clickTarget.IsAlive() && FindHandler(hit, UiEventKind.Click) == clickTarget)
                Dispatch(clickTarget, UiEventKind.Click);
        }
        if (data.IsDragging && dragTarget is not null && dragTarget.IsAlive()) Dispatch(dragTarget, UiEventKind.EndDrag);
        ForgetPress();
    }

    /// <summary>
    /// The app lost focus mid-press: the pressed object hears the pointer come up (without a click). A
    /// drag is dropped without an end event, because drag handlers hear about the pause themselves.
    /// </summary>
    void CancelPress()
    {
        if (pressing && pressTarget is not null && pressTarget.IsAlive()) Dispatch(pressTarget, UiEventKind.Up);
        ForgetPress();
    }

    /// <summary>A button hidden or disabled mid-press missed its pointer-up; it must not stay squashed.</summary>
    void ReleaseHeldButton()
    {
        heldButton?.ReleaseHold();
        heldButton = null;
    }

    void ForgetPress()
    {
        ReleaseHeldButton();
        pressing = false;
        pressTarget = clickTarget = dragTarget = null;
        data.Pressed = data.Dragged = null;
        data.IsDragging = false;
    }

    void ForgetPointer()
    {
        ForgetPress();
        hovered.Clear();
        lastHit = null;
        data.Hovered = null;
    }

    /// <summary>Leave events for the objects the pointer left (deepest first), then enter events for those it reached.</summary>
    void UpdateHover(SceneObject? hit)
    {
        if (hit == lastHit) return;
        lastHit = hit;
        nextHovered.Clear();
        for (var o = hit; o is not null; o = o.Parent) nextHovered.Add(o);
        for (var i = 0; i < hovered.Count; i++)
        {
            var o = hovered[i];
            if (o.IsAlive() && !nextHovered.Contains(o)) Dispatch(o, UiEventKind.Exit);
        }
        for (var i = 0; i < nextHovered.Count; i++)
        {
            var o = nextHovered[i];
            if (!hovered.Contains(o)) Dispatch(o, UiEventKind.Enter);
        }
        (hovered, nextHovered) = (nextHovered, hovered);
    }

    static SceneObject? FindHandler(SceneObject? start, UiEventKind kind)
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i].IsActiveAndEnabled && Handles(components[i], kind)) return o;
        }
        return null;
    }

    static SceneObject? FindButton(SceneObject? start)
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Button b && b.IsActiveAndEnabled) return o;
        }
        return null;
    }

    static bool Handles(Component c, UiEventKind kind) => kind switch
    {
        UiEventKind.Enter => c is IPointerEnterHandler,
        UiEventKind.Exit => c is IPointerExitHandler,
        UiEventKind.Down => c is IPointerDownHandler,
        UiEventKind.Up => c is IPointerUpHandler,
        UiEventKind.Click => c is IPointerClickHandler,
        UiEventKind.BeginDrag => c is IBeginDragHandler,
        UiEventKind.Drag => c is IDragHandler,
        UiEventKind.EndDrag => c is IEndDragHandler,
        _ => false,
    };

    /// <summary>Sends one event to every enabled handler of it on the object, with the engine's fault policy.</summary>
    void Dispatch(SceneObject target, UiEventKind kind)
    {
        var outer = sending;
        sending = kind;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled && Handles(c, kind)) Engine.Call(c, send);
        }
        sending = outer;
    }

    void Send(Component c)
    {
        switch (sending)
        {
            case UiEventKind.Enter: ((IPointerEnterHandler)c).OnPointerEnter(data); break;
            case UiEventKind.Exit: ((IPointerExitHandler)c).OnPointerExit(data); break;
            case UiEventKind.Down: ((IPointerDownHandler)c).OnPointerDown(data); break;
            case UiEventKind.Up: ((IPointerUpHandler)c).OnPointerUp(data); break;
            case UiEventKind.Click: ((IPointerClickHandler)c).OnPointerClick(data); break;
            case UiEventKind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(data); break;
            case UiEventKind.Drag: ((IDragHandler)c).OnDrag(data); break;
            case UiEventKind.EndDrag: ((IEndDragHandler)c).OnEndDrag(data); break;
        }
    }
}
