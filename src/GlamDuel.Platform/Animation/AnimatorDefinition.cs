namespace GlamDuel.Platform.Animation;

/// <summary>
/// The shape of an animation controller, shared by every controller that uses it: parameters,
/// layers with their states and transitions, and the tables that let a controller bind each
/// animated property and event operation once. Build one with <see cref="AnimatorDefinitionBuilder"/>.
/// </summary>
public sealed class AnimatorDefinition
{
    readonly Dictionary<string, int> parameterIndex;

    internal AnimatorDefinition(string name, AnimatorParameter[] parameters, AnimatorLayer[] layers)
    {
        Name = name;
        Parameters = parameters;
        Layers = layers;
        parameterIndex = new Dictionary<string, int>(parameters.Length, StringComparer.Ordinal);
        for (var i = 0; i < parameters.Length; i++) parameterIndex.Add(parameters[i].Name, i);

        var clips = new List<AnimationClip>();
        foreach (var layer in layers)
        {
            foreach (var state in layer.States)
            {
                if (state.Clip is null) continue;
                var index = clips.IndexOf(state.Clip);
                if (index < 0)
                {
                    index = clips.Count;
                    clips.Add(state.Clip);
                }
                state.ClipIndex = index;
            }
        }
        Clips = [.. clips];

        var bindings = new Dictionary<BindingKey, int>();
        var events = new Dictionary<EventKey, int>();
        ClipTrackBindings = new int[Clips.Length][];
        ClipEventKeys = new int[Clips.Length][];
        for (var c = 0; c < Clips.Length; c++)
        {
            var clip = Clips[c];
            ClipTrackBindings[c] = new int[clip.Tracks.Count];
            for (var t = 0; t < clip.Tracks.Count; t++)
            {
                var track = clip.Tracks[t];
                ClipTrackBindings[c][t] = IndexOf(bindings, new BindingKey(track.Path, track.Property, track.FloatProperty));
            }
            ClipEventKeys[c] = new int[clip.Events.Count];
            for (var e = 0; e < clip.Events.Count; e++)
            {
                var ev = clip.Events[e];
                ClipEventKeys[c][e] = IndexOf(events, new EventKey(ev.Operation, ev.ArgumentKind));
            }
        }
        BindingKeys = Ordered(bindings);
        EventKeys = Ordered(events);
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters { get; }
    public IReadOnlyList<AnimatorLayer> Layers { get; }

    /// <summary>Every distinct clip of the states, each once.</summary>
    internal AnimationClip[] Clips { get; }

    internal BindingKey[] BindingKeys { get; }
    internal EventKey[] EventKeys { get; }

    /// <summary>For each clip and track, the index of the track's target in <see cref="BindingKeys"/>.</summary>
    internal int[][] ClipTrackBindings { get; }

    /// <summary>For each clip and event, the index of the event's operation in <see cref="EventKeys"/>.</summary>
    internal int[][] ClipEventKeys { get; }

    /// <summary>Index of the parameter with this name, or -1.</summary>
    public int FindParameter(string name) => parameterIndex.TryGetValue(name, out var i) ? i : -1;

    public override string ToString() => Name;

    static int IndexOf<TKey>(Dictionary<TKey, int> table, TKey key) where TKey : notnull
    {
        if (table.TryGetValue(key, out var i)) return i;
        i = table.Count;
        table.Add(key, i);
        return i;
    }

    static TKey[] Ordered<TKey>(Dictionary<TKey, int> table) where TKey : notnull
    {
        var result = new TKey[table.Count];
        foreach (var (key, i) in table) result[i] = key;
        return result;
    }
}
