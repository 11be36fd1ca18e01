/*
 * Checks what a controller keeps, resets or stops when it is disabled, hidden or destroyed. Most
 * tests play the Slider definition, whose x position reveals the clip time (x is four times the
 * seconds) and whose "Go" parameter reveals whether transitions are evaluated. Disabling keeps
 * state and time, whereas hiding the object rewinds both, so the order of SetActive and Play
 * matters.
 */
using System.Numerics;
using GlamDuel.Platform.Animation;

namespace GlamDuel.Platform.Tests.Animation;

public sealed class ControllerLifecycleTests : AnimationFixture
{
    /// <summary>"Slide" moves x from 0 to 4 over a second with an event halfway; "Shown" is reached by the bool "Go".</summary>
    static AnimatorDefinition Slider()
    {
        var slide = new AnimationClipBuilder("Slide").Event(0.5f, "Reached");
        slide.LocalPosition().Key(0f, Vector3.Zero).Key(1f, new Vector3(4f, 0f, 0f));
        var b = new AnimatorDefinitionBuilder("Slider").Bool("Go");
        b.Layer("Base").State("Slide", slide.Build()).State("Other").Transition("Slide", "Other").WhenBool("Go", true);
        return b.Build();
    }

    EventSink sink = null!;

    AnimationController SpawnSlider() => Spawn(Slider(), p => sink = p.AddComponent<EventSink>());

    [Fact]
    public void A_disabled_controller_holds_its_pose_and_fires_nothing_then_carries_on_where_it_stopped()
    {
        var c = SpawnSlider();
        Quarters();
        c.Enabled = false;
        // Set while disabled to show that parameters are stored but transitions aren't evaluated:
        // the state must remain "Slide".
        c.SetBool("Go", true);
        // The clip has no scale track, so this value set by hand must survive both the pause and
        // the resumed playback.
        c.Object.Transform.LocalScale = new Vector3(3f, 3f, 1f);

        Quarters(4);
        Assert.Equal(1f, X(c.Object), 4);
        Assert.Empty(sink.Calls);
        Assert.True(c.IsInState("Slide"));
        Assert.Equal(0.25f, c.NormalizedTime(), 5);

        // Must be withdrawn before enabling, or the next frame would take the transition to
        // "Other" instead of carrying on with the slide from 0.25 to 0.5 s.
        c.SetBool("Go", false);
        c.Enabled = true;
        Quarters();
        Assert.Equal(2f, X(c.Object), 4);
        Assert.Equal(["Reached"], sink.Calls);
        Assert.Equal(3f, c.Object.Transform.LocalScale.X);
    }

    [Fact]
    public void Hiding_the_object_rewinds_its_controller_to_the_default_state_and_parameters()
    {
        var c = SpawnSlider();
        Quarters(3);
        c.SetBool("Go", true);
        Quarters();
        Assert.True(c.IsInState("Other"));

        c.Object.SetActive(false);
        // The rewind happens inside SetActive itself; no frame runs between hiding and these
        // checks.
        Assert.True(c.IsInState("Slide"));
        Assert.False(c.GetBool("Go"));
        Assert.Equal(0f, c.NormalizedTime());
        c.Object.SetActive(true);
        // The first frame after showing displays time zero without advancing, so x is 0 rather
        // than 1.
        Quarters();
        Assert.Equal(0f, X(c.Object), 4);
    }

    [Fact]
    public void A_state_played_while_the_object_is_hidden_plays_once_it_is_shown()
    {
        var c = SpawnSlider();
        c.Object.SetActive(false);
        // Must come after hiding, because hiding would rewind the state again. The request is kept
        // while hidden without moving the object or counting as running.
        c.Play("Slide", 0, 0.5f);
        Quarters(2);
        Assert.Equal(0f, X(c.Object), 4);
        Assert.Equal(0, Engine.Animation.RunningCount);

        c.Object.SetActive(true);
        // Starts at half of the one-second clip, and the first shown frame displays that point: x
        // is 2.
        Quarters();
        Assert.Equal(2f, X(c.Object), 4);
        Assert.Equal(1, Engine.Animation.RunningCount);
    }

    [Fact]
    public void A_destroyed_target_is_skipped_and_a_destroyed_controller_stops_running()
    {
        var clip = new AnimationClipBuilder("Wobble").Looping();
        clip.Rotation("Part").Key(0f, 0f).Key(1f, 90f);
        SceneObject part = null!;
        var c = Spawn(OneState(clip.Build()), p => part = new SceneObject("Part", p));
        // The track's target disappears while the clip plays. The following frames must neither
        // throw nor end the state.
        SceneObject.DestroyNow(part);
        Quarters(2);
        Assert.True(c.IsInState("Play"));

        SceneObject.DestroyNow(c.Object);
        Quarters();
        Assert.Equal(0, Engine.Animation.RunningCount);
    }

    [Fact]
    public void One_definition_drives_many_objects_each_with_its_own_state_and_parameters()
    {
        var definition = Slider();
        AnimationController a = null!, b = null!;
        // Builds the scene directly because Spawn creates one panel only. Both controllers share
        // the same definition instance, so state or parameters kept there would leak from one to
        // the other.
        LoadScene("Two", () =>
        {
            a = new SceneObject("A").AddComponent(new AnimationController { Definition = definition });
            b = new SceneObject("B").AddComponent(new AnimationController { Definition = definition });
        });
        b.Play("Slide", 0, 0.5f);
        a.SetBool("Go", true);
        Quarters();

        Assert.True(a.IsInState("Other"));
        Assert.True(b.IsInState("Slide"));
        Assert.Equal(2f, X(b.Object), 4);
        Assert.False(b.GetBool("Go"));
    }
}
