/*
 * Collects one layer's states and transitions by name, then turns them into an AnimatorLayer that
 * refers to states by index. Names are looked up in Build, so a transition or the default may name
 * a state that is added later, and an unknown name throws there. AnimatorDefinitionBuilder calls
 * Build with the layer's index and the finished parameters.
 */
namespace GlamDuel.Platform.Animation;

/// <summary>Adds the states and transitions of one layer of a definition under construction.</summary>
public sealed class AnimatorLayerBuilder
{
    readonly string name;
    readonly List<(string Name, AnimationClip? Clip, float Speed)> states = [];
    /// <summary>
    /// A null From marks a transition from any state, which is why Transition rejects a null or
    /// empty source.
    /// </summary>
    readonly List<(string? From, TransitionBuilder Transition)> transitions = [];
    string? defaultState;

    internal AnimatorLayerBuilder(string name) => this.name = name;

    /// <summary>A state playing <paramref name="clip"/>, or an empty state that animates nothing when it is null.</summary>
    public AnimatorLayerBuilder State(string state, AnimationClip? clip = null, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(state);
        // Zero is allowed and holds the state at its entry time.
        if (!float.IsFinite(speed) || speed < 0f) throw new ArgumentOutOfRangeException(nameof(speed), "A state's speed is zero or more.");
        foreach (var s in states)
            if (s.Name == state) throw new InvalidOperationException($"Layer '{name}' already has a state '{state}'.");
        states.Add((state, clip, speed));
        return this;
    }

    /// <summary>
    /// The last call wins; the name is not checked until Build.
    /// </summary>
    public AnimatorLayerBuilder DefaultState(string state)
    {
        defaultState = state;
        return this;
    }

    public TransitionBuilder Transition(string from, string to)
    {
        ArgumentException.ThrowIfNullOrEmpty(from);
        return AddTransition(from, to);
    }

    /// <summary>A transition tested whatever state the layer is in.</summary>
    public TransitionBuilder FromAnyState(string to) => AddTransition(null, to);

    /// <summary>
    /// The list keeps the same builder that the caller receives, so settings made on it after this
    /// call still count when Build runs.
    /// </summary>
    TransitionBuilder AddTransition(string? from, string to)
    {
        ArgumentException.ThrowIfNullOrEmpty(to);
        var t = new TransitionBuilder(to);
        transitions.Add((from, t));
        return t;
    }

    internal AnimatorLayer Build(string definition, int index, AnimatorParameter[] parameters)
    {
        if (states.Count == 0) throw new InvalidOperationException($"Layer '{name}' of '{definition}' has no state.");
        var built = new AnimatorState[states.Count];
        // A state's index equals its position in the array; FindState and the transition
        // destinations rely on that.
        for (var i = 0; i < built.Length; i++) built[i] = new AnimatorState(states[i].Name, index, i, states[i].Clip, states[i].Speed);

        // Groups the transitions by source state and keeps the order in which they were added,
        // since FindTransition takes the first that passes. If A to B was added before A to C and
        // both hold, B is entered.
        var own = new List<AnimatorTransition>[built.Length];
        for (var i = 0; i < own.Length; i++) own[i] = [];
        var any = new List<AnimatorTransition>();
        foreach (var (from, t) in transitions)
        {
            var where = $"layer '{name}' of '{definition}'";
            var transition = t.Build(s => StateIndex(s, where), parameters, where);
            if (from is null) any.Add(transition);
            else own[StateIndex(from, where)].Add(transition);
        }
        for (var i = 0; i < built.Length; i++) built[i].Transitions = [.. own[i]];

        var start = defaultState is null ? 0 : StateIndex(defaultState, $"layer '{name}' of '{definition}'");
        return new AnimatorLayer(name, index, built, start, [.. any]);
    }

    /// <summary>
    /// Throws instead of returning -1, so no unresolved index gets into the finished layer.
    /// </summary>
    int StateIndex(string state, string where)
    {
        for (var i = 0; i < states.Count; i++)
            if (states[i].Name == state) return i;
        throw new InvalidOperationException($"There is no state '{state}' in {where}.");
    }
}
