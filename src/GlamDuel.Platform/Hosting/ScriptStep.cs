/*
 * Plays one queued input action, a frame at a time, by setting the pointer, wheel, back key or
 * paused state through its ScriptedInput. NextFrame runs the front step: Continues keeps it for
 * the next frame, DoneThisFrame removes it and ends the frame, and DoneAtOnce removes it and lets
 * the following step run in the same frame. Progress is kept in the step and never reset, so an
 * instance serves one playback.
 */
using System.Numerics;

namespace GlamDuel.Platform.Hosting;

/// <summary>One queued action of a <see cref="ScriptedInput"/> and how far it has got.</summary>
internal sealed class ScriptStep(ScriptStepKind kind)
{
    /// <summary>
    /// Calls that have made progress so far; taps, drags and frame-counted waits use it to know
    /// where they are.
    /// </summary>
    int frame;
    float elapsed;

    public ScriptStepKind Kind { get; } = kind;
    public Vector2 Point { get; set; }
    public Vector2 To { get; set; }
    /// <summary>
    /// An object path, or the scene's name for WaitForScene; null when a tap or drag was given
    /// points.
    /// </summary>
    public string? Path { get; init; }
    public string? ToPath { get; init; }
    /// <summary>Screen pixels from the destination object's centre to where a drag by paths ends.</summary>
    public Vector2 ToOffset { get; init; }
    /// <summary>
    /// Frames to wait, moves in a drag, or the budget of the two waits for a condition, depending
    /// on Kind.
    /// </summary>
    public int Frames { get; init; }
    public float Seconds { get; init; }
    public float Notches { get; init; }

    public StepOutcome Run(ScriptedInput input, float deltaSeconds)
    {
        switch (Kind)
        {
            case ScriptStepKind.Press:
                input.SetPointer(Point, true);
                return StepOutcome.DoneThisFrame;
            case ScriptStepKind.Move:
                input.SetPointer(Point, input.PointerHeld);
                return StepOutcome.DoneThisFrame;
            case ScriptStepKind.Release:
                input.SetPointer(input.Pointer, false);
                return StepOutcome.DoneThisFrame;
            case ScriptStepKind.Back:
                input.PressBack();
                return StepOutcome.DoneThisFrame;
            case ScriptStepKind.Scroll:
                input.SetPointer(Point, input.PointerHeld);
                input.TurnWheel(Notches);
                return StepOutcome.DoneThisFrame;
            case ScriptStepKind.Tap:
                return Tap(input);
            case ScriptStepKind.Drag:
                return Drag(input);
            case ScriptStepKind.WaitFrames:
                // Zero or less uses no frame; 3 gives Continues twice, then DoneThisFrame.
                if (Frames <= 0) return StepOutcome.DoneAtOnce;
                return ++frame >= Frames ? StepOutcome.DoneThisFrame : StepOutcome.Continues;
            case ScriptStepKind.WaitSeconds:
                // Catches waits of zero or less before they use a frame. Otherwise the current
                // frame's time counts: 0.05 s at 0.02 s a frame ends on the third.
                if (elapsed >= Seconds) return StepOutcome.DoneAtOnce;
                elapsed += deltaSeconds;
                return elapsed >= Seconds ? StepOutcome.DoneThisFrame : StepOutcome.Continues;
            case ScriptStepKind.WaitUntilShown:
                return WaitUntilShown(input);
            case ScriptStepKind.WaitForScene:
                return WaitForScene(input);
            case ScriptStepKind.Pause:
                input.Engine.SetPaused(true);
                return StepOutcome.DoneAtOnce;
            case ScriptStepKind.Resume:
                input.Engine.SetPaused(false);
                return StepOutcome.DoneAtOnce;
            default:
                return StepOutcome.DoneAtOnce;
        }
    }

    StepOutcome Tap(ScriptedInput input)
    {
        if (frame++ == 0)
        {
            // Looked up only on the first frame; the release reuses the stored Point even if the
            // object has moved since.
            if (Path is not null) Point = ReachableCentre(input, Path);
            input.SetPointer(Point, true);
            return StepOutcome.Continues;
        }
        input.SetPointer(Point, false);
        return StepOutcome.DoneThisFrame;
    }

    /// <summary>Down at the start; then <see cref="Frames"/> even steps held, the last one at the end; then up there.</summary>
    StepOutcome Drag(ScriptedInput input)
    {
        var steps = Math.Max(1, Frames);
        if (frame == 0)
        {
            if (Path is not null) Point = ReachableCentre(input, Path);
            // Resolved after the start was scrolled into view, so it sees the resulting layout;
            // the destination itself is not scrolled.
            if (ToPath is not null) To = ObjectLocator.ScreenCentre(input.Engine, ToPath) + ToOffset;
        }
        if (frame <= steps)
        {
            // With 10 steps, frame runs from 0 to 10 with the pointer held, and the twelfth call
            // releases it. Without the float cast, integer division would keep the pointer at
            // Point until the last step.
            input.SetPointer(Vector2.Lerp(Point, To, frame / (float)steps), true);
            frame++;
            return StepOutcome.Continues;
        }
        input.SetPointer(To, false);
        return StepOutcome.DoneThisFrame;
    }

    /// <summary>An entry of a list is scrolled into view first, so the press lands on it rather than past the list's edge.</summary>
    static Vector2 ReachableCentre(ScriptedInput input, string path)
    {
        ObjectLocator.BringIntoView(input.Engine, path);
        return ObjectLocator.ScreenCentre(input.Engine, path);
    }

    StepOutcome WaitForScene(ScriptedInput input)
    {
        var active = input.Engine.Scenes.Active.Name;
        if (active == Path) return StepOutcome.DoneAtOnce;
        // Tested after the scene check, so a scene that arrives on the last allowed look still
        // passes. With Frames = 2, two misses continue and the third throws, leaving this step at
        // the front of the queue.
        if (frame >= Frames) throw new InvalidOperationException($"Waited {Frames} frames for the scene '{Path}'; the scene is still '{active}'.");
        frame++;
        return StepOutcome.Continues;
    }

    StepOutcome WaitUntilShown(ScriptedInput input)
    {
        // Searched afresh on each call, so the object may be created during the wait; hidden ones
        // are included so the error can tell hidden from missing.
        var obj = input.Engine.Scenes.FindObject(Path!, includeHidden: true);
        if (obj is not null && obj.ActiveInHierarchy) return StepOutcome.DoneAtOnce;
        if (frame >= Frames)
            throw new InvalidOperationException($"Waited {Frames} frames for '{Path}' to be shown; " + (obj is null ? "it does not exist." : "it is still hidden."));
        frame++;
        return StepOutcome.Continues;
    }
}
