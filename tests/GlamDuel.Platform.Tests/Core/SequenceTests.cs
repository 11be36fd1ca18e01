/*
 * Checks when sequences and delayed calls run, by advancing the engine frame by frame. Tests spawn
 * a Runner in a loaded scene, start the iterators Steps or Forever on it, run Frames and compare
 * the shared log with the expected order. An iterator writes to the log only while it is being
 * advanced, so the log shows when a sequence ran.
 */
namespace GlamDuel.Platform.Tests.Core;

public sealed class SequenceTests : EngineFixture
{
    readonly List<string> log = [];

    Runner Spawn(string name = "R")
    {
        // Assigned inside the build callback, so this relies on LoadScene running that callback
        // before it returns.
        Runner r = null!;
        LoadScene("S", () => r = new SceneObject(name).AddComponent(new Runner()));
        return r;
    }

    [Fact]
    public void Starting_a_sequence_runs_its_first_step_before_the_call_returns()
    {
        var r = Spawn();
        r.StartSequence(Steps(Wait.NextFrame));
        Assert.Equal(["step0"], log);
        Frames();
        Assert.Equal(["step0", "step1"], log);
    }

    [Theory]
    [InlineData(0.5f, 30, 31)]
    [InlineData(0.1f, 6, 7)]
    public void Waiting_seconds_uses_scaled_time(float seconds, int framesBefore, int framesAfter)
    {
        var r = Spawn();
        r.StartSequence(Steps(Wait.Seconds(seconds)));
        // At 60 frames a second 0.5 s is 30 frames. 29 must be too few and 31 in all must be
        // enough, which leaves one frame for rounding in the summed time.
        Frames(framesBefore - 1);
        Assert.Single(log);
        Frames(framesAfter - framesBefore + 1);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_scaled_waits_but_not_real_ones()
    {
        var r = Spawn();
        Engine.Clock.TimeScale = 0f;
        r.StartSequence(Steps(Wait.Seconds(0.1f)));
        var real = r.StartSequence(Steps(Wait.RealSeconds(0.1f), "real"));
        // 20 frames are about 0.33 s, ample for the real wait of 0.1 s, while scaled time does not
        // advance.
        Frames(20);
        Assert.Equal(["step0", "real0", "real1"], log);
        Assert.False(real.IsRunning);
    }

    [Fact]
    public void End_of_frame_resumes_in_the_same_frame_after_late_updates()
    {
        var r = Spawn();
        r.Log = log;
        log.Clear();
        // Starting from OnUpdate puts the first step mid-frame, so the resume can be seen to come
        // after "late".
        r.Queue = () => r.StartSequence(Steps(Wait.EndOfFrame));
        Frames();
        Assert.Equal(["update", "step0", "late", "step1"], log);
    }

    [Fact]
    public void Until_is_checked_from_the_next_frame_on()
    {
        var r = Spawn();
        var open = true;
        r.StartSequence(Steps(Wait.Until(() => open)));
        // The condition already holds, yet the second step has not run: starting does not test it.
        Assert.Single(log);
        open = false;
        Frames(3);
        Assert.Single(log);
        open = true;
        Frames();
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Hiding_or_destroying_the_object_stops_its_sequences_and_stop_calls_stop_one_or_all()
    {
        var r = Spawn();
        var a = r.StartSequence(Forever("a"));
        var b = r.StartSequence(Forever("b"));
        r.StopSequence(a);
        Frames();
        Assert.False(a.IsRunning);
        Assert.True(b.IsRunning);
        r.Object.SetActive(false);
        Assert.False(b.IsRunning);
        // Shown again first, because a sequence cannot start on a hidden object.
        r.Object.SetActive(true);
        var c = r.StartSequence(Forever("c"));
        r.StopAllSequences();
        Assert.False(c.IsRunning);
        var d = r.StartSequence(Forever("d"));
        SceneObject.DestroyNow(r.Object);
        Assert.False(d.IsRunning);
    }

    [Fact]
    public void Delayed_calls_fire_once_or_repeat_and_can_be_cancelled()
    {
        var r = Spawn();
        var once = 0;
        var rep = 0;
        void Once() => once++;
        void Rep() => rep++;
        r.Invoke(Once, 0.1f);
        r.InvokeRepeating(Rep, 0f, 0.1f);
        Assert.True(r.IsInvoking(Once));
        Frames(31);
        Assert.Equal(1, once);
        Assert.False(r.IsInvoking(Once));
        // Calls due at 0, 0.1, 0.2, 0.3, 0.4 and 0.5 s make six; rounding may push the last past
        // frame 31, hence five.
        Assert.InRange(rep, 5, 6);
        r.CancelInvoke(Rep);
        var at = rep;
        Frames(30);
        Assert.Equal(at, rep);
    }

    [Fact]
    public void A_sequence_cannot_start_on_a_hidden_object_and_says_so()
    {
        var r = Spawn();
        r.Object.SetActive(false);
        var s = r.StartSequence(Steps(Wait.NextFrame));
        Assert.False(s.IsRunning);
        // Even "step0" is missing, so the iterator was never advanced.
        Assert.Empty(log);
    }

    IEnumerator<Wait> Steps(Wait wait, string name = "step")
    {
        log.Add(name + "0");
        yield return wait;
        log.Add(name + "1");
    }

    IEnumerator<Wait> Forever(string name)
    {
        while (true)
        {
            log.Add(name);
            yield return Wait.NextFrame;
        }
    }

    sealed class Runner : Behaviour
    {
        public List<string>? Log { get; set; }
        public Action? Queue { get; set; }

        protected internal override void OnUpdate()
        {
            Log?.Add("update");
            // Cleared before the call, so an action runs once and may itself queue another for the
            // next update.
            var q = Queue;
            Queue = null;
            q?.Invoke();
        }

        protected internal override void OnLateUpdate() => Log?.Add("late");
    }
}
