/*
 * Checks how presses, moves, releases and pauses turn into pointer events, clicks, drags and
 * selection. The constructor hands Scene a builder that puts a Panel holding an Icon, and a
 * separate Other, on one canvas. Panel and Other carry recorders that write to the same log, so a
 * test can compare the order of events across both elements. Tests drive the pointer through Host,
 * then read that log, a click counter or the button's own state. xUnit makes a new instance per
 * test, so the log starts empty.
 */
using System.Numerics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Platform.Tests.Ui;

public sealed class PointerEventTests : UiFixture
{
    readonly List<string> log = [];
    Canvas canvas = null!;
    SceneObject panel = null!, icon = null!, other = null!;

    public PointerEventTests() => Scene(() =>
    {
        canvas = AddCanvas();
        panel = Element(canvas.Object, "Panel", new Vector2(-300, 0), new Vector2(400, 400));
        panel.AddComponent(new PointerRecorder { Log = log });
        // Icon gets no recorder, so events that start on it show up under Panel's name.
        icon = Element(panel, "Icon", Vector2.Zero, new Vector2(100, 100));
        other = Element(canvas.Object, "Other", new Vector2(400, 0), new Vector2(200, 200));
        other.AddComponent(new PointerRecorder { Log = log });
    });

    [Fact]
    public void A_tap_through_the_host_reaches_a_button_and_selects_it()
    {
        var clicks = 0;
        var button = Element(canvas.Object, "ButtonOk", new Vector2(0, -300), new Vector2(200, 80)).AddComponent(new Button());
        button.AddListener(() => clicks++);

        Host.Tap("Canvas/ButtonOk");

        Assert.Equal(1, clicks);
        Assert.Same(button.Object, UiEvents.Selected);
    }

    [Fact]
    public void A_tap_on_an_element_without_handlers_goes_to_the_nearest_parent_that_has_them()
    {
        Host.Tap("Canvas/Panel/Icon");

        Assert.Equal(["Panel:Enter", "Panel:Down", "Panel:Up", "Panel:Click"], log);
    }

    [Fact]
    public void Coming_up_over_another_element_ends_the_press_and_the_drag_without_a_click()
    {
        // The press lands on Icon, which Panel answers for. The 700-pixel move leaves Panel and
        // passes the drag threshold at once, so Exit and Enter come before BeginDrag. Up and
        // EndDrag still go to Panel, where the press began, and Other gets only Enter.
        Host.Press(CentreOf(icon));
        Host.Move(CentreOf(other));
        Host.Release();

        Assert.Equal(["Panel:Enter", "Panel:Down", "Panel:Exit", "Other:Enter", "Panel:BeginDrag", "Panel:Drag", "Panel:Up", "Panel:EndDrag"], log);
    }

    [Fact]
    public void A_button_pressed_and_released_elsewhere_does_not_click()
    {
        var clicks = 0;
        var button = Element(canvas.Object, "Button", new Vector2(0, -300), new Vector2(200, 80)).AddComponent(new Button());
        button.AddListener(() => clicks++);

        Host.Press(CentreOf(button.Object));
        // A point near the screen's corner, where no element lies, so the release has no target.
        Host.Move(new Vector2(5, 5));
        Host.Release();

        Assert.Equal(0, clicks);
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void A_button_hidden_while_pressed_does_not_stay_pressed()
    {
        var button = Element(canvas.Object, "Button", new Vector2(0, -300), new Vector2(200, 80)).AddComponent(new Button());
        Host.Press(CentreOf(button.Object));
        Assert.True(button.IsHeld);

        // The release arrives while the button is inactive, so the held state must not survive
        // until it is shown again. The ten frames give Squash time to be back at 1.
        button.Object.SetActive(false);
        Host.Release();
        button.Object.SetActive(true);
        Host.RunFrames(10);

        Assert.False(button.IsHeld);
        Assert.Equal(1f, button.Squash);
    }

    [Fact]
    public void Pressing_empty_space_or_a_plain_element_clears_the_selection()
    {
        var button = Element(canvas.Object, "Button", new Vector2(0, -300), new Vector2(200, 80)).AddComponent(new Button());
        Host.Tap("Canvas/Button");
        Assert.Same(button.Object, UiEvents.Selected);

        // Other has a recorder but no Button: taking pointer events is not enough to keep or take
        // the selection.
        Host.Tap("Canvas/Other");

        Assert.Null(UiEvents.Selected);
    }

    /// <summary>
    /// Both moves end inside the 100-wide Icon, so at 12 pixels the click is lost to the drag, not
    /// to leaving the element.
    /// </summary>
    [Theory]
    [InlineData(5f, false)]
    [InlineData(12f, true)]
    public void A_press_becomes_a_drag_only_beyond_the_threshold(float pixels, bool drags)
    {
        var start = CentreOf(icon);
        Host.Press(start);
        Host.Move(start + new Vector2(pixels, 0));
        Host.Release();

        Assert.Equal(drags, log.Contains("Panel:BeginDrag"));
        Assert.Equal(!drags, log.Contains("Panel:Click"));
        Assert.Equal(drags, log.Contains("Panel:EndDrag"));
    }

    [Fact]
    public void The_threshold_is_in_reference_pixels_so_it_shrinks_on_a_smaller_screen()
    {
        // Half of 1920 x 1080, so 5 screen pixels count as 10 reference pixels, enough for a drag.
        // The frame must run before CentreOf so that the layout matches the new size.
        Host.SetScreenSize(960, 540);
        Host.RunFrame();
        var start = CentreOf(icon);

        Host.Press(start);
        Host.Move(start + new Vector2(5, 0));

        Assert.Contains("Panel:BeginDrag", log);
    }

    [Fact]
    public void A_drag_taken_by_a_parent_cancels_the_click_of_the_pressed_button()
    {
        var clicks = 0;
        // The button takes the press itself, so Panel logs no Down or Up. The drag passes up to
        // Panel, which gets one Drag for each of the four frames.
        var button = Element(panel, "Item", new Vector2(0, 120), new Vector2(100, 100)).AddComponent(new Button());
        button.AddListener(() => clicks++);

        Host.Drag("Canvas/Panel/Item", "Canvas/Panel/Icon", frames: 4);

        Assert.Equal(0, clicks);
        Assert.Equal(["Panel:Enter", "Panel:BeginDrag", "Panel:Drag", "Panel:Drag", "Panel:Drag", "Panel:Drag", "Panel:EndDrag"], log);
    }

    [Fact]
    public void Pausing_mid_press_lifts_the_press_without_a_click_or_a_drag_end()
    {
        Host.Press(CentreOf(icon));
        Host.Pause();
        Host.RunFrames(2);
        Host.Resume();
        // The pause has already lifted the press, so this release adds nothing to the log.
        Host.Release();

        Assert.Equal(["Panel:Enter", "Panel:Down", "Panel:Up"], log);
    }

    [Fact]
    public void Press_and_release_reach_the_engine_on_separate_frames()
    {
        var frames = new List<(bool Pressed, bool Released)>();
        // Tap only queues the input here; the loop runs frames until the queue is empty and notes
        // the flags after each one.
        Host.Input.Tap(CentreOf(other));
        while (!Host.Input.IsIdle)
        {
            Host.RunFrame();
            frames.Add((Engine.Input.PointerPressedThisFrame, Engine.Input.PointerReleasedThisFrame));
        }

        Assert.Equal([(true, false), (false, true)], frames);
    }
}
