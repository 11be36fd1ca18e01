using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Ui;

/// <summary>
/// The layout rectangle of a UI element inside its parent's rectangle. Anchors are fractions of the
/// parent rectangle (0..1 from its bottom left); when both anchors of an axis are equal the element
/// keeps its size, otherwise it stretches between them plus <see cref="SizeDelta"/>. The pivot is the
/// element's own origin (0..1 of its rectangle) and the point the anchored position places.
/// <para>
/// The position lives in the object's <see cref="Transform.LocalPosition"/>, so code that moves the
/// transform moves the element; the anchored position is that position relative to the anchor point.
/// When the parent rectangle, the anchors or the pivot change, the element moves with its anchor
/// point and keeps its anchored position. After a change of parent the local position is kept as it is.
/// Rotation and scale are the transform's.
/// </para>
/// </summary>
public sealed class RectTransform : Component, IAnchoredElement
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    Vector2 anchorMin = Half;
    Vector2 anchorMax = Half;
    Vector2 pivot = Half;
    Vector2 sizeDelta = new(100f, 100f);
    Vector2 anchored;
    Vector2 anchorPoint;
    Vector2 placedAt;
    RectF parentRect;
    Transform? syncedParent;
    bool synced;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => ChangeKeepingPlace(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => ChangeKeepingPlace(ref anchorMax, value);
    }

    /// <summary>The element's origin as a fraction of its own rectangle; (0.5, 0.5) is its centre.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => ChangeKeepingPlace(ref pivot, value);
    }

    /// <summary>Anchors and pivot move without the element drifting: its anchored position is kept.</summary>
    void ChangeKeepingPlace(ref Vector2 field, Vector2 value)
    {
        if (value == field) return;
        var kept = AnchoredPosition;
        field = value;
        AnchoredPosition = kept;
    }

    /// <summary>The size beyond the span between the anchors: the plain size when the anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    /// <summary>The pivot's position relative to the anchor point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchored;
        }
        set
        {
            Sync();
            anchored = value;
            Place();
        }
    }

    /// <summary>The lower-left corner's distance from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper-right corner's distance from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the element's own space: its minimum corner relative to the pivot, and its size.</summary>
    public RectF Rect
    {
        get
        {
            Sync();
            return RectIn(parentRect);
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>Anchors, pivot and size in one step, for builders.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        Sync();
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        this.sizeDelta = sizeDelta;
        anchorPoint = AnchorPointIn(parentRect);
        anchored = anchoredPosition;
        Place();
    }

    /// <summary>Stretches the element over its parent, inset by the given margins (left, bottom) and (right, top).</summary>
    public void Stretch(Vector2 insetMin = default, Vector2 insetMax = default)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(insetMin, -insetMax);
    }

    void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    RectF RectIn(RectF parent)
    {
        var size = parent.Size * (anchorMax - anchorMin) + sizeDelta;
        var min = -size * pivot;
        return new RectF(min.X, min.Y, size.X, size.Y);
    }

    Vector2 AnchorPointIn(RectF parent) => parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    void Sync()
    {
        var parent = Object.Parent?.GetComponent<RectTransform>();
        SyncWith(parent?.Rect ?? default);
    }

    /// <summary>Follows the parent rectangle: the local position moves with the anchor point. Returns the element's rectangle.</summary>
    internal RectF SyncWith(RectF parent)
    {
        var p = Transform.LocalPosition;
        var local = new Vector2(p.X, p.Y);
        var transformParent = Transform.Parent;
        if (!synced || syncedParent != transformParent)
        {
            // First sight of this parent: the local position is taken as it stands.
            synced = true;
            syncedParent = transformParent;
            anchored = local - AnchorPointIn(parent);
        }
        else if (local != placedAt)
        {
            // Someone moved the transform: that is the new anchored position.
            anchored = local - anchorPoint;
        }
        anchorPoint = AnchorPointIn(parent);
        parentRect = parent;
        Place();
        return RectIn(parent);
    }

    /// <summary>Puts the transform where the anchored position says, remembering where, to notice moves by others.</summary>
    void Place()
    {
        var target = anchorPoint + anchored;
        var p = Transform.LocalPosition;
        if (p.X != target.X || p.Y != target.Y) Transform.LocalPosition = new Vector3(target, p.Z);
        placedAt = target;
    }
}
