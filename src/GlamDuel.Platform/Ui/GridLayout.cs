using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Ui;

/// <summary>
/// Cells of one size in rows from the top left, left to right. The number of columns is
/// <see cref="Columns"/>, or as many as fit the width when that is 0 (at least one).
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Space between columns (x) and between rows (y).</summary>
    public Vector2 Spacing { get; set; }

    public int Columns { get; set; }

    /// <summary>The number of columns for a rectangle of this width.</summary>
    public int ColumnsFor(float width)
    {
        if (Columns > 0) return Columns;
        var inner = width - Padding.Left - Padding.Right;
        var fit = (int)MathF.Floor((inner + Spacing.X) / (CellSize.X + Spacing.X) + 0.001f);
        return Math.Max(1, fit);
    }

    internal override float Measure(float width)
    {
        var count = 0;
        for (var i = NextChild(0, out _); i >= 0; i = NextChild(i + 1, out _)) count++;
        var columns = ColumnsFor(width);
        var rows = (count + columns - 1) / columns;
        var cells = rows == 0 ? 0f : rows * CellSize.Y + (rows - 1) * Spacing.Y;
        return Padding.Top + cells + Padding.Bottom;
    }

    internal override void Arrange(RectF rect)
    {
        var columns = ColumnsFor(rect.Width);
        var n = 0;
        for (var i = NextChild(0, out var child); i >= 0; i = NextChild(i + 1, out child), n++)
        {
            var column = n % columns;
            var row = n / columns;
            PlaceTopLeft(child, Padding.Left + column * (CellSize.X + Spacing.X), Padding.Top + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
