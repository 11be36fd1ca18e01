using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Input;

namespace GlamDuel.Desktop.Scripting;

/// <summary>
/// Plays a QA script into a running engine, one frame at a time, through the real input path: the
/// host calls <see cref="BeforeFrame"/> with the frame's input (which the script then owns) and,
/// after drawing, <see cref="AfterDraw"/> to take a screenshot the script asked for. Press and
/// release always fall on separate frames. Failed expectations are counted; a missing object or
/// another error stops the script. <see cref="ExitCode"/> is 0 only when every expectation held.
/// </summary>
public sealed partial class ScriptRunner
{
    /// <summary>The reference screen that script coordinates are given in (origin top left).</summary>
    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    readonly IReadOnlyList<ScriptCommand> commands;
    readonly Engine engine;
    readonly Func<string, bool> capture;
    int index;
    int step;
    float elapsed;
    Vector2 pointer;
    bool held;
    bool back;
    Vector2 from, to;

    /// <param name="capture">Saves the frame just drawn as a PNG; false when it could not.</param>
    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, Engine engine, Func<string, bool> capture)
    {
        this.commands = commands;
        this.engine = engine;
        this.capture = capture;
    }

    public bool IsFinished { get; private set; }
    public int Held { get; private set; }
    public int Failed { get; private set; }
    public string? Error { get; private set; }

    /// <summary>A screenshot to take once this frame is drawn.</summary>
    public string? PendingScreenshot { get; private set; }

    public int ExitCode => Error is null && Failed == 0 ? 0 : 1;

    /// <summary>Runs commands up to the first that needs this frame, then writes the script's pointer and keys into <paramref name="input"/>.</summary>
    public void BeforeFrame(ref InputFrame input, float dt)
    {
        back = false;
        var screen = new Vector2(input.ScreenWidth, input.ScreenHeight);
        try
        {
            while (!IsFinished && PendingScreenshot is null)
            {
                if (index >= commands.Count)
                {
                    Finish();
                    break;
                }
                var result = Step(commands[index], dt, screen);
                if (result == ScriptStepResult.Busy) break;
                NextCommand();
                if (result == ScriptStepResult.DoneWithFrame) break;
            }
        }
        catch (ScriptException e)
        {
            Stop(e.Message);
        }
        input.Pointer = pointer;
        input.PointerHeld = held;
        input.BackPressed = back;
    }

    /// <summary>Takes the screenshot the script asked for this frame.</summary>
    public void AfterDraw()
    {
        if (PendingScreenshot is not { } file) return;
        PendingScreenshot = null;
        if (!capture(file)) Stop($"Script line {commands[index - 1].Line}: the screenshot could not be written to '{file}'.");
    }

    void NextCommand()
    {
        index++;
        step = 0;
        elapsed = 0f;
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
