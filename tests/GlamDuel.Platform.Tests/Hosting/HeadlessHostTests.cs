/*
 * Checks the headless host that drives the app without a window: finding objects by path, tapping,
 * dragging, pressing back, waiting, and playing input scripts. The constructor builds one canvas
 * with a dialog, a Yes button and a drag target, and xUnit makes a new instance for each test, so
 * scene and log start fresh. Pointer input sent through the host ends up as lines in the log,
 * while frame counts and exception messages show how waits end.
 */
using System.Numerics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Tests.Ui;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Platform.Tests.Hosting;

/// <summary>Counts the frames on which the back key was down.</summary>
public sealed class BackKeyCounter : Behaviour
{
    public int Presses { get; private set; }

    protected internal override void OnUpdate()
    {
        // Counts frames rather than key strokes, so a key left down for two frames would count
        // twice.
        if (Engine.Input.BackPressedThisFrame) Presses++;
    }
}

public sealed class HeadlessHostTests : UiFixture
{
    readonly List<string> log = [];
    Button yes = null!;
    SceneObject popUps = null!;

    public HeadlessHostTests() => Scene(() =>
    {
        var canvas = AddCanvas();
        popUps = Element(canvas.Object, "PopUps", Vector2.Zero, new Vector2(1920, 1080), image: false);
        var dialog = Element(popUps, "PopUpDialog", Vector2.Zero, new Vector2(800, 500));
        yes = Element(dialog, "ButtonYes", new Vector2(-150, -150), new Vector2(200, 80)).AddComponent(new Button());
        yes.AddListener(() => log.Add("yes"));
        Element(canvas.Object, "Target", new Vector2(700, 300), new Vector2(100, 100));
        canvas.Object.AddComponent(new BackKeyCounter());
    });

    [Fact]
    public void RunUntil_fails_with_a_message_saying_what_was_awaited()
    {
        // Nothing is tapped, so the log stays empty and the budget runs out. The text passed in
        // lands after "for" in the message, and 30 frames read as 0.5 s.
        var e = Assert.Throws<TimeoutException>(() => Host.RunUntil(() => log.Count > 0, 30, "the dialog's Yes button to be pressed"));

        Assert.Equal("Waited 30 frames (0.5 s) for the dialog's Yes button to be pressed, but it did not happen.", e.Message);
    }

    [Fact]
    public void RunUntil_returns_as_soon_as_the_condition_holds()
    {
        var start = Engine.Clock.FrameCount;

        var ran = Host.RunUntil(() => Engine.Clock.FrameCount >= start + 3, 10, "three frames");

        Assert.Equal(3, ran);
        // With a budget of 0 a condition that already holds still succeeds, so it is tested before
        // any frame is run.
        Assert.Equal(0, Host.RunUntil(() => true, 0, "nothing"));
    }

    [Theory]
    [InlineData("Canvas/PopUps/PopUpDialogHome/ButtonYes", "No object at 'Canvas/PopUps/PopUpDialogHome/ButtonYes': 'Canvas/PopUps' has no child named 'PopUpDialogHome'.")]
    [InlineData("Cannvas/PopUps", "No object at 'Cannvas/PopUps': no loaded scene has a root named 'Cannvas'.")]
    public void A_path_that_leads_nowhere_is_an_error_naming_the_path(string path, string message)
    {
        // The message names the deepest part of the path that was found and the first name missing
        // below it, or the root when that is what fails.
        var e = Assert.Throws<InvalidOperationException>(() => Host.Tap(path));

        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_hidden_object_cannot_be_tapped()
    {
        // Hides the grandparent only: an object counts as hidden when anything above it is.
        popUps.SetActive(false);

        var e = Assert.Throws<InvalidOperationException>(() => Host.Tap("Canvas/PopUps/PopUpDialog/ButtonYes"));

        Assert.Contains("'Canvas/PopUps/PopUpDialog/ButtonYes' is hidden", e.Message);
    }

    [Fact]
    public void A_tap_goes_through_hit_testing_so_an_overlay_in_front_takes_it()
    {
        Host.Tap("Canvas/PopUps/PopUpDialog/ButtonYes");
        Assert.Equal(["yes"], log);

        // Added as the canvas's last child and as large as the canvas, so it lies in front of the
        // button. The second tap still aims at the button but adds no second "yes".
        var blocker = Element(Host.Find("Canvas"), "Curtain", Vector2.Zero, new Vector2(1920, 1080), image: false);
        blocker.AddComponent(new RaycastTarget());
        Host.Tap("Canvas/PopUps/PopUpDialog/ButtonYes");

        Assert.Equal(["yes"], log);
    }

    [Fact]
    public void A_drag_between_objects_runs_through_the_pointer_from_one_centre_to_the_other()
    {
        var tool = Host.Find("Canvas/PopUps/PopUpDialog");
        tool.AddComponent(new PointerRecorder { Log = log });
        var ends = new List<Vector2>();
        tool.AddComponent(new EndPositionRecorder { Ends = ends });

        Host.Drag("Canvas/PopUps/PopUpDialog", "Canvas/Target", frames: 3);

        // Three drag steps lead from the centre to (700, 300). The first, about (233, 100), is
        // still inside the 800 by 500 dialog; the second, about (467, 200), is outside, so Exit
        // comes before the second Drag. The dialog keeps receiving drags after the pointer leaves
        // it, and Up comes before EndDrag.
        Assert.Equal(["PopUpDialog:Enter", "PopUpDialog:Down", "PopUpDialog:BeginDrag", "PopUpDialog:Drag", "PopUpDialog:Exit", "PopUpDialog:Drag", "PopUpDialog:Drag", "PopUpDialog:Up", "PopUpDialog:EndDrag"], log);
        Assert.Equal([Host.ScreenPointOf("Canvas/Target")], ends);
    }

    [Fact]
    public void The_back_key_is_down_for_one_frame()
    {
        var counter = Host.Find("Canvas").GetComponent<BackKeyCounter>()!;

        Host.Back();
        // The further frames would raise the count if the key stayed down.
        Host.RunFrames(3);

        Assert.Equal(1, counter.Presses);
    }

    [Fact]
    public void A_world_object_is_tapped_where_the_main_camera_shows_it()
    {
        var camera = new SceneObject("Main Camera").AddComponent(new Camera { OrthographicSize = 5f });
        var girl = new SceneObject("CharacterHolder");
        girl.Transform.LocalPosition = new Vector3(2, -1, 0);

        // A size of 5 shows 10 units over 1080 pixels, so one unit is 108 pixels, measured from
        // the screen centre with y upwards.
        Assert.Equal(new Vector2(960 + 2 * 108, 540 - 108), Host.ScreenPointOf("CharacterHolder"));
    }

    [Fact]
    public void A_script_waits_by_frames_seconds_and_for_objects_and_fails_when_one_never_shows()
    {
        var before = Host.FrameCount;
        // These calls only queue steps; RunScript plays them in order.
        Host.Input.WaitFrames(5).WaitSeconds(0.5f).WaitUntilShown("Canvas/PopUps").Tap("Canvas/PopUps/PopUpDialog/ButtonYes");
        Host.RunScript();

        // 5 frames, then 0.5 s as 30 frames, then 2 for the remaining steps, as the pop-ups are
        // already shown.
        Assert.Equal(5 + 30 + 2, Host.FrameCount - before);
        Assert.Equal(["yes"], log);

        popUps.SetActive(false);
        Host.Input.WaitUntilShown("Canvas/PopUps", frameBudget: 10);
        var e = Assert.Throws<InvalidOperationException>(Host.RunScript);
        Assert.Equal("Waited 10 frames for 'Canvas/PopUps' to be shown; it is still hidden.", e.Message);
    }

    [Fact]
    public void A_script_can_send_the_app_to_the_background_and_back()
    {
        Host.Input.Pause().WaitFrames(2);
        Host.RunScript();
        // The script ends without a resume, so the app stays paused after it.
        Assert.True(Engine.IsPaused);

        Host.Input.Resume();
        // One ordinary frame is enough to play the queued resume.
        Host.RunFrame();
        Assert.False(Engine.IsPaused);
    }
}

/// <summary>Keeps the pointer position of every drag end.</summary>
public sealed class EndPositionRecorder : Component, IEndDragHandler
{
    /// <summary>
    /// The test passes in its own list, so it can read the positions without holding on to the
    /// component.
    /// </summary>
    public List<Vector2> Ends { get; init; } = [];

    public void OnEndDrag(PointerEventData data) => Ends.Add(data.Position);
}
