/*
 * Carries out single script lines for the NextFrame loop: Start either queues input on the
 * ScriptedInput or acts at once. Its result steers that loop: true ends it so that a frame is
 * played, false lets the next line start within the same frame. A target that cannot be found for
 * a tap or a drag becomes a ScriptException, which stops the script, while a failed expectation is
 * only counted by Expect and the script goes on.
 */
using System.Numerics;
using GlamDuel.Platform.Hosting;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Desktop.Scripting;

public sealed partial class ScriptRunner
{
    /// <summary>Starts one line; true when it needs the coming frame (input queued or a screenshot due).</summary>
    bool Start(ScriptCommand c, Vector2 screen)
    {
        switch (c.Kind)
        {
            // Both queue the same wait; PassesRealInput tells them apart by the kind of the
            // current command while the queue is still busy.
            case ScriptCommandKind.Wait:
            case ScriptCommandKind.RealInput:
                input.WaitSeconds(c.Seconds);
                return true;
            // Seconds are rounded up to whole frames, at least one: at 60 frames a second 0.01 s
            // is 0.6 and becomes 1.
            case ScriptCommandKind.WaitShown:
                // Waits as long as it takes (within the given seconds) for the object to be on screen.
                input.WaitUntilShown(c.Target, Math.Max(1, (int)MathF.Ceiling(c.Seconds * framesPerSecond)));
                return true;
            case ScriptCommandKind.WaitScene:
                input.WaitForScene(c.Target, Math.Max(1, (int)MathF.Ceiling(c.Seconds * framesPerSecond)));
                return true;
            case ScriptCommandKind.Tap:
                Reachable(c.Target, c);
                input.Tap(c.Target);
                return true;
            case ScriptCommandKind.TapAnyButton:
                // With no button to press the line uses up one frame instead of failing, so a
                // random script gets through moments that show none.
                if (AnyButtonCentre(c.Pick, screen) is { } centre) input.Tap(centre);
                else input.WaitFrames(1);
                return true;
            case ScriptCommandKind.Press:
                input.Press(ToScreen(c.Point, screen));
                return true;
            case ScriptCommandKind.Release:
                // Moves first, so that the pointer comes up at the given point even when it was
                // pressed elsewhere.
                input.Move(ToScreen(c.Point, screen)).Release();
                return true;
            case ScriptCommandKind.Drag:
                // Both ends are checked before anything is queued, so a missing destination is
                // reported before the drag begins.
                Reachable(c.Target, c);
                Reachable(c.Target2, c);
                // The offset is a distance, so it is scaled without ToScreen, which would measure
                // it from the top of the screen. Y changes sign because script points run down and
                // the screen runs up: (192, 108) on a 960 x 540 screen becomes (96, -54).
                input.Drag(c.Target, c.Target2, Math.Max(1, (int)MathF.Round(c.Seconds * framesPerSecond)), new Vector2(c.Point.X / ReferenceSize.X * screen.X, -c.Point.Y / ReferenceSize.Y * screen.Y));
                return true;
            case ScriptCommandKind.Swipe:
                input.Drag(ToScreen(c.Point, screen), ToScreen(c.Point2, screen), Math.Max(1, (int)MathF.Round(c.Seconds * framesPerSecond)));
                return true;
            case ScriptCommandKind.KeyBack:
                input.Back();
                return true;
            case ScriptCommandKind.Pause:
                input.Pause();
                return true;
            case ScriptCommandKind.Resume:
                input.Resume();
                return true;
            case ScriptCommandKind.ExpectScene:
                var scene = engine.Scenes.Active.Name;
                Expect(scene == c.Target, c, $"the scene is '{scene}', not '{c.Target}'.");
                return false;
            case ScriptCommandKind.ExpectShown:
                ExpectShown(c);
                return false;
            case ScriptCommandKind.Screenshot:
                // Only noted here: AfterDraw saves the picture once the coming frame is drawn, and
                // NextFrame starts no further line until then.
                PendingScreenshot = c.File;
                return true;
            case ScriptCommandKind.DumpState:
                try
                {
                    StateDump.Write(engine, c.File);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    throw new ScriptException(c.Line, $"the state could not be written to '{c.File}': {e.Message}");
                }
                return false;
            case ScriptCommandKind.Quit:
                Finish();
                return true;
            default:
                // Reached only by a kind that was added to the enum without a case here.
                throw new ScriptException(c.Line, $"'{c.Kind}' cannot run.");
        }
    }

    /// <summary>The screen centre of one of the buttons that can be pressed now, in hierarchy order; null when none can.</summary>
    Vector2? AnyButtonCentre(float pick, Vector2 screen)
    {
        buttons.Clear();
        foreach (var scene in engine.Scenes.LoadedScenes())
            foreach (var root in scene.RootObjects)
                if (!root.IsDestroyed) root.GetComponentsInChildren(buttons);
        centres.Clear();
        // The tap goes to the centre, so a button counts only if its centre is on the screen,
        // edges included.
        foreach (var button in buttons)
            if (button.IsInteractable && engine.Ui.TryGetScreenRect(button.Object, out var rect)
                && rect.Center.X >= 0 && rect.Center.Y >= 0 && rect.Center.X <= screen.X && rect.Center.Y <= screen.Y)
                centres.Add(rect.Center);
        // With four buttons a pick of 0.5 gives index 2; a pick of 1 gives 4, which Math.Min
        // brings back to 3.
        return centres.Count == 0 ? null : centres[Math.Min(centres.Count - 1, (int)(pick * centres.Count))];
    }

    /// <summary>
    /// Both lists are reused to spare allocations; AnyButtonCentre clears each before filling it.
    /// </summary>
    readonly List<Button> buttons = [];
    readonly List<Vector2> centres = [];

    /// <summary>Checks that a path leads to something on screen now, so the error names it before any input moves.</summary>
    void Reachable(string path, ScriptCommand c)
    {
        try
        {
            // The centre itself is not used; the call is made for the exception it throws.
            ObjectLocator.ScreenCentre(engine, path);
        }
        catch (InvalidOperationException e)
        {
            throw new ScriptException(c.Line, e.Message);
        }
    }

    void ExpectShown(ScriptCommand c)
    {
        string? failure = null;
        try
        {
            // Asks only whether the object is active, not where it lies. A missing object counts
            // as a failed expectation here and does not stop the script, unlike in Reachable.
            if (!ObjectLocator.Find(engine, c.Target).ActiveInHierarchy) failure = $"'{c.Target}' exists but is hidden.";
        }
        catch (InvalidOperationException e)
        {
            failure = e.Message;
        }
        Expect(failure is null, c, failure ?? "");
    }
}
