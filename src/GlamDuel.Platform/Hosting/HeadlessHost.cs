using System.Globalization;
using System.Numerics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Hosting;

/// <summary>
/// Runs an engine without a window at a fixed frame time, fed by a <see cref="ScriptedInput"/>:
/// the harness of every scene test. Taps and drags go through the real input path (pointer to the
/// object's screen centre, then down and up on separate frames), so hit testing and overlays count.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>More frames than any script runs in one go; a script that needs more is stuck.</summary>
    const int ScriptFrameLimit = 100_000;

    public HeadlessHost(EngineOptions? options = null, float frameSeconds = 1f / 60f, int screenWidth = 1280, int screenHeight = 720)
    {
        if (frameSeconds <= 0f) throw new ArgumentOutOfRangeException(nameof(frameSeconds), "A frame needs a time above zero.");
        Engine = new Engine(options);
        FrameSeconds = frameSeconds;
        Input = new ScriptedInput(Engine, screenWidth, screenHeight);
    }

    public Engine Engine { get; }

    /// <summary>The queue every frame's input comes from; queue actions here and run frames to play them.</summary>
    public ScriptedInput Input { get; }

    public float FrameSeconds { get; }

    /// <summary>Frames run by this host.</summary>
    public int FrameCount { get; private set; }

    /// <summary>What the last frame drew, in drawing order.</summary>
    public DrawList DrawList => Engine.DrawList;

    /// <summary>The window size the engine sees from the next frame on.</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A screen needs a positive size, not {width} x {height}.");
        Input.ScreenWidth = width;
        Input.ScreenHeight = height;
    }

    public void RunFrame()
    {
        var frame = Input.NextFrame(FrameSeconds);
        Engine.RunFrame(frame, FrameSeconds);
        FrameCount++;
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Runs frames until every queued input action has played.</summary>
    public void RunScript()
    {
        for (var i = 0; !Input.IsIdle; i++)
        {
            if (i == ScriptFrameLimit) throw new InvalidOperationException($"The input script did not finish within {ScriptFrameLimit} frames.");
            RunFrame();
        }
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (it is checked before each frame) and returns
    /// how many ran. After <paramref name="frameBudget"/> frames without it, fails with a message naming
    /// <paramref name="what"/> was awaited.
    /// </summary>
    /// <exception cref="TimeoutException">The condition did not hold within the budget.</exception>
    public int RunUntil(Func<bool> condition, int frameBudget, string what)
    {
        for (var ran = 0; ; ran++)
        {
            if (condition()) return ran;
            if (ran >= frameBudget)
            {
                var seconds = (frameBudget * FrameSeconds).ToString("0.##", CultureInfo.InvariantCulture);
                throw new TimeoutException($"Waited {frameBudget} frames ({seconds} s) for {what}, but it did not happen.");
            }
            RunFrame();
        }
    }

    /// <summary>The object at a path from a scene root; a missing one is an error naming the path.</summary>
    public SceneObject Find(string path) => ObjectLocator.Find(Engine, path);

    /// <summary>Where a tap on the object would land, in screen pixels.</summary>
    public Vector2 ScreenPointOf(string path) => ObjectLocator.ScreenCentre(Engine, path);

    /// <summary>Switches to a registered scene and runs the frame that builds it.</summary>
    public void LoadScene(string name)
    {
        Engine.Scenes.LoadScene(name);
        RunFrame();
    }

    /// <summary>Down on one frame and up on the next, at the centre of the object's screen rectangle.</summary>
    public void Tap(string path)
    {
        Input.Tap(path);
        RunScript();
    }

    public void Tap(Vector2 point)
    {
        Input.Tap(point);
        RunScript();
    }

    /// <summary>Down at one object, <paramref name="frames"/> steps to the other, up there.</summary>
    public void Drag(string fromPath, string toPath, int frames = 10)
    {
        Input.Drag(fromPath, toPath, frames);
        RunScript();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Input.Drag(from, to, frames);
        RunScript();
    }

    /// <summary>One frame with the pointer going down at the point.</summary>
    public void Press(Vector2 point)
    {
        Input.Press(point);
        RunScript();
    }

    /// <summary>One frame with the pointer at the point (still held when it was).</summary>
    public void Move(Vector2 point)
    {
        Input.Move(point);
        RunScript();
    }

    /// <summary>One frame with the pointer coming up.</summary>
    public void Release()
    {
        Input.Release();
        RunScript();
    }

    /// <summary>One frame with the pointer at the point and the mouse wheel turned (positive away from the player).</summary>
    public void Scroll(Vector2 point, float notches)
    {
        Input.Scroll(point, notches);
        RunScript();
    }

    /// <summary>One frame with the back key pressed.</summary>
    public void Back()
    {
        Input.Back();
        RunScript();
    }

    /// <summary>The app goes to the background; frames run meanwhile only redraw.</summary>
    public void Pause() => Engine.SetPaused(true);

    public void Resume() => Engine.SetPaused(false);

    public void Dispose() => Engine.Dispose();
}
