/*
 * Collects a transition by name and turns it into the indexed form used at run time. The When
 * methods queue conditions and the timing methods store one value each, all returning the builder
 * so that calls can be chained in any order. Names cannot be checked while chaining, so Build
 * resolves them once the parameter list is available, and throws on a name or kind that does not
 * fit. Build only reads the builder's state.
 */
namespace GlamDuel.Platform.Animation;

/// <summary>Adds the conditions and timing of one transition; every condition must hold for it to fire.</summary>
public sealed class TransitionBuilder
{
    readonly string destination;
    /// <summary>
    /// Kind records which When method was used, so Build can compare it with the declared kind; it
    /// is not carried into the built condition.
    /// </summary>
    readonly List<(string Parameter, ConditionTest Test, double Threshold, ParameterKind Kind)> conditions = [];
    /// <summary>
    /// Null means no exit time, which differs from 0: a zero exit time counts as timing and
    /// satisfies Build without any condition.
    /// </summary>
    float? exitTime;
    float duration;
    float offset;

    internal TransitionBuilder(string destination) => this.destination = destination;

    /// <summary>
    /// The threshold of 0 is only a filler, as IsTrue and IsFalse compare the value with zero and
    /// ignore it.
    /// </summary>
    public TransitionBuilder WhenBool(string parameter, bool value) => When(parameter, value ? ConditionTest.IsTrue : ConditionTest.IsFalse, 0, ParameterKind.Bool);

    /// <summary>
    /// Thresholds are stored as double, which holds every int and float exactly, so equality on
    /// whole numbers is reliable.
    /// </summary>
    public TransitionBuilder WhenIntEquals(string parameter, int value) => When(parameter, ConditionTest.Equal, value, ParameterKind.Int);

    public TransitionBuilder WhenIntNotEquals(string parameter, int value) => When(parameter, ConditionTest.NotEqual, value, ParameterKind.Int);

    public TransitionBuilder WhenIntGreater(string parameter, int value) => When(parameter, ConditionTest.Greater, value, ParameterKind.Int);

    public TransitionBuilder WhenIntLess(string parameter, int value) => When(parameter, ConditionTest.Less, value, ParameterKind.Int);

    public TransitionBuilder WhenFloatGreater(string parameter, float value) => When(parameter, ConditionTest.Greater, value, ParameterKind.Float);

    public TransitionBuilder WhenFloatLess(string parameter, float value) => When(parameter, ConditionTest.Less, value, ParameterKind.Float);

    /// <summary>Fires on a set trigger, and resets it.</summary>
    public TransitionBuilder WhenTrigger(string parameter) => When(parameter, ConditionTest.IsTrue, 0, ParameterKind.Trigger);

    /// <summary>Waits until the current state reaches this normalized time (1 = the end of its clip).</summary>
    public TransitionBuilder AtExitTime(float normalizedTime)
    {
        // IsFinite also rejects NaN, which the less-than test alone would let through. Values
        // above 1 are allowed: 2.5 means two and a half plays of the state.
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f) throw new ArgumentOutOfRangeException(nameof(normalizedTime), "An exit time is zero or more.");
        exitTime = normalizedTime;
        return this;
    }

    /// <summary>Blends the destination in over this many seconds instead of switching at once.</summary>
    public TransitionBuilder Blend(float seconds)
    {
        // Zero is accepted and is the same as not calling this method; a repeated call replaces
        // the earlier value.
        if (!float.IsFinite(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds), "A blend lasts zero or more seconds.");
        duration = seconds;
        return this;
    }

    /// <summary>Starts the destination at this normalized time.</summary>
    public TransitionBuilder StartAt(float normalizedTime)
    {
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f) throw new ArgumentOutOfRangeException(nameof(normalizedTime), "A start time is zero or more.");
        offset = normalizedTime;
        return this;
    }

    TransitionBuilder When(string parameter, ConditionTest test, double threshold, ParameterKind kind)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        // Conditions add up rather than replace each other, so two calls on one parameter can form
        // a range, such as greater than 2 and less than 5.
        conditions.Add((parameter, test, threshold, kind));
        return this;
    }

    internal AnimatorTransition Build(Func<string, int> stateIndex, AnimatorParameter[] parameters, string where)
    {
        if (conditions.Count == 0 && exitTime is null)
            throw new InvalidOperationException($"The transition to '{destination}' in {where} has neither a condition nor an exit time, so it would fire every frame.");
        var built = new TransitionCondition[conditions.Count];
        for (var i = 0; i < built.Length; i++)
        {
            var (parameter, test, threshold, kind) = conditions[i];
            // Names match by exact, case-sensitive comparison, and the index found is the position
            // later used to read the parameter's value.
            var index = Array.FindIndex(parameters, p => p.Name == parameter);
            if (index < 0) throw new InvalidOperationException($"The transition to '{destination}' in {where} tests an unknown parameter '{parameter}'.");
            // Kinds must be identical: WhenBool on a Trigger parameter throws, although both are
            // tested as zero or non-zero.
            if (parameters[index].Kind != kind)
                throw new InvalidOperationException($"The transition to '{destination}' in {where} tests '{parameter}' as a {kind}, but it is a {parameters[index].Kind}.");
            built[i] = new TransitionCondition(index, test, threshold);
        }
        // The destination name is looked up only here, so a transition may be described before its
        // target state exists.
        return new AnimatorTransition(stateIndex(destination), built, exitTime, duration, offset);
    }
}
