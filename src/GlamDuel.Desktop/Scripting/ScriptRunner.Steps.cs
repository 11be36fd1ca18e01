using System.Numerics;
using GlamDuel.Platform;

namespace GlamDuel.Desktop.Scripting;

public sealed partial class ScriptRunner
{
    ScriptStepResult Step(ScriptCommand c, float dt, Vector2 screen)
    {
        switch (c.Kind)
        {
            case ScriptCommandKind.Wait:
                if (c.Seconds <= 0f) return ScriptStepResult.Done;
                elapsed += dt;
                return elapsed >= c.Seconds ? ScriptStepResult.DoneWithFrame : ScriptStepResult.Busy;
            case ScriptCommandKind.Press:
                pointer = ToScreen(c.Point, screen);
                held = true;
                return ScriptStepResult.DoneWithFrame;
            case ScriptCommandKind.Release:
                pointer = ToScreen(c.Point, screen);
                held = false;
                return ScriptStepResult.DoneWithFrame;
            case ScriptCommandKind.Tap:
                return Tap(c);
            case ScriptCommandKind.Drag:
                return Drag(c, dt);
            case ScriptCommandKind.KeyBack:
                back = true;
                return ScriptStepResult.DoneWithFrame;
            case ScriptCommandKind.Pause:
                engine.SetPaused(true);
                return ScriptStepResult.Done;
            case ScriptCommandKind.Resume:
                engine.SetPaused(false);
                return ScriptStepResult.Done;
            case ScriptCommandKind.ExpectScene:
                var scene = engine.Scenes.Active.Name;
                Expect(scene == c.Target, c, $"the scene is '{scene}', not '{c.Target}'.");
                return ScriptStepResult.Done;
            case ScriptCommandKind.ExpectShown:
                Expect(SceneObject.Find(c.Target) is not null, c, $"'{c.Target}' is not shown.");
                return ScriptStepResult.Done;
            case ScriptCommandKind.Screenshot:
                PendingScreenshot = c.File;
                return ScriptStepResult.DoneWithFrame;
            case ScriptCommandKind.DumpState:
                StateDump.Write(engine, c.File);
                return ScriptStepResult.Done;
            case ScriptCommandKind.Quit:
                Finish();
                return ScriptStepResult.Done;
            default:
                throw new ScriptException(c.Line, $"'{c.Kind}' cannot run.");
        }
    }

    /// <summary>Hover over the object's centre, press, release: three frames.</summary>
    ScriptStepResult Tap(ScriptCommand c)
    {
        switch (step++)
        {
            case 0:
                pointer = Locate(c.Target, c.Line);
                held = false;
                return ScriptStepResult.Busy;
            case 1:
                held = true;
                return ScriptStepResult.Busy;
            default:
                held = false;
                return ScriptStepResult.DoneWithFrame;
        }
    }

    /// <summary>Hover over the first object, press, move to the second over the given time, release there.</summary>
    ScriptStepResult Drag(ScriptCommand c, float dt)
    {
        switch (step)
        {
            case 0:
                from = Locate(c.Target, c.Line);
                to = Locate(c.Target2, c.Line);
                pointer = from;
                held = false;
                step++;
                return ScriptStepResult.Busy;
            case 1:
                held = true;
                step++;
                return ScriptStepResult.Busy;
            case 2:
                elapsed += dt;
                var t = c.Seconds <= 0f ? 1f : Math.Clamp(elapsed / c.Seconds, 0f, 1f);
                pointer = Vector2.Lerp(from, to, t);
                if (t >= 1f) step++;
                return ScriptStepResult.Busy;
            default:
                pointer = to;
                held = false;
                return ScriptStepResult.DoneWithFrame;
        }
    }

    static Vector2 Locate(string path, int line)
    {
        var obj = SceneObject.Find(path) ?? throw new ScriptException(line, $"no shown object '{path}' in the loaded scenes.");
        if (!ScreenRects.TryGet(obj, out var rect))
            throw new ScriptException(line, $"'{path}' has nothing on screen to point at.");
        return rect.Center;
    }
}
