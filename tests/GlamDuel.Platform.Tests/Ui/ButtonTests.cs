/*
 * Checks which listeners a button runs, in which order, and when it refuses a press. The
 * constructor builds a canvas with one button and two scene-bound listeners that write to a shared
 * log; the tests add listeners by code, press, and compare the log. xUnit creates a new instance
 * for each test case, so the log and the listeners start afresh.
 */
using System.Numerics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Platform.Tests.Ui;

public sealed class ButtonTests : UiFixture
{
    readonly List<string> log = [];
    Button button = null!;

    public ButtonTests() => Scene(() =>
    {
        var canvas = AddCanvas();
        button = Element(canvas.Object, "ButtonYes", Vector2.Zero, new Vector2(200, 100)).AddComponent(new Button());
        button.AddSceneListener(() => log.Add("scene1"));
        button.AddSceneListener(() => log.Add("scene2"));
    });

    void Code1() => log.Add("code1");

    void Code2() => log.Add("code2");

    [Fact]
    public void A_press_runs_scene_bound_listeners_first_then_code_ones_each_in_the_order_added()
    {
        button.AddListener(Code2);
        button.AddListener(Code1);

        Assert.True(button.Press());

        Assert.Equal(["scene1", "scene2", "code2", "code1"], log);
    }

    [Fact]
    public void Removing_all_listeners_removes_only_those_added_by_code()
    {
        button.AddListener(Code1);
        button.AddListener(Code2);

        button.RemoveAllListeners();
        button.Press();

        Assert.Equal(["scene1", "scene2"], log);
        Assert.Equal(2, button.SceneListenerCount);
        Assert.Equal(0, button.ListenerCount);
    }

    [Fact]
    public void Removing_one_listener_removes_one_matching_code_listener_and_never_a_scene_bound_one()
    {
        button.AddListener(Code1);
        button.AddListener(Code2);
        button.AddListener(Code1);

        // Code1 is in the list twice and the last of the two goes: Code1, Code2, Code1 becomes
        // Code1, Code2. Taking the first would leave code2 before code1 in the log.
        button.RemoveListener(Code1);
        // This lambda does the same as the scene-bound one but is a different delegate, so it
        // matches nothing and the call has no effect.
        button.RemoveListener(() => log.Add("scene1"));
        button.Press();

        Assert.Equal(["scene1", "scene2", "code1", "code2"], log);
    }

    [Fact]
    public void Listeners_changed_during_a_press_take_effect_from_the_next_press()
    {
        // Changes the list while it is being run. Code1 comes after this listener and still runs,
        // since a press works with the listeners present when it began; Code2 has to wait for the
        // next press.
        button.AddListener(() =>
        {
            button.RemoveAllListeners();
            button.AddListener(Code2);
        });
        button.AddListener(Code1);

        button.Press();
        Assert.Equal(["scene1", "scene2", "code1"], log);

        log.Clear();
        button.Press();
        Assert.Equal(["scene1", "scene2", "code2"], log);
    }

    [Fact]
    public void A_press_selects_the_button()
    {
        button.Press();

        // The selection is the scene object that carries the button, not the button component.
        Assert.Same(button.Object, UiEvents.Selected);
    }

    public static TheoryData<string> Locks => ["not interactable", "disabled", "hidden", "group not interactable"];

    [Theory]
    [MemberData(nameof(Locks))]
    public void A_locked_button_ignores_presses_and_taps(string locked)
    {
        switch (locked)
        {
            case "not interactable": button.Interactable = false; break;
            case "disabled": button.Enabled = false; break;
            case "hidden": button.Object.SetActive(false); break;
            // The group goes on the canvas object, the button's parent, so this case shows that a
            // lock is inherited from above.
            case "group not interactable": button.Object.Parent!.AddComponent(new CanvasGroup { Interactable = false }); break;
        }

        Assert.False(button.Press());
        // Press calls the button directly, while a tap comes in by way of the pointer, so both
        // routes must respect the lock. The hidden case is tried by Press alone.
        if (locked != "hidden") Host.Tap("Canvas/ButtonYes");

        Assert.Empty(log);
        Assert.Null(UiEvents.Selected);
    }

    [Fact]
    public void A_faulty_listener_is_reported_and_the_others_still_run_when_faults_are_caught()
    {
        // Must be set before the press. The exception is then counted by the engine instead of
        // leaving Press, and Code1, which follows the faulty listener, still gets its turn.
        Engine.CatchComponentExceptions = true;
        button.AddListener(() => throw new InvalidOperationException("boom"));
        button.AddListener(Code1);

        button.Press();

        Assert.Equal(["scene1", "scene2", "code1"], log);
        Assert.Equal(1, Engine.ExceptionCount);
    }
}
