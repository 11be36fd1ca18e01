/*
 * Checks where grid and vertical layouts put their children. Holder builds an element with the
 * given layout and numbered cells and runs a frame, after which the tests compare screen
 * rectangles. Screen y grows upwards, so rows and stacked children are counted down from the
 * holder's YMax.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Platform.Tests.Ui;

public sealed class LayoutTests : UiFixture
{
    Canvas canvas = null!;

    public LayoutTests() => Scene(() => canvas = AddCanvas());

    SceneObject Holder(LayoutGroup layout, Vector2 size, int children)
    {
        var holder = Element(canvas.Object, "Holder", Vector2.Zero, size, image: false);
        holder.AddComponent(layout);
        // The heights differ on purpose, 30, 40, 50 and so on, so that a stack using the wrong
        // child's height is noticed. A grid replaces these sizes with its cell size.
        for (var i = 0; i < children; i++) Element(holder, "Cell" + i, Vector2.Zero, new Vector2(50, 30 + 10 * i));
        Host.RunFrame();
        return holder;
    }

    RectF ScreenRect(SceneObject o)
    {
        Assert.True(Engine.Ui.TryGetScreenRect(o, out var r));
        return r;
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left_with_its_cell_size_spacing_and_padding()
    {
        // 420 wide, padding 10 each side: three 120-wide cells with 20 between fit (3 x 120 + 2 x 20 = 400).
        var grid = new GridLayout { CellSize = new Vector2(120, 80), Spacing = new Vector2(20, 10), Padding = new Padding(10, 10, 15, 5) };
        var holder = Holder(grid, new Vector2(420, 400), children: 5);
        var top = ScreenRect(holder).YMax;
        var left = ScreenRect(holder).X;

        Assert.Equal(3, grid.ColumnsFor(420));
        Assert.Equal(new RectF(left + 10, top - 15 - 80, 120, 80), ScreenRect(holder.Child(0)));
        Assert.Equal(new RectF(left + 10 + 2 * 140, top - 15 - 80, 120, 80), ScreenRect(holder.Child(2)));
        // The fifth child is second in the second row: one column step of 120 + 20 = 140 to the
        // right and one row step of 80 + 10 = 90 down.
        Assert.Equal(new RectF(left + 10 + 140, top - 15 - 90 - 80, 120, 80), ScreenRect(holder.Child(4)));
        // Five children in three columns need two rows: top padding 15, two cells of 80 with a gap
        // of 10, and bottom padding 5 give 190.
        Assert.Equal(15 + 80 + 10 + 80 + 5, grid.PreferredHeight);
    }

    [Fact]
    public void Hidden_children_take_no_place_and_a_fixed_column_count_wins_over_the_width()
    {
        var grid = new GridLayout { CellSize = new Vector2(100, 100), Columns = 2 };
        var holder = Holder(grid, new Vector2(1000, 400), children: 3);
        holder.Child(0).SetActive(false);
        // Places are given out again in the next frame. The second child then moves into the first
        // cell and the third follows 100 to its right, with no gap for the hidden one.
        Host.RunFrame();
        var box = ScreenRect(holder);

        Assert.Equal(new Vector2(box.X, box.YMax - 100), ScreenRect(holder.Child(1)).Min);
        Assert.Equal(new Vector2(box.X + 100, box.YMax - 100), ScreenRect(holder.Child(2)).Min);
    }

    [Fact]
    public void A_vertical_layout_stacks_children_at_their_heights_and_can_fit_its_own_height()
    {
        var column = new VerticalLayout { Spacing = 5, Padding = new Padding(20, 20, 10, 10), FitHeight = true };
        var holder = Holder(column, new Vector2(300, 50), children: 3);
        var box = ScreenRect(holder);

        // The holder was made 50 high; FitHeight raises it to the paddings, gaps and child heights
        // together, 150.
        Assert.Equal(10 + 30 + 5 + 40 + 5 + 50 + 10, box.Height, 3);
        // Children keep their own height but take the width inside the padding: 300 - 20 - 20 =
        // 260 instead of their 50.
        Assert.Equal(new RectF(box.X + 20, box.YMax - 10 - 30, 260, 30), ScreenRect(holder.Child(0)));
        Assert.Equal(new RectF(box.X + 20, box.YMax - 10 - 30 - 5 - 40 - 5 - 50, 260, 50), ScreenRect(holder.Child(2)));
    }
}
