namespace GlamDuel.Platform.Animation;

/// <summary>
/// One layer of a controller definition. Layer 0 is the base; each higher layer overrides, at full
/// weight, the properties that its current state animates.
/// </summary>
public sealed class AnimatorLayer
{
    readonly Dictionary<string, int> stateIndex;

    internal AnimatorLayer(string name, int index, AnimatorState[] states, int defaultState, AnimatorTransition[] anyState)
    {
        Name = name;
        Index = index;
        States = states;
        DefaultState = defaultState;
        AnyStateTransitions = anyState;
        stateIndex = new Dictionary<string, int>(states.Length, StringComparer.Ordinal);
        foreach (var s in states) stateIndex.Add(s.Name, s.Index);
    }

    public string Name { get; }
    public int Index { get; }
    public IReadOnlyList<AnimatorState> States { get; }

    /// <summary>Index of the state the layer starts in.</summary>
    public int DefaultState { get; }

    /// <summary>Transitions tested from whatever state the layer is in, before that state's own; they never re-enter the current state.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions { get; }

    /// <summary>Index of the state with this name, or -1.</summary>
    public int FindState(string name) => stateIndex.TryGetValue(name, out var i) ? i : -1;

    public override string ToString() => Name;
}
