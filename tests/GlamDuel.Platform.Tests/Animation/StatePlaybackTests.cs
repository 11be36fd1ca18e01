/*
 * Checks how states are played, timed, layered and blended on one two-layer rig. Tests spawn the
 * rig, call Play or CrossFade, step quarter-second frames, and read x to see the base layer and
 * the arm and bag to see the upper one. A state's first frame displays its starting time without
 * advancing, so after Play, n frames amount to n - 1 quarters of progress. The position ranges of
 * "Idle" and "Wave" don't overlap, so x alone tells which of them is showing.
 */
using System.Numerics;
using GlamDuel.Platform.Animation;

namespace GlamDuel.Platform.Tests.Animation;

public sealed class StatePlaybackTests : AnimationFixture
{
    /// <summary>Base layer: "Idle" loops x from 0 to 4; "Wave" moves x from 100 to 200 once. Layer 1 "Arms": "New State" (empty) and "Holding" (the arm raised).</summary>
    static AnimatorDefinition Rig()
    {
        var idle = new AnimationClipBuilder("Idle").Looping();
        idle.LocalPosition().Key(0f, Vector3.Zero).Key(1f, new Vector3(4f, 0f, 0f));
        // The base layer turns the arm too, so there is something for "Holding" to override and to
        // give back afterwards.
        idle.Rotation("Arm").Key(0f, 0f).Key(1f, 10f);
        var wave = new AnimationClipBuilder("Wave");
        wave.LocalPosition().Key(0f, new Vector3(100f, 0f, 0f)).Key(2f, new Vector3(200f, 0f, 0f));
        var holding = new AnimationClipBuilder("Holding").Looping();
        // A single key makes a constant pose: 90 degrees at any time.
        holding.Rotation("Arm").Key(0f, 90f);
        holding.LocalScale("Arm/Bag").Key(0f, new Vector3(2f, 2f, 1f));

        var b = new AnimatorDefinitionBuilder("Rig");
        b.Layer("Base").State("Idle", idle.Build()).State("Wave", wave.Build());
        // The first state added is the default, so the upper layer starts without a clip and
        // leaves the arm to the base layer.
        b.Layer("Arms").State("New State").State("Holding", holding.Build());
        return b.Build();
    }

    /// <summary>
    /// The bag hangs below the arm, not the panel, to match the track path "Arm/Bag".
    /// </summary>
    SceneObject arm = null!, bag = null!;

    AnimationController SpawnRig() => Spawn(Rig(), p =>
    {
        arm = new SceneObject("Arm", p);
        bag = new SceneObject("Bag", arm);
    });

    [Fact]
    public void Layers_start_in_their_default_states_and_a_state_played_by_name_starts_from_its_beginning()
    {
        var c = SpawnRig();
        Assert.True(c.IsInState("Idle"));
        Assert.True(c.IsInState("New State", 1));
        Assert.Equal(2, c.LayerCount);

        Quarters(2);
        c.Play("Wave");
        Quarters();
        Assert.Equal("Wave", c.CurrentStateName());
        Assert.Equal(100f, X(c.Object), 4);
        Quarters(2);
        // Two frames after the first make 0.5 s of a two-second clip, a quarter of the way from
        // 100 to 200.
        Assert.Equal(125f, X(c.Object), 4);
        Assert.Equal(0.25f, c.NormalizedTime(), 5);
    }

    /// <summary>
    /// Normalized time is a fraction of the two-second clip, so 0.5 is 1 s and x is 150. A value of
    /// 1 shows the end pose and doesn't wrap to the start.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 150f)]
    [InlineData(1f, 200f)]
    [InlineData(0f, 100f)]
    public void Play_from_a_normalized_time_shows_that_point_of_the_clip_in_its_first_frame(float normalized, float expectedX)
    {
        var c = SpawnRig();
        c.Play("Wave", 0, normalized);
        Quarters();
        Assert.Equal(expectedX, X(c.Object), 4);
        Assert.Equal(normalized, c.NormalizedTime(), 5);
    }

    [Fact]
    public void Playing_the_current_state_again_keeps_its_time_unless_a_time_is_given()
    {
        var c = SpawnRig();
        c.Play("Wave");
        Quarters(3);
        c.Play("Wave");
        Quarters();
        // The second Play is ignored: of four frames the first shows 0, leaving 0.75 s of 2 s, or
        // 0.375. A restart would give 0.
        Assert.Equal(0.375f, c.NormalizedTime(), 5);

        c.Play("Wave", 0, 0f);
        Quarters();
        Assert.Equal(0f, c.NormalizedTime(), 5);
    }

    [Fact]
    public void A_missing_state_or_layer_logs_a_line_and_changes_nothing()
    {
        var c = SpawnRig();
        // Three different misses: a state found on no layer, a state that exists but on layer 1
        // rather than 0, and a layer index out of range.
        c.Play("Dance");
        c.Play("Holding", 0);
        c.Play("Idle", 5);
        Quarters();
        Assert.True(c.IsInState("Idle"));
        Assert.True(c.IsInState("New State", 1));
        Assert.Equal(3, Log.Count);
        Assert.All(Log, l => Assert.Contains("Panel", l));
    }

    [Fact]
    public void A_higher_layer_overrides_what_it_animates_and_gives_it_back_when_it_returns_to_an_empty_state()
    {
        var c = SpawnRig();
        Quarters();
        // No layer is given, so the state is found by name on layer 1. The base layer keeps
        // running underneath, as x reaching 2 shows.
        c.Play("Holding");
        Quarters();
        Assert.True(c.IsInState("Holding", 1));
        Assert.Equal(90f, arm.Transform.LocalRotation, 4);
        Assert.Equal(2f, bag.Transform.LocalScale.X);
        Assert.Equal(2f, X(c.Object), 4);

        c.Play("New State", 1);
        Quarters();
        // The arm returns to where the base layer has got to by now, 0.75 of 10 degrees, not to
        // where it was when overridden. No base track drives the bag's scale, so it goes back to
        // its value from before the override.
        Assert.Equal(7.5f, arm.Transform.LocalRotation, 4);
        Assert.Equal(Vector3.One, bag.Transform.LocalScale);
    }

    [Fact]
    public void A_state_with_an_empty_clip_counts_time_as_one_second_per_loop()
    {
        var c = SpawnRig();
        Quarters(3);
        Assert.Equal(0.75f, c.NormalizedTime(1), 5);
    }

    [Fact]
    public void Speed_scales_playback_and_the_engine_time_scale_applies_unless_the_controller_runs_on_real_time()
    {
        var c = SpawnRig();
        c.Play("Wave");
        Quarters();
        c.Speed = 2f;
        Quarters();
        // The first frame shows time zero, then one frame at double speed adds 0.5 s of the
        // two-second clip.
        Assert.Equal(0.25f, c.NormalizedTime(), 5);

        c.Speed = 1f;
        // A time scale of zero freezes scaled playback. Switching to unscaled time below moves on
        // from the frozen 0.25, and two frames add 0.5 s, or another 0.25.
        Engine.Clock.TimeScale = 0f;
        Quarters(2);
        Assert.Equal(0.25f, c.NormalizedTime(), 5);

        c.UseUnscaledTime = true;
        Quarters(2);
        Assert.Equal(0.5f, c.NormalizedTime(), 5);
    }

    [Fact]
    public void A_cross_fade_blends_from_the_pose_at_its_start_into_the_new_state()
    {
        var c = SpawnRig();
        Quarters(2);
        // Fades over 0.5 s on layer 0, entering "Wave" at half its length, where x is 150.
        c.CrossFade("Wave", 0.5f, 0, 0.5f);
        Quarters();
        Assert.True(c.IsInTransition());
        Assert.Equal(2f, X(c.Object), 4);
        Quarters();
        // The fade is half done, and "Wave" has advanced from 1 s to 1.25 s, where x is 162.5. The
        // old side is still 2, the pose captured at the start, although "Idle" would have moved on
        // by now.
        Assert.Equal((2f + 162.5f) / 2f, X(c.Object), 4);
        Quarters();
        Assert.False(c.IsInTransition());
        Assert.Equal(175f, X(c.Object), 4);
    }
}
