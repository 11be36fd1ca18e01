/*
 * Tests three small components: SelectObject, which moves a selection mark between tools,
 * rotateScript, which spins its object, and Test, which logs the moments of its life. Each test
 * loads a little scene of its own and drives it with taps or frames. The constructor sends the
 * debug log into a list that the tests read, and Dispose takes that sink away again, so the order
 * of construction, test and Dispose matters.
 */
using System.Numerics;
using GlamDuel.Game.Flow.StationBar;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.ButtonBar;

public sealed class SmallComponentTests : GameFixture, IDisposable
{
    readonly List<string> log = [];

    public SmallComponentTests() => DebugLog.SetSink(log.Add);

    /// <summary>A tool button with its selection mark below its first child, hidden, as the stations build them.</summary>
    static SceneObject ToolButton(SceneObject parent, string name, float x)
    {
        var button = new SceneObject(name, parent);
        button.AddComponent(new RectTransform()).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(120, 120));
        button.AddComponent(new Image());
        button.AddComponent(new Button());
        button.AddComponent(new SelectObject());
        var frame = new SceneObject("Frame", button);
        frame.AddComponent(new RectTransform()).Stretch();
        var mark = new SceneObject("SelectedMark", frame);
        mark.AddComponent(new RectTransform()).Stretch();
        // The mark is stretched over the whole button; as a raycast target it would take the taps
        // meant for the button beneath it.
        mark.AddComponent(new Image { RaycastTarget = false });
        mark.SetActive(false);
        return button;
    }

    /// <summary>
    /// The index goes on to LoadScene; the test that loads a second scene passes 101 to keep it
    /// apart from the first.
    /// </summary>
    void LoadTools(string scene, int index = 100) => LoadScene(scene, () =>
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent(new RectTransform());
        canvas.AddComponent(new Canvas());
        ToolButton(canvas, "ToolBrush", -200);
        ToolButton(canvas, "ToolComb", 0);
        // Bare has a SelectObject and an image to be hit but no children, so there is no mark to
        // be found below it.
        var bare = new SceneObject("Bare", canvas);
        bare.AddComponent(new RectTransform()).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(200, 0), new Vector2(120, 120));
        bare.AddComponent(new Image());
        bare.AddComponent(new SelectObject());
    }, index);

    SceneObject Mark(string tool) => Host.Find("Canvas/" + tool + "/Frame/SelectedMark");

    [Fact]
    public void Pressing_a_tool_moves_the_one_selection_mark_to_it()
    {
        LoadTools("HairAndMakeUp");

        Host.Tap("Canvas/ToolBrush");
        Assert.True(Mark("ToolBrush").ActiveSelf);
        Assert.Same(Mark("ToolBrush"), SelectObject.lastObject);
        Assert.Contains("ToolBrush", log);

        Host.Tap("Canvas/ToolComb");
        Assert.False(Mark("ToolBrush").ActiveSelf);
        Assert.True(Mark("ToolComb").ActiveSelf);
        Assert.Same(Mark("ToolComb"), SelectObject.lastObject);

        // Here the old mark and the new one are the same object. It has to be hidden first and
        // shown second; the other way round, a second press would switch it off.
        Host.Tap("Canvas/ToolComb");
        Assert.True(Mark("ToolComb").ActiveSelf);
    }

    [Fact]
    public void A_pressed_object_without_a_mark_hides_the_old_one_and_a_mark_of_an_unloaded_scene_counts_as_none()
    {
        LoadTools("HairAndMakeUp");
        Host.Tap("Canvas/ToolBrush");
        Host.Tap("Canvas/Bare");
        Assert.False(Mark("ToolBrush").ActiveSelf);

        Host.Tap("Canvas/ToolComb");
        LoadTools("HairAndMakeUpPunk", 101);
        // lastObject is static and outlives its scene, so after the load it still refers to a
        // destroyed mark. The next press has to treat that as no mark rather than try to hide it.
        Assert.False(SelectObject.lastObject.IsAlive());
        Host.Tap("Canvas/ToolBrush");
        Assert.True(Mark("ToolBrush").ActiveSelf);
    }

    /// <summary>
    /// Sixty frames make one second, and clockwise is negative: 50 x 1 gives -50 degrees, and at
    /// half the time scale 50 x 0.5 gives -25.
    /// </summary>
    [Theory]
    [InlineData(1f, -50f)]
    [InlineData(0.5f, -25f)]
    public void The_spinner_turns_clockwise_at_fifty_degrees_a_second_of_game_time(float timeScale, float degrees)
    {
        SceneObject flower = null!;
        LoadScene("Spin", () => flower = new SceneObject("Flower").AddComponent(new rotateScript()).Object);
        Time.TimeScale = timeScale;
        var before = flower.Transform.LocalRotation;

        Frames(60);

        Assert.Equal(degrees, flower.Transform.LocalRotation - before, 2);
    }

    [Fact]
    public void The_diagnostic_component_writes_a_line_at_each_moment_of_its_life()
    {
        SceneObject probe = null!;
        LoadScene("Probe", () => probe = new SceneObject("Probe").AddComponent(new Test()).Object);
        // The expected log has three rounds of frame lines, one more than asked for here, because
        // the first frame already runs during the load.
        Frames(2);
        probe.SetActive(false);
        Engine.Quit();
        SceneObject.DestroyNow(probe);

        // The sink collects every debug line, so the list is filtered by prefix before the exact
        // order is compared. The quit line after the disabled one shows that quitting reaches a
        // hidden component too.
        Assert.Equal(
        [
            "Test: created", "Test: enabled",
            "Test: first frame 123", "Test: frame", "Test: late frame",
            "Test: frame", "Test: late frame",
            "Test: frame", "Test: late frame",
            "Test: disabled", "Test: quit", "Test: destroyed",
        ], log.Where(l => l.StartsWith("Test:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Naming IDisposable again on the class makes a call through the interface arrive here instead
    /// of in the fixture, so the base clean-up must be called by hand.
    /// </summary>
    void IDisposable.Dispose()
    {
        DebugLog.SetSink(null);
        base.Dispose();
    }
}
