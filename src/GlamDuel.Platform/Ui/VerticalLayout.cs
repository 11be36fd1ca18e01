using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Ui;

/// <summary>
/// Children one below the other from the top, <see cref="Spacing"/> apart. Each keeps its own height,
/// or takes <see cref="CellSize"/>'s height when that is set; the width spans the padded width when
/// <see cref="StretchWidth"/> is set, otherwise it is the child's own (or the cell's) width.
/// </summary>
public sealed class VerticalLayout : LayoutGroup
{
    /// <summary>A fixed size for every child; zero in an axis keeps the child's own size there.</summary>
    public Vector2 CellSize { get; set; }

    public float Spacing { get; set; }

    public bool StretchWidth { get; set; } = true;

    internal override float Measure(float width)
    {
        var total = 0f;
        var count = 0;
        for (var i = NextChild(0, out var child); i >= 0; i = NextChild(i + 1, out child), count++)
            total += HeightOf(child);
        return Padding.Top + total + Math.Max(0, count - 1) * Spacing + Padding.Bottom;
    }

    internal override void Arrange(RectF rect)
    {
        var top = Padding.Top;
        var innerWidth = rect.Width - Padding.Left - Padding.Right;
        for (var i = NextChild(0, out var child); i >= 0; i = NextChild(i + 1, out child))
        {
            var height = HeightOf(child);
            var width = StretchWidth ? innerWidth : CellSize.X > 0f ? CellSize.X : child.Rect.Width;
            PlaceTopLeft(child, Padding.Left, top, new Vector2(width, height));
            top += height + Spacing;
        }
    }

    float HeightOf(RectTransform child) => CellSize.Y > 0f ? CellSize.Y : child.Rect.Height;
}
