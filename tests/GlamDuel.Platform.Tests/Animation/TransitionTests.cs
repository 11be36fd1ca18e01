/*
 * Checks how parameters and exit times move a controller between states, and which definitions the
 * builder refuses. Tests build a small state machine, set parameters, and step quarter-second
 * frames, since setting a parameter stores the value at once but the state changes only when a
 * frame runs. The entering frame shows the new state at time zero, which the frame counts take
 * into account. PopUp and Hand supply machines shared by several tests; the others build their
 * own.
 */
using System.Numerics;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Tests.Animation;

public sealed class TransitionTests : AnimationFixture
{
    /// <summary>A pop-up: "IsOpen" true plays the opening (scale 0 to 1 in half a second), false the closing.</summary>
    static AnimatorDefinition PopUp()
    {
        var closed = new AnimationClipBuilder("Closed");
        // One key is enough to hold the body at zero scale, and as the first state added this is
        // what shows before anything is opened.
        closed.LocalScale("Body").Key(0f, Vector3.Zero);
        var open = new AnimationClipBuilder("Open");
        open.LocalScale("Body").Key(0f, Vector3.Zero).Key(0.5f, Vector3.One, EasingCurve.Overshoot);
        var close = new AnimationClipBuilder("Close");
        close.LocalScale("Body").Key(0f, Vector3.One).Key(0.5f, Vector3.Zero);

        var b = new AnimatorDefinitionBuilder("PopUp").Bool("IsOpen");
        var layer = b.Layer("Base").State("Closed", closed.Build()).State("Open", open.Build()).State("Close", close.Build());
        layer.Transition("Closed", "Open").WhenBool("IsOpen", true);
        // "Close" has no way back to "Closed" and simply holds its last pose, so reopening needs
        // its own transition from here.
        layer.Transition("Close", "Open").WhenBool("IsOpen", true);
        layer.Transition("Open", "Close").WhenBool("IsOpen", false);
        return b.Build();
    }

    [Fact]
    public void The_IsOpen_bool_opens_and_closes_a_pop_up()
    {
        SceneObject body = null!;
        var c = Spawn(PopUp(), p => body = new SceneObject("Body", p));
        Assert.Equal(Vector3.Zero, body.Transform.LocalScale);
        Assert.False(c.GetBool("IsOpen"));

        c.SetBool("IsOpen", true);
        Assert.True(c.GetBool("IsOpen"));
        Quarters();
        Assert.True(c.IsInState("Open"));
        // The first frame entered "Open" at time zero. Three more reach 0.75 s, past the
        // half-second clip, so the overshoot has settled at exactly one.
        Quarters(3);
        Assert.Equal(Vector3.One, body.Transform.LocalScale);

        c.SetBool("IsOpen", false);
        Quarters();
        Assert.True(c.IsInState("Close"));
        // Two frames after entering complete the half-second closing. The state then stays
        // "Close", holding zero scale.
        Quarters(2);
        Assert.Equal(Vector3.Zero, body.Transform.LocalScale);
        Assert.True(c.IsInState("Close"));
    }

    /// <summary>The tutorial hand: "TutorialState" picks the hint; any state moves there.</summary>
    static AnimatorDefinition Hand()
    {
        var b = new AnimatorDefinitionBuilder("Hand").Int("TutorialState");
        var layer = b.Layer("Base").State("Hint0").State("Hint1").State("Hint2").State("Done").State("Back");
        layer.FromAnyState("Hint1").WhenIntEquals("TutorialState", 1);
        layer.FromAnyState("Hint2").WhenIntEquals("TutorialState", 2);
        // Covers all values above 2, so 3 and 7 both end in "Done". Zero matches no condition and
        // leaves the hand in the default "Hint0".
        layer.FromAnyState("Done").WhenIntGreater("TutorialState", 2);
        // An ordinary transition next to the any-state ones: a negative value leads to "Back" from
        // "Hint2" alone.
        layer.Transition("Hint2", "Back").WhenIntLess("TutorialState", 0);
        return b.Build();
    }

    [Theory]
    [InlineData(0, "Hint0")]
    [InlineData(1, "Hint1")]
    [InlineData(2, "Hint2")]
    [InlineData(3, "Done")]
    [InlineData(7, "Done")]
    public void An_int_parameter_moves_the_hand_from_any_state(int tutorialState, string expected)
    {
        var c = Spawn(Hand());
        c.SetInt("TutorialState", tutorialState);
        Quarters();
        Assert.Equal(expected, c.CurrentStateName());
        Assert.Equal(tutorialState, c.GetInt("TutorialState"));
    }

    [Fact]
    public void An_any_state_transition_does_not_restart_the_state_it_leads_to_while_its_condition_holds()
    {
        var c = Spawn(Hand());
        c.SetInt("TutorialState", 2);
        Quarters(3);
        Assert.True(c.IsInState("Hint2"));
        // The condition holds in all three frames. Re-entering each time would keep the time at 0;
        // instead the two frames after the first count 0.5 of the one second given to a state
        // without a clip.
        Assert.Equal(0.5f, c.NormalizedTime(), 5);

        // With -1 none of the any-state conditions hold, so the transition that belongs to "Hint2"
        // gets its turn.
        c.SetInt("TutorialState", -1);
        Quarters();
        Assert.True(c.IsInState("Back"));
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_reset_by_it()
    {
        // The trigger and the state share the name "Clicked"; parameters and states are looked up
        // separately, so they don't clash.
        var b = new AnimatorDefinitionBuilder("Button").Trigger("Clicked");
        var layer = b.Layer("Base").State("Idle").State("Clicked", new AnimationClipBuilder("Press").Length(0.5f).Build());
        layer.Transition("Idle", "Clicked").WhenTrigger("Clicked");
        layer.Transition("Clicked", "Idle").AtExitTime(1f);
        var c = Spawn(b.Build());

        c.SetTrigger("Clicked");
        Quarters();
        Assert.True(c.IsInState("Clicked"));
        // The half-second clip ends on the second frame after entering, and the exit time of 1
        // leads back to "Idle" without a parameter.
        Quarters(2);
        Assert.True(c.IsInState("Idle"));
        // A trigger that was still set would enter "Clicked" again on the next frame and still be
        // there or cycle on. Staying in "Idle" shows that the transition used it up.
        Quarters(4);
        Assert.True(c.IsInState("Idle"));
    }

    [Fact]
    public void A_looping_state_leaves_at_its_exit_time_in_the_first_loop_after_the_condition_holds()
    {
        var loop = new AnimationClipBuilder("Loop").Looping().Length(1f).Build();
        var b = new AnimatorDefinitionBuilder("Loop").Bool("Leave");
        // Both conditions must be met: "Leave" has to be true and playback has to cross the middle
        // of a loop.
        b.Layer("Base").State("Loop", loop).State("Next").Transition("Loop", "Next").WhenBool("Leave", true).AtExitTime(0.5f);
        var c = Spawn(b.Build());

        Quarters(3);
        // Set at 0.75 s, when this loop's exit point at 0.5 has already gone by. Two frames later,
        // at 1.25 s, the state must still be looping; it leaves when the next loop crosses its
        // middle at 1.5 s.
        c.SetBool("Leave", true);
        Quarters(2);
        Assert.True(c.IsInState("Loop"));
        Quarters(2);
        Assert.True(c.IsInState("Next"));
    }

    [Fact]
    public void Unknown_parameters_and_parameters_of_another_kind_log_and_read_as_zero()
    {
        // The body exists so that the clips' tracks find their target. Otherwise their log lines
        // would be counted below.
        var c = Spawn(PopUp(), p => new SceneObject("Body", p));
        c.SetBool("IsClosed", true);
        c.SetInt("IsOpen", 1);
        Assert.Equal(0, c.GetInt("IsOpen"));
        Assert.False(c.GetBool("IsOpen"));
        Assert.False(c.HasParameter("IsClosed"));
        // One line each for the unknown SetBool, the SetInt on a bool and the GetInt on a bool.
        // GetBool on the right kind and HasParameter log nothing, so asking whether a name exists
        // is quiet.
        Assert.Equal(3, Log.Count);
    }

    [Fact]
    public void Definitions_with_unknown_names_or_transitions_that_would_fire_every_frame_are_refused()
    {
        // Starts from a valid definition with two states and two parameters, so each case below
        // adds exactly one mistake. Adding states and building both happen inside the asserted
        // lambda, so it doesn't matter which of the two steps throws.
        static AnimatorDefinitionBuilder Base(Action<AnimatorLayerBuilder> states)
        {
            var b = new AnimatorDefinitionBuilder("Broken").Bool("On").Int("Count");
            states(b.Layer("Base").State("A").State("B"));
            return b;
        }

        Assert.Throws<InvalidOperationException>(() => Base(l => l.Transition("A", "C").WhenBool("On", true)).Build());
        Assert.Throws<InvalidOperationException>(() => Base(l => l.Transition("A", "B").WhenBool("Off", true)).Build());
        // The name exists, but as a bool, so an int comparison on it is refused. While playing,
        // the same mismatch would only be logged.
        Assert.Throws<InvalidOperationException>(() => Base(l => l.Transition("A", "B").WhenIntEquals("On", 1)).Build());
        // Without a condition or an exit time this transition would be due on each frame.
        Assert.Throws<InvalidOperationException>(() => Base(l => l.Transition("A", "B")).Build());
        Assert.Throws<InvalidOperationException>(() => Base(l => l.State("A")).Build());
        Assert.Throws<InvalidOperationException>(() => new AnimatorDefinitionBuilder("NoLayer").Build());
    }
}
