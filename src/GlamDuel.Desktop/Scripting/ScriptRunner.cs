using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Hosting;
using GlamDuel.Platform.Input;

namespace GlamDuel.Desktop.Scripting;

/// <summary>
/// Plays a QA script into a running engine. Input lines (wait, tap, press, release, drag, key back,
/// pause, resume) are queued on the engine's <see cref="ScriptedInput"/>, which plays them frame by
/// frame through the real input path; the next line starts once the queue has played out, so an
/// expectation sees what the frames before it did. Each frame the host takes its input from
/// <see cref="NextFrame"/> and, after drawing, calls <see cref="AfterDraw"/> for a screenshot the script
/// asked for. Failed expectations are counted; a missing object or another error stops the script.
/// <see cref="ExitCode"/> is 0 only when every expectation held.
/// </summary>
public sealed partial class ScriptRunner
{
    /// <summary>The reference screen that script coordinates are given in (origin top left).</summary>
    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    readonly IReadOnlyList<ScriptCommand> commands;
    readonly Engine engine;
    readonly ScriptedInput input;
    readonly Func<string, bool> capture;
    readonly float framesPerSecond;
    int index;
    ScriptCommand? current;

    /// <param name="capture">Saves the frame just drawn as a PNG; false when it could not.</param>
    /// <param name="framesPerSecond">The host's frame rate, which turns a drag's seconds into frames.</param>
    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, Engine engine, ScriptedInput input, Func<string, bool> capture, float framesPerSecond = 60f)
    {
        this.commands = commands;
        this.engine = engine;
        this.input = input;
        this.capture = capture;
        this.framesPerSecond = framesPerSecond > 0f ? framesPerSecond : 60f;
    }

    public bool IsFinished { get; private set; }
    public int Held { get; private set; }
    public int Failed { get; private set; }
    public string? Error { get; private set; }

    /// <summary>A screenshot to take once this frame is drawn.</summary>
    public string? PendingScreenshot { get; private set; }

    public int ExitCode => Error is null && Failed == 0 ? 0 : 1;

    /// <summary>
    /// True during a "real-input" line: the window's own mouse and keys drive this frame instead of
    /// the script, so that input from outside the program (a person, or xdotool in CI) goes through
    /// the window's whole input path. Read after <see cref="NextFrame"/>.
    /// </summary>
    public bool PassesRealInput => current?.Kind == ScriptCommandKind.RealInput && !input.IsIdle && !IsFinished;

    /// <summary>
    /// Runs the script's lines up to the first that needs frames, then plays one frame of the queued
    /// input for a screen of the given size and returns it.
    /// </summary>
    public InputFrame NextFrame(float deltaSeconds, int screenWidth, int screenHeight)
    {
        input.ScreenWidth = screenWidth;
        input.ScreenHeight = screenHeight;
        try
        {
            // The run's first frame builds the first scene: the script starts on the frame after it.
            while (!IsFinished && PendingScreenshot is null && input.IsIdle && engine.Clock.FrameCount > 0)
            {
                if (index >= commands.Count)
                {
                    Finish();
                    break;
                }
                current = commands[index++];
                if (Start(current, new Vector2(screenWidth, screenHeight))) break;
            }
            return input.NextFrame(deltaSeconds);
        }
        catch (ScriptException e)
        {
            Stop(e.Message);
        }
        catch (InvalidOperationException e)
        {
            // The queue looks paths up when their turn comes: a miss names the line that asked for it.
            Stop($"Script line {current?.Line ?? 0}: {e.Message}");
        }
        input.Clear();
        return new InputFrame { Pointer = input.Pointer, ScreenWidth = screenWidth, ScreenHeight = screenHeight };
    }

    /// <summary>Takes the screenshot the script asked for this frame.</summary>
    public void AfterDraw()
    {
        if (PendingScreenshot is not { } file) return;
        PendingScreenshot = null;
        if (!capture(file)) Stop($"Script line {current?.Line ?? 0}: the screenshot could not be written to '{file}'.");
    }

    void Finish()
    {
        if (IsFinished) return;
        IsFinished = true;
        var summary = $"Script finished: {Held} expectation(s) held, {Failed} failed{(Error is null ? "" : ", stopped by an error")}.";
        DebugLog.Log(summary);
        Console.WriteLine(summary);
    }

    void Stop(string problem)
    {
        Error = problem;
        DebugLog.Error(problem);
        Console.Error.WriteLine(problem);
        Finish();
    }

    void Expect(bool holds, ScriptCommand c, string failure)
    {
        if (holds)
        {
            Held++;
            return;
        }
        Failed++;
        var line = $"Expectation failed at script line {c.Line}: {failure}";
        DebugLog.Log(line);
        Console.Error.WriteLine(line);
    }

    /// <summary>Reference pixels (origin top left) to screen pixels (origin bottom left).</summary>
    public static Vector2 ToScreen(Vector2 reference, Vector2 screen) =>
        new(reference.X / ReferenceSize.X * screen.X, screen.Y - reference.Y / ReferenceSize.Y * screen.Y);
}
