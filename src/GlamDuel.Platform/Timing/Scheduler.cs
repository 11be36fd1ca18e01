/*
 * Keeps timed sequences and delayed calls in two lists and advances them by the engine's clock.
 * Start runs a routine up to its first wait, RunDue resumes waits that are over and then makes the
 * due calls, and RunEndOfFrame resumes end-of-frame waits. Stopping and cancelling only set flags;
 * the run methods remove flagged entries after their loops, so indexes stay valid while game code
 * runs.
 */
namespace GlamDuel.Platform;

/// <summary>Runs timed sequences and delayed calls on the main thread.</summary>
internal sealed class Scheduler(Engine engine)
{
    readonly List<Sequence> sequences = [];
    readonly List<DelayedCall> calls = [];

    public Sequence Start(Behaviour owner, IEnumerator<Wait> routine)
    {
        var seq = new Sequence(owner, routine);
        sequences.Add(seq);
        // Runs the routine's first part before Start returns; the sequence is already listed, so a
        // StopAll made inside that part finds it.
        Step(seq);
        return seq;
    }

    public void Stop(Sequence? seq)
    {
        if (seq is null || !seq.IsRunning) return;
        seq.IsRunning = false;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var s in sequences)
            if (s.Owner == owner) s.IsRunning = false;
    }

    public void Invoke(Behaviour owner, Action action, float delay, float repeatEvery)
    {
        // Due times count scaled time, so a time scale of 0 holds delayed calls too.
        calls.Add(new DelayedCall(owner, action, engine.Clock.Time + Math.Max(0f, delay), repeatEvery));
    }

    public void Cancel(Behaviour owner, Action? action)
    {
        foreach (var c in calls)
            if (c.Owner == owner && (action is null || c.Action.Equals(action))) c.Cancelled = true;
    }

    public bool IsPending(Behaviour owner, Action? action)
    {
        foreach (var c in calls)
            if (!c.Cancelled && c.Owner == owner && (action is null || c.Action.Equals(action))) return true;
        return false;
    }

    /// <summary>Sequences whose wait is over, then delayed calls that are due (frame step 5).</summary>
    public void RunDue()
    {
        var frame = engine.Clock.FrameCount;
        // Sequences started during the loop are appended past this count and are first looked at
        // next frame.
        var count = sequences.Count;
        for (var i = 0; i < count; i++)
        {
            var s = sequences[i];
            if (!s.IsRunning || s.WaitSetFrame >= frame) continue;
            if (IsDue(s)) Step(s);
        }

        var n = calls.Count;
        for (var i = 0; i < n; i++)
        {
            var c = calls[i];
            if (c.Cancelled || c.DueAt > engine.Clock.Time) continue;
            if (c.Owner.IsDestroyed) { c.Cancelled = true; continue; }
            // Counts on from the due time, not from now, so repeats do not drift. At most one run
            // per frame: due at 1.0, repeating every 0.1, at time 1.25 it runs once and stays due
            // at 1.1.
            if (c.RepeatEvery > 0f) c.DueAt += c.RepeatEvery;
            else c.Cancelled = true;
            c.Action();
        }
        calls.RemoveAll(static c => c.Cancelled);
    }

    /// <summary>Sequences waiting for the end of the frame (frame step 7).</summary>
    public void RunEndOfFrame()
    {
        var count = sequences.Count;
        for (var i = 0; i < count; i++)
        {
            var s = sequences[i];
            // Unlike in RunDue, a wait set this very frame may end in it.
            if (s.IsRunning && s.Current.Kind == WaitKind.EndOfFrame && s.WaitSetFrame <= engine.Clock.FrameCount) Step(s);
        }
        sequences.RemoveAll(static s => !s.IsRunning);
    }

    /// <summary>Stops what belongs to a behaviour whose object is hidden or destroyed.</summary>
    public void OwnerGone(Behaviour owner, bool destroyed)
    {
        StopAll(owner);
        // A hidden owner loses its sequences but keeps its delayed calls.
        if (destroyed) Cancel(owner, null);
    }

    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var s in sequences) if (s.IsRunning) n++;
            return n;
        }
    }

    bool IsDue(Sequence s) => s.Current.Kind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.Seconds => engine.Clock.Time >= s.ResumeAt,
        WaitKind.RealSeconds => engine.Clock.RealTime >= s.ResumeAt,
        WaitKind.Until => s.Current.Condition!(),
        _ => false,
    };

    void Step(Sequence s)
    {
        if (!s.Routine.MoveNext())
        {
            s.IsRunning = false;
            return;
        }
        // The routine may have stopped itself while it ran; its new wait is then ignored.
        if (!s.IsRunning) return;
        var w = s.Routine.Current;
        s.Current = w;
        s.WaitSetFrame = engine.Clock.FrameCount;
        s.ResumeAt = w.Kind switch
        {
            WaitKind.Seconds => engine.Clock.Time + w.Duration,
            WaitKind.RealSeconds => engine.Clock.RealTime + w.Duration,
            _ => 0,
        };
        if (w.Kind == WaitKind.Until && w.Condition is null) throw new InvalidOperationException("Wait.Until needs a condition.");
    }
}
