namespace GlamDuel.Platform.Animation;

/// <summary>
/// Advances the running animation controllers once a frame, after timed sequences and delayed
/// calls. A controller runs while it is enabled on a shown object; one started during this step
/// (shown by another's track or event) runs in the same step.
/// </summary>
public sealed class AnimationSystem(Engine engine) : EngineSystem(engine)
{
    readonly List<AnimationController?> running = [];

    /// <summary>Slots of controllers that stopped, cleared after the next animation step.</summary>
    int gaps;

    /// <summary>Controllers advanced each frame.</summary>
    public int RunningCount => running.Count - gaps;

    internal void Register(AnimationController controller)
    {
        if (controller.RunIndex >= 0) return;
        controller.RunIndex = running.Count;
        running.Add(controller);
    }

    internal void Unregister(AnimationController controller)
    {
        if (controller.RunIndex < 0) return;
        running[controller.RunIndex] = null;
        controller.RunIndex = -1;
        gaps++;
    }

    protected internal override void Animate()
    {
        var scaled = Engine.Clock.DeltaTime;
        var unscaled = Engine.Clock.UnscaledDeltaTime;
        for (var i = 0; i < running.Count; i++)
        {
            var c = running[i];
            if (c is null) continue;
            try
            {
                c.Evaluate(c.UseUnscaledTime ? unscaled : scaled);
            }
            catch (Exception e) when (Engine.CatchComponentExceptions)
            {
                Engine.ReportException(e, c);
            }
        }
        if (gaps > 0) Compact();
    }

    void Compact()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var c = running[i];
            if (c is null) continue;
            c.RunIndex = kept;
            running[kept++] = c;
        }
        running.RemoveRange(kept, running.Count - kept);
        gaps = 0;
    }
}
