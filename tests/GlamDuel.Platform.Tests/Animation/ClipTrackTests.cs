/*
 * Checks how keyed tracks turn clip time into values on scene objects and their components. Each
 * playback test builds a clip, lets Spawn create the children its tracks name by path, and steps
 * quarter-second frames before reading the driven property. A track without a path drives the
 * controller's own object. Targets are looked up by child name and component type, so the names
 * given in the spawn callback must match the track paths. The last test stays in the builder and
 * plays nothing.
 */
using System.Numerics;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Tests.Animation;

public sealed class ClipTrackTests : AnimationFixture
{
    /// <summary>
    /// Interpolation is given on the later key and shapes the stretch leading up to it. Linear at
    /// 0.25 s gives 2.5 of 10; Step keeps 0 at 0.75 s and jumps to 10 at exactly 1 s; at 3 s the
    /// clip is over and holds 10.
    /// </summary>
    [Theory]
    [InlineData(Interpolation.Linear, 0.25f, 2.5f)]
    [InlineData(Interpolation.Step, 0.75f, 0f)]
    [InlineData(Interpolation.Step, 1f, 10f)]
    [InlineData(Interpolation.Linear, 3f, 10f)]
    public void A_once_clip_interpolates_between_keys_and_holds_its_last_pose(Interpolation interpolation, float seconds, float expectedX)
    {
        var clip = new AnimationClipBuilder("Slide");
        clip.LocalPosition().Key(0f, Vector3.Zero).Key(1f, new Vector3(10f, 4f, 0f), interpolation);
        var panel = Spawn(OneState(clip.Build())).Object;

        // Converts seconds to quarter-second frames, for example 0.75 to 3. The cast truncates, so
        // test times must be multiples of 0.25.
        Quarters((int)(seconds * 4));

        Assert.Equal(expectedX, X(panel), 4);
    }

    [Fact]
    public void An_eased_key_follows_its_curve_and_may_overshoot()
    {
        var clip = new AnimationClipBuilder("Pop");
        clip.LocalScale("Body").Key(0f, Vector3.Zero).Key(1f, Vector3.One, EasingCurve.Overshoot);
        SceneObject body = null!;
        Spawn(OneState(clip.Build()), p => body = new SceneObject("Body", p));

        Quarters(2);
        // The keys run from 0 to 1, so the scale equals the curve's own value at half time. That
        // value lies above 1, which shows the blend isn't clamped to the end key.
        Assert.Equal(EasingCurve.Overshoot.Evaluate(0.5f), body.Transform.LocalScale.X, 5);
        Assert.True(body.Transform.LocalScale.Y > 1f, "the pop overshoots");
    }

    [Fact]
    public void A_looping_clip_starts_over_after_its_end()
    {
        var clip = new AnimationClipBuilder("Spin").Looping();
        clip.Rotation().Key(0f, 0f).Key(1f, 360f);
        var controller = Spawn(OneState(clip.Build()));

        // Five frames make 1.25 s of a one-second loop: the rotation is a quarter of 360, while
        // the normalized time keeps the finished loop and reads 1.25.
        Quarters(5);

        Assert.Equal(90f, controller.Transform.LocalRotation, 3);
        Assert.Equal(1.25f, controller.NormalizedTime(), 5);
    }

    [Fact]
    public void Colour_alpha_anchored_position_and_a_float_of_a_component_are_driven_on_their_objects()
    {
        var clip = new AnimationClipBuilder("Fade");
        clip.Color("Icon").Key(0f, Color.Black).Key(1f, Color.White);
        clip.Alpha("Label").Key(0f, 0f).Key(1f, 1f);
        clip.AnchoredPosition().Key(0f, Vector2.Zero).Key(1f, new Vector2(100f, -50f));
        clip.Float("Bar", Bar.Fill).Key(0f, 0f).Key(1f, 1f);
        Tinted icon = null!, label = null!;
        Anchored rect = null!;
        Bar bar = null!;
        Spawn(OneState(clip.Build()), p =>
        {
            icon = new SceneObject("Icon", p).AddComponent<Tinted>();
            // Starts out red so that the alpha track can be seen to change nothing but alpha: half
            // way it must be red at 0.5, not another colour.
            label = new SceneObject("Label", p).AddComponent(new Tinted { Color = Color.Red });
            rect = p.AddComponent<Anchored>();
            bar = new SceneObject("Bar", p).AddComponent<Bar>();
        });

        // Half a second is the midpoint of all four tracks, so each value is the average of its
        // two keys.
        Quarters(2);

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), icon.Color);
        Assert.Equal(Color.Red.WithAlpha(0.5f), label.Color);
        Assert.Equal(new Vector2(50f, -25f), rect.AnchoredPosition);
        Assert.Equal(0.5f, bar.Amount, 5);
    }

    [Fact]
    public void Shown_tracks_hide_and_show_children_at_their_key_times()
    {
        var clip = new AnimationClipBuilder("Blink");
        // A bool can't be blended, so each key holds until the next. The two eyes use opposite
        // values at the same times, which leaves exactly one visible at each checked moment.
        clip.Shown("EyeOpen").Key(0f, true).Key(0.5f, false).Key(0.75f, true);
        clip.Shown("EyeClosed").Key(0f, false).Key(0.5f, true).Key(0.75f, false);
        SceneObject open = null!, closed = null!;
        Spawn(OneState(clip.Build()), p =>
        {
            open = new SceneObject("EyeOpen", p);
            closed = new SceneObject("EyeClosed", p);
        });
        // The keys at time zero are already applied by the frame that Spawn runs, before the clock
        // has advanced.
        Assert.True(open.ActiveSelf);
        Assert.False(closed.ActiveSelf);

        Quarters(2);
        Assert.False(open.ActiveSelf);
        Assert.True(closed.ActiveSelf);

        Quarters();
        Assert.True(open.ActiveSelf);
        Assert.False(closed.ActiveSelf);
    }

    [Fact]
    public void A_track_whose_object_or_component_is_missing_logs_once_and_the_others_still_play()
    {
        var clip = new AnimationClipBuilder("Partial");
        // Two different failures: no child is called "Gone", and the panel exists but has no
        // coloured component for Alpha to drive.
        clip.LocalPosition("Gone").Key(0f, Vector3.Zero).Key(1f, Vector3.One);
        clip.Alpha().Key(0f, 0f).Key(1f, 1f);
        clip.LocalPosition().Key(0f, Vector3.Zero).Key(1f, new Vector3(8f, 0f, 0f));
        var panel = Spawn(OneState(clip.Build())).Object;

        Quarters(2);

        Assert.Equal(4f, X(panel), 4);
        // The spawn frame and two more have run, yet there is one line per broken track, so the
        // problem isn't logged again each frame.
        Assert.Equal(2, Log.Count);
        Assert.Contains(Log, l => l.Contains("'Gone'"));
        Assert.Contains(Log, l => l.Contains("Alpha"));
    }

    [Fact]
    public void A_clip_refuses_a_second_track_for_the_same_property_and_an_eased_key_without_a_curve()
    {
        var clip = new AnimationClipBuilder("Twice");
        clip.LocalPosition("A").Key(0f, Vector3.Zero);
        // A track is identified by its path and property together. A second position track for "A"
        // is refused at once, while the scale track on "A" below is accepted and fails only on its
        // key.
        Assert.Throws<InvalidOperationException>(() => clip.LocalPosition("A"));
        Assert.Throws<ArgumentException>(() => clip.LocalScale("A").Key(1f, Vector3.One, Interpolation.Eased));

        var keyless = new AnimationClipBuilder("Keyless");
        // Asking for the track is allowed, since keys are added afterwards. A track still empty is
        // refused when the clip is built.
        keyless.Rotation();
        Assert.Throws<InvalidOperationException>(keyless.Build);
    }
}
