/*
 * Advances the controller by one frame, in passes whose order matters. StepLayer moves each
 * layer's time, queues the events passed and takes at most one transition. SampleLayer then fills
 * the Pose of the bindings from the lowest layer up, so a higher layer overwrites a lower one.
 * WritePose puts the result on the objects, and FireEvents comes last, so operations see the new
 * pose.
 */
using System.Numerics;

namespace GlamDuel.Platform.Animation;

public sealed partial class AnimationController
{
    readonly List<PendingEvent> pending = [];
    /// <summary>
    /// Each layer's Generation as FireEvents begins; EnterState raises it, so a difference shows
    /// that an operation entered a state.
    /// </summary>
    int[] firingGenerations = [];
    PropertyBinding[]? bindings;
    EventReceiver?[]? receivers;

    /// <summary>Bumped when the definition or the bindings change, so that a frame interrupted by an event stops.</summary>
    int epoch;

    /// <summary>One frame of <paramref name="deltaSeconds"/>: layers advance and transition, the pose is written, then the events fire.</summary>
    internal void Evaluate(float deltaSeconds)
    {
        if (definition is null) return;
        EnsureBound();
        // Left over only when a fault broke off the previous frame: those events are not replayed.
        pending.Clear();
        var step = deltaSeconds * speed;
        for (var i = 0; i < layers.Length; i++) StepLayer(i, step);
        for (var i = 0; i < layers.Length; i++) SampleLayer(i);
        WritePose();
        FireEvents();
    }

    void StepLayer(int li, double step)
    {
        var playback = layers[li];
        var layer = definition!.Layers[li];
        var state = layer.States[playback.State];
        double before, after;
        if (playback.Fresh)
        {
            playback.Fresh = false;
            // A state entered outside StepLayer spends its first frame at its entry time. Events
            // at exactly that time are queued here because QueueEventsBetween leaves out t0.
            QueueEventsAt(li, state, playback.Time);
            before = after = playback.Time / state.Period;
        }
        else
        {
            var t0 = playback.Time;
            playback.Time = t0 + step * state.Speed;
            QueueEventsBetween(li, state, t0, playback.Time);
            before = t0 / state.Period;
            after = playback.Time / state.Period;
            if (playback.IsBlending)
            {
                // Blend time follows the controller's speed but not the state's, so a state with
                // speed 0 still blends in.
                playback.BlendElapsed += (float)step;
                if (playback.BlendElapsed >= playback.BlendDuration) playback.BlendDuration = 0f;
            }
        }

        var transition = FindTransition(layer, state, before, after);
        if (transition is null) return;
        var conditions = transition.Conditions;
        // Resets just the triggers this transition tests. Layers step in order, so a higher layer
        // no longer sees a trigger that a lower one used up in this frame.
        for (var i = 0; i < conditions.Count; i++)
            if (definition.Parameters[conditions[i].Parameter].Kind == ParameterKind.Trigger) parameters[conditions[i].Parameter] = 0;
        // WritePose has not run yet in this frame, so a blend starts from the values now on the
        // objects.
        EnterState(li, transition.Destination, transition.Offset, transition.Duration);
        playback.Fresh = false;
        QueueEventsAt(li, layer.States[transition.Destination], playback.Time);
    }

    /// <summary>
    /// Any-state transitions go first, and within a list the earliest one that passes wins. A
    /// state's own transition may lead back to the same state, which restarts it.
    /// </summary>
    AnimatorTransition? FindTransition(AnimatorLayer layer, AnimatorState state, double before, double after)
    {
        var looping = state.IsLooping;
        var any = layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.Destination != state.Index && t.ConditionsHold(parameters) && t.ExitTimeReached(before, after, looping)) return t;
        }
        var own = state.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (t.ConditionsHold(parameters) && t.ExitTimeReached(before, after, looping)) return t;
        }
        return null;
    }

    void SampleLayer(int li)
    {
        var playback = layers[li];
        var state = definition!.Layers[li].States[playback.State];
        var clip = state.Clip;
        if (clip is null) return;
        var targets = definition.ClipTrackBindings[state.ClipIndex];
        var time = clip.LocalTime(playback.Time);
        // A blend that is 0.1 s into 0.4 s gives 0.25: a quarter of the clip's value and three
        // quarters of the captured pose.
        var weight = playback.IsBlending ? playback.BlendElapsed / playback.BlendDuration : 1f;
        for (var i = 0; i < targets.Length; i++)
        {
            var b = bindings![targets[i]];
            if (!b.IsValid) continue;
            var v = clip.Tracks[i].Evaluate(time);
            b.Pose = weight < 1f ? Vector4.Lerp(playback.BlendFrom![targets[i]], v, weight) : v;
            b.Driven = true;
        }
    }

    /// <summary>Writes what the layers drive; a property that no layer drives any more returns to its rest value.</summary>
    void WritePose()
    {
        var all = bindings!;
        for (var i = 0; i < all.Length; i++)
        {
            var b = all[i];
            if (!b.IsValid) continue;
            // The rest value is written once, in the first frame without a driver; after that the
            // property is left alone until a layer drives it again.
            if (b.Driven) b.Write(b.Pose);
            else if (b.DrivenLastFrame) b.Write(b.Rest);
            b.DrivenLastFrame = b.Driven;
            b.Driven = false;
        }
    }

    void FireEvents()
    {
        if (pending.Count == 0) return;
        if (firingGenerations.Length != layers.Length) firingGenerations = new int[layers.Length];
        // Taken after the layers have stepped, so events queued by a state that a transition left
        // in this same frame still fire.
        for (var i = 0; i < layers.Length; i++) firingGenerations[i] = layers[i].Generation;
        var firingEpoch = epoch;
        // An operation may play another state, hide the object or disable the controller: the events
        // left of a state that was left, or of a controller that stopped, are dropped.
        for (var i = 0; i < pending.Count; i++)
        {
            if (epoch != firingEpoch || RunIndex < 0) break;
            var p = pending[i];
            if (layers[p.Layer].Generation != firingGenerations[p.Layer]) continue;
            // The epoch test must come first, because Rebind and the Definition setter set
            // receivers to null. A null entry is skipped.
            receivers![p.Receiver]?.Invoke(p.Event, Engine);
        }
        pending.Clear();
    }

    void QueueEventsAt(int li, AnimatorState state, double time)
    {
        var clip = state.Clip;
        if (clip is null || clip.Events.Count == 0) return;
        var local = clip.LocalTime(time);
        var keys = definition!.ClipEventKeys[state.ClipIndex];
        for (var i = 0; i < clip.Events.Count; i++)
        {
            var ev = clip.Events[i];
            if (ev.Time == local) pending.Add(new PendingEvent(li, ev, keys[i]));
        }
    }

    /// <summary>Events in (t0, t1]; a looping clip fires them in every loop the frame passes through.</summary>
    void QueueEventsBetween(int li, AnimatorState state, double t0, double t1)
    {
        var clip = state.Clip;
        if (clip is null || clip.Events.Count == 0 || t1 <= t0) return;
        var keys = definition!.ClipEventKeys[state.ClipIndex];
        if (!clip.IsLooping)
        {
            for (var i = 0; i < clip.Events.Count; i++)
            {
                var ev = clip.Events[i];
                if (ev.Time > t0 && ev.Time <= t1) pending.Add(new PendingEvent(li, ev, keys[i]));
            }
            return;
        }
        var period = clip.Period;
        // Starts with the loop that contains t0. With a period of 2, t0 = 1.5 and t1 = 4.5, loops
        // begin at 0, 2 and 4; an event at 1 falls at 1, 3 and 5, and just the 3 is queued.
        for (var loop = Math.Floor(t0 / period); loop * period <= t1; loop++)
        {
            var start = loop * period;
            for (var i = 0; i < clip.Events.Count; i++)
            {
                var ev = clip.Events[i];
                var at = start + ev.Time;
                if (at > t0 && at <= t1) pending.Add(new PendingEvent(li, ev, keys[i]));
            }
        }
    }
}
