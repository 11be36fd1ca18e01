/*
 * Holds one pending call for the Scheduler, which moves DueAt on after each repeat and drops the
 * entry once Cancelled is set.
 */
namespace GlamDuel.Platform;

internal sealed class DelayedCall
{
    public DelayedCall(Behaviour owner, Action action, double dueAt, float repeatEvery)
    {
        Owner = owner;
        Action = action;
        DueAt = dueAt;
        RepeatEvery = repeatEvery;
    }

    public Behaviour Owner { get; }
    public Action Action { get; }
    public double DueAt { get; set; }
    public float RepeatEvery { get; }
    public bool Cancelled { get; set; }
}
