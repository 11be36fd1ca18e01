/*
 * Checks which element the pointer hits, within one canvas and between several. The constructor
 * places two overlapping squares, Back and then Front, and the tests change one of them or add
 * something on top before asking again. HitAt does the layout before each question, so changes
 * count without a frame in between.
 */
using System.Numerics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Platform.Tests.Ui;

public sealed class HitTestingTests : UiFixture
{
    static readonly Vector2 Size = new(300, 300);
    Canvas canvas = null!;
    SceneObject back = null!, front = null!;

    public HitTestingTests() => Scene(() =>
    {
        canvas = AddCanvas();
        back = Element(canvas.Object, "Back", Vector2.Zero, Size);
        front = Element(canvas.Object, "Front", new Vector2(100, 0), Size);
    });

    SceneObject? HitAt(Vector2 screen)
    {
        // Hit tests work on laid-out rectangles, so without this call a test could get an answer
        // from before its last change.
        Engine.Ui.LayoutCanvases();
        return Engine.Ui.HitTest(screen);
    }

    /// <summary>
    /// Back covers x 810 to 1110 and Front x 910 to 1210, so x = 1010 lies in both. The point at x
    /// = 860 used below lies in Back alone.
    /// </summary>
    static readonly Vector2 Overlap = new(960 + 50, 540);

    [Fact]
    public void The_element_drawn_last_takes_the_hit_where_elements_overlap()
    {
        Assert.Same(front, HitAt(Overlap));
        Assert.Same(back, HitAt(new Vector2(960 - 100, 540)));
        Assert.Null(HitAt(new Vector2(10, 10)));
    }

    public static TheoryData<string> PassThrough => ["raycast target off", "hidden", "graphic disabled", "group lets rays through", "text"];

    [Theory]
    [MemberData(nameof(PassThrough))]
    public void The_pointer_passes_through_elements_that_are_not_shown_raycast_targets(string how)
    {
        switch (how)
        {
            case "raycast target off": front.GetComponent<Image>()!.RaycastTarget = false; break;
            case "hidden": front.SetActive(false); break;
            case "graphic disabled": front.GetComponent<Image>()!.Enabled = false; break;
            case "group lets rays through": front.AddComponent(new CanvasGroup { BlocksRaycasts = false }); break;
            case "text":
                Component.Destroy(front.GetComponent<Image>());
                // The frame lets the destroyed image go before the text is added, leaving the text
                // as the sole graphic on Front.
                Host.RunFrame();
                front.AddComponent(new Text { Content = "Label" });
                break;
        }

        Assert.Same(back, HitAt(Overlap));
    }

    [Fact]
    public void An_invisible_click_catcher_takes_hits_and_draws_nothing()
    {
        // Added last, so it is in front of both squares, and its 500 x 200 units around the centre
        // include the overlap point. It has no image; the raycast target alone makes it hittable.
        var catcher = Element(canvas.Object, "RemoveFruitButton", Vector2.Zero, new Vector2(500, 200), image: false);
        catcher.AddComponent(new RaycastTarget());
        var drawnBefore = Draw().Count;

        Assert.Same(catcher, HitAt(Overlap));
        Assert.Equal(drawnBefore, Draw().Count);
    }

    [Fact]
    public void A_rotated_element_is_hit_inside_its_turned_rectangle_only()
    {
        front.SetActive(false);
        back.Transform.LocalRotation = 45f;

        // A 300-wide square turned by 45 degrees reaches 150 x 1.414 = 212 straight up, so 200 is
        // inside although the unturned square ends at 150. The point 140, 140 is 198 away along
        // the diagonal, where the turned square ends at 150.
        Assert.Same(back, HitAt(new Vector2(960, 540 + 200)));
        Assert.Null(HitAt(new Vector2(960 + 140, 540 + 140)));
    }

    [Fact]
    public void Canvases_are_hit_front_to_back_by_sorting_layer_then_order_then_hierarchy()
    {
        // The covers fill the screen, so every canvas contains the tested point and the order
        // between canvases alone decides.
        SceneObject Cover(Canvas c) => Element(c.Object, "Cover", Vector2.Zero, new Vector2(1920, 1080));
        var over = AddCanvas("Over", order: 5);
        var overCover = Cover(over);
        var later = AddCanvas("Later", order: 5);
        var laterCover = Cover(later);
        // Order 99 does not help this canvas, because its sorting layer is compared first and lies
        // behind the others.
        var background = AddCanvas("Background", order: 99, layer: "Background");
        Cover(background);
        Host.RunFrame();

        Assert.Same(laterCover, HitAt(Overlap));
        // At equal order the canvas later in the hierarchy wins; lowering it to 4 puts Over in
        // front. Disabling Over and then hiding Later uncovers the next canvas behind, down to the
        // first one.
        later.OrderInLayer = 4;
        Assert.Same(overCover, HitAt(Overlap));
        over.Enabled = false;
        Assert.Same(laterCover, HitAt(Overlap));
        later.Object.SetActive(false);
        Assert.Same(front, HitAt(Overlap));
    }
}
