namespace GlamDuel.Desktop.Scripting;

/// <summary>What a command did with the frame it was given.</summary>
public enum ScriptStepResult
{
    /// <summary>Finished without needing a frame; the next command runs at once.</summary>
    Done,

    /// <summary>Finished, and used this frame (input for it is set); the next command starts next frame.</summary>
    DoneWithFrame,

    /// <summary>Needs more frames.</summary>
    Busy,
}
