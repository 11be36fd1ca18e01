/*
 * Selects which input, wait or app action a ScriptStep performs in Run.
 */
namespace GlamDuel.Platform.Hosting;

internal enum ScriptStepKind
{
    Press,
    Move,
    Release,
    Tap,
    Drag,
    Back,
    Scroll,
    WaitFrames,
    WaitSeconds,
    WaitUntilShown,
    WaitForScene,
    Pause,
    Resume,
}
