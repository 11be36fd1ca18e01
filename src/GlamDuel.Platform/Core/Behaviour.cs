namespace GlamDuel.Platform;

/// <summary>
/// A component that runs timed sequences and delayed calls. Its sequences stop when its object is
/// hidden or destroyed; its delayed calls are cancelled when it is destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    /// <summary>Starts a sequence; its first step runs before this call returns.</summary>
    public Sequence StartSequence(IEnumerator<Wait> routine)
    {
        if (IsDestroyed || !Object.ActiveInHierarchy)
        {
            Diagnostics.DebugLog.Error($"A sequence cannot start on '{Object.Name}': the object is hidden or destroyed.");
            return new Sequence(this, routine) { IsRunning = false };
        }
        return Engine.Scheduler.Start(this, routine);
    }

    public void StopSequence(Sequence? sequence)
    {
        if (sequence is not null && sequence.Owner == this) Engine.Scheduler.Stop(sequence);
    }

    public void StopAllSequences() => Engine.Scheduler.StopAll(this);

    /// <summary>Calls the operation once after this many seconds of scaled time.</summary>
    public void Invoke(Action operation, float seconds) => Engine.Scheduler.Invoke(this, operation, seconds, 0f);

    /// <summary>Calls the operation after a delay and then at every interval.</summary>
    public void InvokeRepeating(Action operation, float delay, float interval)
    {
        if (interval <= 0f) throw new ArgumentOutOfRangeException(nameof(interval), "A repeating call needs an interval above zero.");
        Engine.Scheduler.Invoke(this, operation, delay, interval);
    }

    /// <summary>Cancels pending calls of this operation, or all of this behaviour's when none is given.</summary>
    public void CancelInvoke(Action? operation = null) => Engine.Scheduler.Cancel(this, operation);

    public bool IsInvoking(Action? operation = null) => Engine.Scheduler.IsPending(this, operation);
}
