using System.Numerics;
using GlamDuel.Platform.Input;

namespace GlamDuel.Platform.Hosting;

/// <summary>
/// A queue of input actions played back one frame at a time, as a real device would report them:
/// a press and its release always fall on different frames. The headless host and the desktop
/// program's <c>--script</c> option both drive the engine with it: each frame the host calls
/// <see cref="NextFrame"/> and hands the result to <see cref="Engine.RunFrame"/>.
/// <para>Actions, in the order queued (every method returns this queue, so calls chain):</para>
/// <list type="table">
/// <listheader><term>action</term><description>frames it takes</description></listheader>
/// <item><term><see cref="Press"/>(point)</term><description>1: the pointer goes down at the point</description></item>
/// <item><term><see cref="Move"/>(point)</term><description>1: the pointer moves there (held or not, as it was)</description></item>
/// <item><term><see cref="Release"/>()</term><description>1: the pointer comes up where it is</description></item>
/// <item><term><see cref="Tap(Vector2)"/>(point) / <see cref="Tap(string)"/>(path)</term><description>2: down, then up, at the point or the object's screen centre</description></item>
/// <item><term><see cref="Drag(Vector2, Vector2, int)"/> / <see cref="Drag(string, string, int, Vector2)"/></term><description>frames + 2: down at the start, <c>frames</c> even steps to the end, up at the end</description></item>
/// <item><term><see cref="Back"/>()</term><description>1: the back key goes down</description></item>
/// <item><term><see cref="WaitFrames"/>(n)</term><description>n: nothing changes</description></item>
/// <item><term><see cref="WaitSeconds"/>(s)</term><description>as many as it takes for s seconds of frame time to pass</description></item>
/// <item><term><see cref="WaitForScene"/>(name, budget)</term><description>0 when that scene is active already, else until it is; more than budget frames is an error</description></item>
/// <item><term><see cref="WaitUntilShown"/>(path, budget)</term><description>0 when the object is shown already, else until it is; more than budget frames is an error</description></item>
/// <item><term><see cref="Pause"/>() / <see cref="Resume"/>()</term><description>0: the app goes to the background or comes back</description></item>
/// </list>
/// Paths are slash-separated object names from a scene root ("Canvas/PopUps/PopUpDialog/AnimationHolder/Body/ButtonsHolder/ButtonYes")
/// and are looked up when the action's turn comes, so they may name objects that do not exist yet when queued.
/// A path that leads nowhere, or to a hidden object, throws <see cref="InvalidOperationException"/> from <see cref="NextFrame"/>.
/// Screen points are pixels from the bottom-left corner.
/// </summary>
public sealed class ScriptedInput(Engine engine, int screenWidth = 1280, int screenHeight = 720)
{
    readonly Queue<ScriptStep> steps = new();
    Vector2 pointer;
    bool held;
    bool back;
    float wheel;

    public int ScreenWidth { get; set; } = screenWidth;
    public int ScreenHeight { get; set; } = screenHeight;

    /// <summary>Where the pointer is after the last frame.</summary>
    public Vector2 Pointer => pointer;

    public bool PointerHeld => held;

    /// <summary>Nothing is queued: every further frame repeats the pointer as it is.</summary>
    public bool IsIdle => steps.Count == 0;

    public int PendingActions => steps.Count;

    internal Engine Engine => engine;

    public ScriptedInput Press(Vector2 point) => Enqueue(new ScriptStep(ScriptStepKind.Press) { Point = point });

    public ScriptedInput Move(Vector2 point) => Enqueue(new ScriptStep(ScriptStepKind.Move) { Point = point });

    public ScriptedInput Release() => Enqueue(new ScriptStep(ScriptStepKind.Release));

    public ScriptedInput Tap(Vector2 point) => Enqueue(new ScriptStep(ScriptStepKind.Tap) { Point = point });

    /// <summary>Taps the centre of the object's screen rectangle (a world object: where the main camera shows its position).</summary>
    public ScriptedInput Tap(string path) => Enqueue(new ScriptStep(ScriptStepKind.Tap) { Path = path });

    public ScriptedInput Drag(Vector2 from, Vector2 to, int frames = 10) => Enqueue(new ScriptStep(ScriptStepKind.Drag) { Point = from, To = to, Frames = frames });

    /// <summary>
    /// Drags from one object's screen centre to another's, or to <paramref name="toOffset"/> screen pixels
    /// beside it; both are looked up when the drag begins.
    /// </summary>
    public ScriptedInput Drag(string fromPath, string toPath, int frames = 10, Vector2 toOffset = default) =>
        Enqueue(new ScriptStep(ScriptStepKind.Drag) { Path = fromPath, ToPath = toPath, Frames = frames, ToOffset = toOffset });

    /// <summary>One frame with the pointer at the point and the wheel turned by <paramref name="notches"/> (positive away from the player).</summary>
    public ScriptedInput Scroll(Vector2 point, float notches) => Enqueue(new ScriptStep(ScriptStepKind.Scroll) { Point = point, Notches = notches });

    public ScriptedInput Back() => Enqueue(new ScriptStep(ScriptStepKind.Back));

    public ScriptedInput WaitFrames(int frames) => Enqueue(new ScriptStep(ScriptStepKind.WaitFrames) { Frames = frames });

    public ScriptedInput WaitSeconds(float seconds) => Enqueue(new ScriptStep(ScriptStepKind.WaitSeconds) { Seconds = seconds });

    public ScriptedInput WaitUntilShown(string path, int frameBudget = 600) => Enqueue(new ScriptStep(ScriptStepKind.WaitUntilShown) { Path = path, Frames = frameBudget });

    /// <summary>Waits until the named scene is the active one; more than the budget of frames is an error.</summary>
    public ScriptedInput WaitForScene(string sceneName, int frameBudget = 600) => Enqueue(new ScriptStep(ScriptStepKind.WaitForScene) { Path = sceneName, Frames = frameBudget });

    public ScriptedInput Pause() => Enqueue(new ScriptStep(ScriptStepKind.Pause));

    public ScriptedInput Resume() => Enqueue(new ScriptStep(ScriptStepKind.Resume));

    /// <summary>Drops every queued action; the pointer stays as it is.</summary>
    public void Clear() => steps.Clear();

    /// <summary>Plays the queue forward by one frame of <paramref name="deltaSeconds"/> and returns what the devices report for it.</summary>
    public InputFrame NextFrame(float deltaSeconds)
    {
        back = false;
        wheel = 0f;
        while (steps.Count > 0)
        {
            var outcome = steps.Peek().Run(this, deltaSeconds);
            if (outcome != StepOutcome.Continues) steps.Dequeue();
            if (outcome != StepOutcome.DoneAtOnce) break;
        }
        return new InputFrame
        {
            Pointer = pointer,
            PointerHeld = held,
            BackPressed = back,
            Scroll = wheel,
            ScreenWidth = ScreenWidth,
            ScreenHeight = ScreenHeight,
        };
    }

    internal void SetPointer(Vector2 point, bool isHeld)
    {
        pointer = point;
        held = isHeld;
    }

    internal void PressBack() => back = true;

    internal void TurnWheel(float notches) => wheel += notches;

    ScriptedInput Enqueue(ScriptStep step)
    {
        steps.Enqueue(step);
        return this;
    }
}
