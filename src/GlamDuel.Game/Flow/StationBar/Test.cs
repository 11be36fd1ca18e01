/*
 * Logs a fixed text from every lifecycle override and holds no state; the texts carry no object
 * name, so lines from two instances in one scene cannot be told apart.
 */
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Flow.StationBar;

/// <summary>A diagnostic component: one log line at each moment of its life, and nothing else.</summary>
public sealed class Test : Component
{
    protected override void OnCreate() => DebugLog.Log("Test: created");

    protected override void OnEnable() => DebugLog.Log("Test: enabled");

    protected override void OnStart() => DebugLog.Log("Test: first frame 123");

    /// <summary>
    /// Repeats every frame, as does the late-frame line, so the one-off messages are soon buried
    /// among them.
    /// </summary>
    protected override void OnUpdate() => DebugLog.Log("Test: frame");

    protected override void OnLateUpdate() => DebugLog.Log("Test: late frame");

    protected override void OnAppQuit() => DebugLog.Log("Test: quit");

    protected override void OnDisable() => DebugLog.Log("Test: disabled");

    protected override void OnDestroy() => DebugLog.Log("Test: destroyed");
}
