namespace GlamDuel.Platform.Animation;

/// <summary>
/// A move to another state of the same layer, taken when every condition holds and, when it has an
/// exit time, once the current state has played that far (normalized time; on a looping state an
/// exit time below 1 comes round again every loop).
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(int destination, TransitionCondition[] conditions, float? exitTime, float duration, float offset)
    {
        Destination = destination;
        Conditions = conditions;
        ExitTime = exitTime;
        Duration = duration;
        Offset = offset;
    }

    /// <summary>Index of the destination state in its layer.</summary>
    public int Destination { get; }

    public IReadOnlyList<TransitionCondition> Conditions { get; }

    public float? ExitTime { get; }

    /// <summary>Seconds over which the destination blends in from the pose at the moment of the move.</summary>
    public float Duration { get; }

    /// <summary>Normalized time at which the destination starts.</summary>
    public float Offset { get; }

    internal bool ConditionsHold(double[] parameters)
    {
        // Tested every frame: indexing the list takes no enumerator, which through the interface would be allocated.
        for (var i = 0; i < Conditions.Count; i++)
            if (!Conditions[i].Holds(parameters[Conditions[i].Parameter])) return false;
        return true;
    }

    internal bool ExitTimeReached(double previousNormalized, double normalized, bool looping)
    {
        if (ExitTime is not { } exit) return true;
        if (normalized < exit) return false;
        if (!looping || exit >= 1f) return true;
        return previousNormalized < exit || Math.Floor(normalized - exit) > Math.Floor(previousNormalized - exit);
    }
}
