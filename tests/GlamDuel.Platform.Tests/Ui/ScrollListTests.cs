/*
 * Checks scrolling by code, drag, wheel and tap, and the clipping of what lies outside the
 * viewport. The constructor builds one list of ten rows with inertia off, so that offsets can be
 * compared as soon as an action ends. Most checks compare two views of the same state: the
 * normalized position, 1 at the top and 0 at the bottom, and the content's anchored Y, which grows
 * from 0 to 600 as the list moves down. The last test builds a second list over a grid, where
 * steps follow row edges.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Platform.Tests.Ui;

public sealed class ScrollListTests : UiFixture
{
    // A 300 x 400 viewport at the screen's centre (y 340..740) holding ten 100-high rows: 600 units out of view.
    ScrollList list = null!;
    RectTransform content = null!;

    public ScrollListTests() => Scene(() =>
    {
        var canvas = AddCanvas();
        var viewport = Element(canvas.Object, "ScrollView", Vector2.Zero, new Vector2(300, 400));
        var contentObj = Element(viewport, "Content", Vector2.Zero, new Vector2(300, 1000), image: false);
        content = contentObj.GetComponent<RectTransform>()!;
        // Anchored across the viewport's top edge with the pivot at the content's own top, so
        // AnchoredPosition.Y is the distance scrolled. The zero height is replaced by FitHeight,
        // which makes it 1000 from the ten rows.
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 0));
        contentObj.AddComponent(new VerticalLayout { FitHeight = true });
        for (var i = 0; i < 10; i++) Element(contentObj, "Row" + i, Vector2.Zero, new Vector2(300, 100));
        list = viewport.AddComponent(new ScrollList { Content = content, Inertia = false });
    });

    SceneObject Row(int i) => content.Object.Child(i);

    [Fact]
    public void The_position_runs_from_the_top_at_one_to_the_bottom_at_zero()
    {
        Assert.Equal(1f, list.VerticalNormalizedPosition, 4);
        Assert.Equal(new Vector2(0, 0), content.AnchoredPosition);

        // The offset is (1 - position) * 600, so 0.5 gives 300. Values outside 0 to 1 are clamped,
        // as the 7 below shows.
        list.VerticalNormalizedPosition = 0f;
        Assert.Equal(600f, content.AnchoredPosition.Y, 3);

        list.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(300f, content.AnchoredPosition.Y, 3);
        Assert.Equal(0.5f, list.VerticalNormalizedPosition, 4);

        list.VerticalNormalizedPosition = 7f;
        Assert.Equal(1f, list.VerticalNormalizedPosition, 4);
    }

    /// <summary>
    /// From the top the view covers 0 to 400 of the content and row 8 lies at 800 to 900; from the
    /// bottom it covers 600 to 1000 and row 1 lies at 100 to 200. So the tap has to scroll down in
    /// one case and up in the other.
    /// </summary>
    [Theory]
    [InlineData(8, 1f)]
    [InlineData(1, 0f)]
    public void A_tap_by_path_scrolls_an_entry_out_of_view_into_it_and_presses_it(int row, float scrolledFrom)
    {
        list.VerticalNormalizedPosition = scrolledFrom;
        var pressed = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            // A for loop has one variable shared by its closures; without this copy a click would
            // add 10 whichever row was pressed.
            var index = i;
            Row(i).AddComponent(new Button()).AddListener(() => pressed.Add(index));
        }

        Host.Tap("Canvas/ScrollView/Content/Row" + row);

        Assert.Equal([row], pressed);
        Assert.True(Host.Engine.Ui.TryGetScreenRect(Row(row), out var shown) && shown.Y >= 340f - 0.5f && shown.YMax <= 740f + 0.5f, $"row {row} is at {shown}");
    }

    [Fact]
    public void An_entry_in_view_is_tapped_where_it_stands()
    {
        // The view covers 300 to 700 of the content and row 4 lies at 400 to 500, so
        // ScrollIntoView reports false and leaves the offset alone.
        list.VerticalNormalizedPosition = 0.5f;
        Assert.False(list.ScrollIntoView(Row(4)));
        Assert.Equal(300f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Content_that_fits_reads_as_the_top_and_does_not_move()
    {
        // Four rows of 100 remain, exactly the viewport's height. The frame lets the layout shrink
        // the content before the position is set.
        for (var i = 4; i < 10; i++) Row(i).SetActive(false);
        Host.RunFrame();

        list.VerticalNormalizedPosition = 0f;

        Assert.Equal(1f, list.VerticalNormalizedPosition);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }

    [Fact]
    public void Dragging_up_scrolls_towards_the_bottom_and_stops_at_the_end()
    {
        var centre = new Vector2(960, 540);
        Host.Drag(centre, centre + new Vector2(0, 150), frames: 5);
        // The content follows the pointer one to one, with the distance spent on passing the drag
        // threshold included.
        Assert.Equal(150f, content.AnchoredPosition.Y, 2);

        // 2000 more would go far past the 600 available, so the offset stops at the end.
        Host.Drag(centre, centre + new Vector2(0, 2000), frames: 5);
        Assert.Equal(0f, list.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void A_disabled_list_cannot_be_dragged_but_code_can_still_move_it()
    {
        list.Enabled = false;
        var centre = new Vector2(960, 540);

        // Enabled governs the pointer only; the setter below still works on a disabled list.
        Host.Drag(centre, centre + new Vector2(0, 150), frames: 5);
        Assert.Equal(1f, list.VerticalNormalizedPosition);

        list.VerticalNormalizedPosition = 0.95f;
        Assert.Equal(0.95f, list.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void A_fling_keeps_scrolling_for_a_moment_and_then_stops()
    {
        list.Inertia = true;
        var centre = new Vector2(960, 500);
        Host.Drag(centre, centre + new Vector2(0, 100), frames: 5);
        var atRelease = content.AnchoredPosition.Y;

        // 120 frames are enough for the motion to die out. The ten frames after them must leave
        // the offset exactly the same, which a slow creep would fail.
        Host.RunFrames(120);
        var settled = content.AnchoredPosition.Y;
        Host.RunFrames(10);

        Assert.True(settled > atRelease + 10f, $"{settled} after a fling released at {atRelease}");
        Assert.Equal(settled, content.AnchoredPosition.Y);
    }

    [Fact]
    public void Rows_outside_the_viewport_are_clipped_from_drawing_and_from_the_pointer()
    {
        // An offset of 50, which hides the upper half of row 0.
        list.VerticalNormalizedPosition = 1f - 50f / 600f;

        // Keeps the untextured, visible quads: the viewport's picture and the rows. Content was
        // made without an image and adds none.
        var quads = Draw().Commands.ToArray().Where(c => c.Texture is null && c.Tint.A > 0f).ToList();
        var view = new RectF(810, 340, 300, 400);
        foreach (var q in quads)
            Assert.True(q.P0.Y >= view.Y - 0.01f && q.P2.Y <= view.YMax + 0.01f, $"quad {q.P0}..{q.P2} leaves the viewport");

        // The viewport's own picture, then rows 0 to 4. The top row is half scrolled out: cut at the viewport's top edge, its texture cut to match.
        var first = quads[1];
        // Unclipped, row 0 would run from 690 to 790.
        Assert.Equal(740f, first.P2.Y, 2);
        Assert.Equal(690f, first.P0.Y, 2);
        Assert.Equal(0.5f, first.Uv2.Y - first.Uv0.Y, 3);
        // The view covers 50 to 450 of the content, which touches rows 0 to 4; rows wholly outside
        // emit no quad.
        Assert.Equal(1 + 5, quads.Count);

        Engine.Ui.LayoutCanvases();
        // Unclipped, row 0 would reach up to 790 and row 4 down to 290, so the points at 745 and
        // 335 miss only because of the clipping.
        Assert.Null(Engine.Ui.HitTest(new Vector2(960, 745)));
        Assert.Same(Row(0), Engine.Ui.HitTest(new Vector2(960, 735)));
        Assert.Null(Engine.Ui.HitTest(new Vector2(960, 335)));
    }

    [Fact]
    public void The_wheel_turns_the_list_under_the_pointer_a_quarter_view_a_notch_and_no_list_elsewhere_or_switched_off()
    {
        var overRow = new Vector2(960, 600);

        // A notch is a quarter of the 400-high viewport, 100 units, and negative notches go down:
        // two give 200, then one back gives 100. Forty would pass the end and are clamped.
        Host.Scroll(overRow, -2f);
        Assert.Equal(200f, content.AnchoredPosition.Y, 3);
        Host.Scroll(overRow, 1f);
        Assert.Equal(100f, content.AnchoredPosition.Y, 3);
        Host.Scroll(overRow, -40f);
        Assert.Equal(0f, list.VerticalNormalizedPosition, 4);

        // Left of the viewport, which spans x 810 to 1110. The list is at its bottom, so three
        // notches up would show if they reached it.
        Host.Scroll(new Vector2(200, 600), 3f);
        Assert.Equal(0f, list.VerticalNormalizedPosition, 4);
        list.Enabled = false;
        Host.Scroll(overRow, 3f);
        Assert.Equal(0f, list.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void A_grid_steps_by_whole_rows_from_its_padding_to_its_end_by_code_and_by_the_wheel()
    {
        // Beside the first list: rows of 100 with a gap of 20 and 10 above the first, so ten rows are 1190 high, 790 of it out of view.
        var viewport = Element(list.Object.Parent!, "Grid", new Vector2(-500, 0), new Vector2(300, 400));
        var cells = Element(viewport, "Cells", Vector2.Zero, new Vector2(300, 1000), image: false);
        var grid = cells.GetComponent<RectTransform>()!;
        grid.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        cells.AddComponent(new GridLayout { CellSize = new Vector2(300, 100), Spacing = new Vector2(0, 20), Columns = 1, FitHeight = true, Padding = new Padding(0, 0, 10, 0) });
        for (var i = 0; i < 10; i++) Element(cells, "Cell" + i, Vector2.Zero, new Vector2(300, 100));
        var rows = viewport.AddComponent(new ScrollList { Content = grid, Inertia = false });
        Host.RunFrame();
        var offsets = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            // PositionAfterRows only works out the target position; assigning it does the
            // scrolling.
            rows.VerticalNormalizedPosition = rows.PositionAfterRows(1);
            // The offset passes through a normalized float, so it is rounded before the exact
            // comparison.
            offsets.Add(MathF.Round(grid.AnchoredPosition.Y, 2));
        }
        // Row tops lie at 10 + 120 * n, so the first step lands on 130. The step after 730 would
        // be 850, beyond the 790 available, so it stops there and later steps stay.
        Assert.Equal([130f, 250f, 370f, 490f, 610f, 730f, 790f, 790f], offsets);

        // From the end, one row back is the nearest row top above, 730, not 790 - 120. Going back
        // past the first row ends at 0, with the padding in view.
        rows.VerticalNormalizedPosition = rows.PositionAfterRows(-1);
        Assert.Equal(730f, grid.AnchoredPosition.Y, 2);
        rows.VerticalNormalizedPosition = rows.PositionAfterRows(-9);
        Assert.Equal(0f, grid.AnchoredPosition.Y, 2);

        // Over a grid one notch lands on a row top, 130, where a quarter of the view would be 100.
        Host.Scroll(new Vector2(460, 600), -1f);
        Assert.Equal(130f, grid.AnchoredPosition.Y, 2);
    }
}
