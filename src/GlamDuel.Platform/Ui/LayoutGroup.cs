using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Ui;

/// <summary>
/// Places the shown children of its element (those with a rectangle) in order, from the top left,
/// every frame before they are drawn or hit. Hidden children take no place.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding { get; set; }

    /// <summary>Sets the element's own height to what its children need (for the content of a scroll list).</summary>
    public bool FitHeight { get; set; }

    /// <summary>The height the shown children need, padding included.</summary>
    public float PreferredHeight => Measure(Object.TryGetComponent<RectTransform>(out var own) ? own.Rect.Width : 0f);

    internal abstract float Measure(float width);

    /// <summary>Places the children inside <paramref name="rect"/>, the element's own rectangle.</summary>
    internal abstract void Arrange(RectF rect);

    /// <summary>Resizes the element when <see cref="FitHeight"/> is set; returns its rectangle after that.</summary>
    internal RectF FitAndArrange(RectTransform own, RectF parentRect)
    {
        var rect = own.SyncWith(parentRect);
        if (FitHeight)
        {
            var wanted = Measure(rect.Width);
            if (MathF.Abs(wanted - rect.Height) > 0.001f)
            {
                own.SizeDelta = new Vector2(own.SizeDelta.X, own.SizeDelta.Y + wanted - rect.Height);
                rect = own.SyncWith(parentRect);
            }
        }
        Arrange(rect);
        return rect;
    }

    /// <summary>Puts a child's top-left corner at (left, top) measured from the element's top-left corner.</summary>
    protected static void PlaceTopLeft(RectTransform child, float left, float top, Vector2 size)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = size;
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(left + size.X * pivot.X, -top - size.Y * (1f - pivot.Y));
    }

    /// <summary>The next shown child with a rectangle at or after <paramref name="index"/>, or -1.</summary>
    protected int NextChild(int index, out RectTransform child)
    {
        var t = Transform;
        for (var i = index; i < t.ChildCount; i++)
        {
            var o = t.Child(i).Object;
            if (!o.ActiveSelf || o.IsDestroyed) continue;
            if (o.TryGetComponent(out child)) return i;
        }
        child = null!;
        return -1;
    }
}
