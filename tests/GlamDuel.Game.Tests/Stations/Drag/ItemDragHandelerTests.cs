/*
 * Follows a station tool from pick-up to release through the host's pointer. A pick-up hides the
 * tool's picture, puts a copy into the shared drag object and raises OnPickedUp; a release raises
 * OnReleased, then sends the drag object back off screen, destroys the copy and flies the picture
 * in again. canDrag and freezeItem alter that course, and a pause or a hidden panel can end it
 * early. The tests record the events in one list and compare it with the state of the shared
 * holder.
 */
using System.Numerics;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Tests.Audio;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Stations.Drag;

public sealed class ItemDragHandelerTests : DragFixture
{
    const string ShowerPicture = ShowerPath + "/" + ToolBuilder.PictureName;
    const string CreamPicture = CreamPath + "/" + ToolBuilder.PictureName;

    /// <summary>
    /// Holds the events of both tools in the order they were raised, so a missing, doubled or
    /// misplaced one changes the list.
    /// </summary>
    readonly List<string> heard = [];

    public ItemDragHandelerTests()
    {
        Shower.OnPickedUp += () => heard.Add("shower up");
        Shower.OnReleased += () => heard.Add("shower released");
        Cream.OnPickedUp += () => heard.Add("cream up");
        Cream.OnReleased += () => heard.Add("cream released");
    }

    SceneObject Picture(string path) => Host.Find(path);

    AnimationController Animator(string picturePath) => Picture(picturePath).GetComponent<AnimationController>()!;

    /// <summary>
    /// At rest means three things at once: the picture is shown, only the point of action is left
    /// in the holder, and the holder is more than 1000 pixels off screen on both axes.
    /// </summary>
    void AssertAtRest(string picturePath)
    {
        Assert.True(Picture(picturePath).ActiveSelf, "the tool's picture is shown again");
        Assert.Equal([PointOfAction], InstanceHolder.Transform.Children.Select(c => c.Object));
        Assert.True(HolderOnScreen.X < -1000f && HolderOnScreen.Y < -1000f, $"the drag object is back off screen, not at {HolderOnScreen}");
    }

    [Fact]
    public void A_pick_up_hides_the_picture_and_puts_a_fresh_copy_first_in_the_holder_under_the_finger()
    {
        // PickUp presses and moves but does not release, so the checks below see the tool while it
        // is held.
        PickUp(ShowerPath, new Vector2(600f, 300f));

        Assert.Equal(["shower up"], heard);
        Assert.False(Picture(ShowerPicture).ActiveSelf);
        var children = InstanceHolder.Transform.Children.Select(c => c.Object).ToArray();
        Assert.Equal(2, children.Length);
        // The copy has to come before the point of action, which was already in the holder.
        Assert.Same(Shower.newItem, children[0]);
        Assert.Equal("Shower", children[0].Name);
        Assert.Same(PointOfAction, children[1]);
        Assert.Equal(Vector3.One, children[0].Transform.LocalScale);
        Assert.Equal(Vector2.Zero, children[0].GetComponent<RectTransform>()!.AnchoredPosition);
        // With raycasts off, the copy under the finger does not catch the pointer in place of what
        // lies beneath it.
        Assert.False(children[0].GetComponent<Image>()!.RaycastTarget);
        AssertNear(new Vector2(600f, 300f), HolderOnScreen);
        // The face triggers tell the tool in use by the selected element's parent.
        Assert.Equal("ShowerHolder", UiEvents.Selected?.Parent?.Name);
    }

    /// <summary>
    /// The limit is 0.7 x 720 = 504 pixels: 503 and 504 pass unchanged, 505 and 715 both give 504.
    /// No such limit holds for x, so 1270 stays 1270.
    /// </summary>
    [Theory]
    [InlineData(300f, 400f, 400f)]
    [InlineData(1200f, 503f, 503f)]
    [InlineData(20f, 504f, 504f)]
    [InlineData(640f, 505f, 504f)]
    [InlineData(1270f, 715f, 504f)]
    public void Following_keeps_the_tool_below_seven_tenths_of_the_screen_and_leaves_x_free(float x, float y, float expectedY)
    {
        PickUp(ShowerPath, new Vector2(600f, 300f));
        Host.Move(new Vector2(x, y));

        AssertNear(new Vector2(x, expectedY), HolderOnScreen);
    }

    [Fact]
    public void The_pick_up_itself_goes_where_the_finger_is_and_the_limit_applies_from_the_first_move()
    {
        var atPickUp = Vector2.Zero;
        // The position is captured inside the handler because the move in the same frame has
        // already lowered the tool from 700 to 504 by the time PickUp returns.
        Shower.OnPickedUp += () => atPickUp = HolderOnScreen;

        // The drag begins and moves in the same frame: the pick-up sees the raw point, the move limits it.
        PickUp(ShowerPath, new Vector2(640f, 700f));

        AssertNear(new Vector2(640f, 700f), atPickUp);
        AssertNear(new Vector2(640f, 504f), HolderOnScreen);
    }

    [Fact]
    public void Subscribers_run_in_order_removal_takes_one_and_the_release_is_heard_where_the_tool_was_let_go()
    {
        var order = new List<string>();
        void First() => order.Add("first");
        void Second() => order.Add("second");
        Shower.OnPickedUp += First;
        Shower.OnPickedUp += Second;
        Shower.OnPickedUp += First;
        // Removing a handler takes its last occurrence, so first, second, first becomes first,
        // second; taking the earliest would leave second, first.
        Shower.OnPickedUp -= First;
        var releasedAt = Vector2.Zero;
        // Reading the position in the handler proves that OnReleased is raised before the holder
        // goes home; afterwards only the start position could be seen.
        Shower.OnReleased += () => releasedAt = HolderOnScreen;

        Host.Drag(Host.ScreenPointOf(ShowerPicture), new Vector2(800f, 400f), frames: 10);

        Assert.Equal(["first", "second"], order);
        Assert.Equal(["shower up", "shower released"], heard);
        AssertNear(new Vector2(800f, 400f), releasedAt);
        Assert.Equal(Shower.startPosition, DragHolder.Transform.Position);
        Assert.False(Shower.newItem.IsAlive());
        AssertAtRest(ShowerPicture);
        Assert.True(Animator(ShowerPicture).IsInState("ItemArriving"));

        // The picture is visible during the fly-back already, so its scale is checked only once
        // the animator is idle again.
        Host.RunUntil(() => Animator(ShowerPicture).IsInState(ToolBuilder.IdleState), 60, "the fly-back to end");
        Assert.Equal(Vector3.One, Picture(ShowerPicture).Transform.LocalScale);
    }

    [Fact]
    public void A_frozen_tool_stays_where_it_was_let_go_and_the_next_pick_up_removes_its_copy()
    {
        // Freezing keeps the release event but skips the return: the holder, the copy and the
        // hidden picture stay as they were.
        Shower.freezeItem = true;
        using var log = new LogCapture();

        Host.Drag(Host.ScreenPointOf(ShowerPicture), new Vector2(800f, 400f), frames: 10);

        Assert.Equal(["shower up", "shower released"], heard);
        AssertNear(new Vector2(800f, 400f), HolderOnScreen);
        Assert.False(Picture(ShowerPicture).ActiveSelf);
        Assert.Equal("Shower", InstanceHolder.Child(0).Name);
        Assert.DoesNotContain("Reposition obj", log.Lines);

        // The cream starts out undraggable, so it is enabled here. Using another tool shows that a
        // pick-up clears the copy left in the shared holder by whichever tool used it last.
        Cream.canDrag = true;
        PickUp(CreamPath, new Vector2(700f, 300f));

        Assert.Equal(["HandMassageCream", PointOfAction.Name], InstanceHolder.Transform.Children.Select(c => c.Object.Name));
        Assert.False(Shower.newItem.IsAlive());
    }

    [Fact]
    public void A_tool_that_cannot_be_dragged_ignores_the_whole_drag()
    {
        Host.Drag(Host.ScreenPointOf(CreamPicture), new Vector2(800f, 400f), frames: 10);

        Assert.Empty(heard);
        // The drag must leave no trace at all: no event, no copy and not even the fly-back
        // animation that follows a real release.
        Assert.Null(Cream.newItem);
        AssertAtRest(CreamPicture);
        Assert.False(Animator(CreamPicture).IsInState("ItemArriving"));
    }

    [Fact]
    public void Pausing_while_a_tool_is_held_releases_it_once_and_the_finger_no_longer_moves_it()
    {
        PickUp(ShowerPath, new Vector2(700f, 350f));

        // The pause comes with the pointer still down, so it has to do the whole release itself.
        Host.Pause();

        Assert.Equal(["shower up", "shower released"], heard);
        Assert.False(Shower.newItem.IsAlive());
        AssertAtRest(ShowerPicture);
        Assert.True(Animator(ShowerPicture).IsInState("ItemArriving"));

        Host.Resume();
        // The finger is still down after resuming. Neither its move nor its release may reach the
        // tool, or the list would hold a second release.
        Host.Move(new Vector2(900f, 300f));
        Host.Release();

        Assert.Equal(["shower up", "shower released"], heard);
        AssertAtRest(ShowerPicture);
    }

    [Fact]
    public void Pausing_with_nothing_held_releases_every_drag_enabled_tool_and_resuming_does_nothing()
    {
        Cream.canDrag = true;

        Host.Pause();

        // Sorted before comparing, because the order in which the two tools hear the pause is not
        // part of the rule.
        Assert.Equal(["cream released", "shower released"], heard.Order());
        Assert.True(Animator(ShowerPicture).IsInState("ItemArriving"));
        Assert.True(Animator(CreamPicture).IsInState("ItemArriving"));

        Host.Resume();
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void A_frozen_tool_hears_the_pause_but_stays_put()
    {
        Shower.freezeItem = true;
        PickUp(ShowerPath, new Vector2(700f, 350f));

        // The pause raises the release even for a frozen tool, but the copy stays alive where the
        // finger held it.
        Host.Pause();

        Assert.Equal(["shower up", "shower released"], heard);
        AssertNear(new Vector2(700f, 350f), HolderOnScreen);
        Assert.True(Shower.newItem.IsAlive());
    }

    [Fact]
    public void A_panel_hidden_mid_drag_lets_its_tool_go_once()
    {
        PickUp(ShowerPath, new Vector2(700f, 350f));

        // Hiding the parent has to release the tool at once, as no frame is run before the checks.
        Host.Find("Canvas/ToolsHolder").SetActive(false);

        Assert.Equal(["shower up", "shower released"], heard);
        Assert.False(Shower.newItem.IsAlive());
        Assert.Equal(Shower.startPosition, DragHolder.Transform.Position);

        // The late pointer release and the panel's return are both tried, since either could
        // otherwise raise OnReleased a second time.
        Host.Release();
        Host.Find("Canvas/ToolsHolder").SetActive(true);
        Frames();
        Assert.Equal(["shower up", "shower released"], heard);
        AssertAtRest(ShowerPicture);
    }
}
