namespace GlamDuel.Platform;

/// <summary>A running timed sequence: a routine that yields what it waits for next.</summary>
public sealed class Sequence
{
    internal Sequence(Behaviour owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Behaviour Owner { get; }
    internal IEnumerator<Wait> Routine { get; }
    internal Wait Current { get; set; }
    internal int WaitSetFrame { get; set; }
    internal double ResumeAt { get; set; }

    public bool IsRunning { get; internal set; } = true;
}
