namespace GlamDuel.Desktop.Scripting;

/// <summary>The verbs of a QA script, one per line.</summary>
public enum ScriptCommandKind
{
    Wait,
    RealInput,
    WaitShown,
    WaitScene,
    Tap,
    TapAnyButton,
    Press,
    Release,
    Drag,
    Swipe,
    KeyBack,
    Pause,
    Resume,
    ExpectScene,
    ExpectShown,
    Screenshot,
    DumpState,
    Quit,
}
