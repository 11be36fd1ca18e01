using System.Numerics;
using GlamDuel.Platform.Hosting;

namespace GlamDuel.Desktop.Scripting;

public sealed partial class ScriptRunner
{
    /// <summary>Starts one line; true when it needs the coming frame (input queued or a screenshot due).</summary>
    bool Start(ScriptCommand c, Vector2 screen)
    {
        switch (c.Kind)
        {
            case ScriptCommandKind.Wait:
                input.WaitSeconds(c.Seconds);
                return true;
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
            case ScriptCommandKind.Press:
                input.Press(ToScreen(c.Point, screen));
                return true;
            case ScriptCommandKind.Release:
                input.Move(ToScreen(c.Point, screen)).Release();
                return true;
            case ScriptCommandKind.Drag:
                Reachable(c.Target, c);
                Reachable(c.Target2, c);
                input.Drag(c.Target, c.Target2, Math.Max(1, (int)MathF.Round(c.Seconds * framesPerSecond)), new Vector2(c.Point.X / ReferenceSize.X * screen.X, -c.Point.Y / ReferenceSize.Y * screen.Y));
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
                PendingScreenshot = c.File;
                return true;
            case ScriptCommandKind.DumpState:
                StateDump.Write(engine, c.File);
                return false;
            case ScriptCommandKind.Quit:
                Finish();
                return true;
            default:
                throw new ScriptException(c.Line, $"'{c.Kind}' cannot run.");
        }
    }

    /// <summary>Checks that a path leads to something on screen now, so the error names it before any input moves.</summary>
    void Reachable(string path, ScriptCommand c)
    {
        try
        {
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
            if (!ObjectLocator.Find(engine, c.Target).ActiveInHierarchy) failure = $"'{c.Target}' exists but is hidden.";
        }
        catch (InvalidOperationException e)
        {
            failure = e.Message;
        }
        Expect(failure is null, c, failure ?? "");
    }
}
