/*
 * Checks how timed clip events become method calls on components of the animated object. Tests
 * build a clip and pass it to SpawnWithSink, which attaches an EventSink and plays the frame at
 * time zero; Quarters then advances the clock and the sink's call list shows what fired, in order.
 * Tests that must act from inside an event set OnReached on the sink, which is possible only after
 * spawning because the sink field is filled in there.
 */
using System.Numerics;
using GlamDuel.Platform.Animation;

namespace GlamDuel.Platform.Tests.Animation;

public sealed class AnimationEventTests : AnimationFixture
{
    EventSink sink = null!;

    /// <summary>
    /// Spawn runs this callback before it adds the controller, so the sink and whatever the caller
    /// adds are already on the object when the controller arrives.
    /// </summary>
    AnimationController SpawnWithSink(AnimatorDefinition definition, Action<SceneObject>? more = null) => Spawn(definition, p =>
    {
        sink = p.AddComponent<EventSink>();
        more?.Invoke(p);
    });

    [Fact]
    public void Events_call_the_operation_once_each_at_their_time_with_their_argument()
    {
        // The two events at 0.5 must fire in the order they were added. Say is a private method of
        // EventSink, so this also shows that non-public operations are found.
        var clip = new AnimationClipBuilder("Steps").Event(0f, "Step", 0).Event(0.5f, "Step", 1).Event(0.5f, "Say", "hi").Event(1f, "Step", 2);
        SpawnWithSink(OneState(clip.Build()));
        Assert.Equal(["Step0"], sink.Calls);

        Quarters(2);
        Assert.Equal(["Step0", "Step1", "Say hi"], sink.Calls);
        // Six more frames take the clock to 2 s, well past the clip's end at 1 s, so a last event
        // that repeated while the pose is held would show up as an extra entry.
        Quarters(6);
        Assert.Equal(["Step0", "Step1", "Say hi", "Step2"], sink.Calls);
    }

    [Fact]
    public void A_frame_that_jumps_past_the_end_fires_every_event_it_passed_once_including_one_at_the_very_end()
    {
        // The last event sets the clip's length to 0.1 s, so one quarter-second frame jumps over
        // both events and the end together.
        var clip = new AnimationClipBuilder("Short").Event(0.05f, "Step", 1).Event(0.1f, "Reached");
        SpawnWithSink(OneState(clip.Build()));

        Quarters();
        Assert.Equal(["Step1", "Reached"], sink.Calls);
        Quarters(4);
        Assert.Equal(2, sink.Calls.Count);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_in_every_loop_a_frame_passes_through()
    {
        var clip = new AnimationClipBuilder("Tick").Looping().Event(0f, "Step", 0).Event(0.1f, "Reached");
        SpawnWithSink(OneState(clip.Build()));
        // The spawn frame has already fired the event at time zero. Clearing it leaves just the
        // calls of the frame under test.
        sink.Calls.Clear();

        Quarters();

        // 0.25 s of a 0.1 s loop: the ends at 0.1 and 0.2, each followed by the next loop's start.
        Assert.Equal(["Reached", "Step0", "Reached", "Step0"], sink.Calls);
    }

    [Fact]
    public void The_pose_of_the_frame_is_written_before_its_events_fire()
    {
        var arriving = new AnimationClipBuilder("Arriving").Event(0.5f, "Reached");
        arriving.LocalPosition().Key(0f, Vector3.Zero).Key(0.5f, new Vector3(10f, 0f, 0f));
        var c = SpawnWithSink(OneState(arriving.Build()));
        // NaN equals no position, so the assertion also fails if the event never runs.
        var xAtEvent = float.NaN;
        // The position is read inside the event. With the opposite order it would still show the
        // previous frame's 5 instead of 10.
        sink.OnReached = () => xAtEvent = X(c.Object);

        Quarters(2);

        Assert.Equal(10f, xAtEvent);
    }

    [Fact]
    public void An_event_at_the_end_still_fires_when_the_state_leaves_at_its_exit_time_in_that_frame()
    {
        var b = new AnimatorDefinitionBuilder("Curtain");
        b.Layer("Base").State("Arriving", new AnimationClipBuilder("Arriving").Event(0.5f, "Reached").Build()).State("Idle")
            .Transition("Arriving", "Idle").AtExitTime(1f);
        var c = SpawnWithSink(b.Build());

        // The second frame lands on 0.5 s, where the event is due and the exit time of one full
        // clip length is reached. The transition must not swallow the event.
        Quarters(2);

        Assert.Equal(["Reached"], sink.Calls);
        Assert.True(c.IsInState("Idle"));
    }

    [Fact]
    public void An_operation_that_plays_another_state_drops_the_rest_of_the_left_states_events_in_that_frame()
    {
        // Both events lie within the first 0.25 s frame. Reached switches state at 0.1, so Step 9
        // at 0.2 belongs to a state that is no longer current and must not fire.
        var clip = new AnimationClipBuilder("Busy").Event(0.1f, "Reached").Event(0.2f, "Step", 9);
        var b = new AnimatorDefinitionBuilder("Busy");
        b.Layer("Base").State("Busy", clip.Build()).State("Other");
        var c = SpawnWithSink(b.Build());
        sink.OnReached = () => c.Play("Other");

        Quarters();

        Assert.Equal(["Reached"], sink.Calls);
        Assert.True(c.IsInState("Other"));
    }

    [Fact]
    public void An_operation_that_hides_the_animated_object_stops_its_events()
    {
        var clip = new AnimationClipBuilder("Departing").Event(0.1f, "Reached").Event(0.2f, "Step", 9);
        var c = SpawnWithSink(OneState(clip.Build()));
        sink.OnReached = () => c.Object.SetActive(false);

        // Step 9 is due in the same frame that hides the object. The two further frames show that
        // it isn't delivered late either.
        Quarters(3);

        Assert.Equal(["Reached"], sink.Calls);
        Assert.False(c.Object.ActiveSelf);
    }

    [Fact]
    public void An_event_without_a_receiver_logs_once_at_binding_and_the_others_still_fire()
    {
        // Binding depends on the argument as well as the name: Reached exists but takes no
        // parameter, so the event passing 1f finds no match, just like Missing.
        var clip = new AnimationClipBuilder("Mixed").Looping().Length(0.5f).Event(0.1f, "Missing").Event(0.1f, "Step", 3).Event(0.2f, "Reached", 1f);
        SpawnWithSink(OneState(clip.Build()));

        Quarters(4);

        // Four frames cover 1 s, two loops of 0.5 s, so Step fires twice. The log still holds one
        // line per unbound event, not one per loop.
        Assert.Equal(["Step3", "Step3"], sink.Calls);
        Assert.Equal(2, Log.Count);
        Assert.Contains(Log, l => l.Contains("'Missing'"));
        Assert.Contains(Log, l => l.Contains("'Reached' taking a float"));
    }

    [Fact]
    public void An_event_calls_the_operation_on_every_component_of_the_animated_object_that_has_it()
    {
        EventSink second = null!;
        var clip = new AnimationClipBuilder("Both").Event(0.1f, "Step", 1);
        SpawnWithSink(OneState(clip.Build()), p => second = p.AddComponent<EventSink>());

        Quarters();

        Assert.Equal(["Step1"], sink.Calls);
        Assert.Equal(["Step1"], second.Calls);
    }

    [Fact]
    public void A_failing_operation_is_reported_and_the_frame_goes_on_when_the_engine_catches_component_faults()
    {
        Engine.CatchComponentExceptions = true;
        var clip = new AnimationClipBuilder("Faulty").Event(0.1f, "Reached").Event(0.2f, "Step", 2);
        SpawnWithSink(OneState(clip.Build()));
        // The sink records the call before it runs OnReached, so Reached appears in the list
        // although the operation throws. Step2 then proves that later events of the frame survive
        // the fault.
        sink.OnReached = () => throw new InvalidOperationException("boom");

        Quarters();

        Assert.Equal(1, Engine.ExceptionCount);
        Assert.Equal(["Reached", "Step2"], sink.Calls);
    }
}
