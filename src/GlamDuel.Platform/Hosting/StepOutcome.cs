namespace GlamDuel.Platform.Hosting;

internal enum StepOutcome
{
    /// <summary>The step took this frame and has more frames to go.</summary>
    Continues,

    /// <summary>The step took this frame and is finished.</summary>
    DoneThisFrame,

    /// <summary>The step took no frame; the next one runs in this frame.</summary>
    DoneAtOnce,
}
