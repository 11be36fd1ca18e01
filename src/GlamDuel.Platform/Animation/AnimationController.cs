using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Platform.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorDefinition"/> on the object it sits on and the objects
/// below it. Each frame, after timed sequences and delayed calls, every layer advances, takes the
/// first transition whose conditions hold, and the pose is written (higher layers override lower ones);
/// then the events reached in that frame call their operations, each once. A property that no layer
/// animates any more (a higher layer went back to an empty state, say) returns to the value it had
/// when the controller bound it at its first frame.
/// <para>A disabled controller holds its pose and fires nothing; enabled again, it carries on. Hiding
/// its object rewinds it to the default states and parameter values, so a panel shown again starts
/// fresh; a state played while hidden plays when the object is shown.</para>
/// </summary>
public sealed partial class AnimationController : Component
{
    /// <summary>The normalized time of <see cref="Play"/> that keeps a state already playing, and starts any other from its beginning.</summary>
    public const float StartOrKeep = float.NegativeInfinity;

    AnimatorDefinition? definition;
    LayerPlayback[] layers = [];
    double[] parameters = [];
    float speed = 1f;

    /// <summary>The definition played; setting it starts every layer in its default state with default parameters.</summary>
    public AnimatorDefinition? Definition
    {
        get => definition;
        set
        {
            definition = value;
            bindings = null;
            receivers = null;
            pending.Clear();
            epoch++;
            layers = value is null ? [] : new LayerPlayback[value.Layers.Count];
            for (var i = 0; i < layers.Length; i++) layers[i] = new LayerPlayback();
            parameters = value is null ? [] : new double[value.Parameters.Count];
            Rewind();
        }
    }

    /// <summary>Multiplies the speed of every state; zero freezes the animation (events included).</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Runs on real time, so that menus keep moving while the game's time is stopped.</summary>
    public bool UseUnscaledTime { get; set; }

    public int LayerCount => layers.Length;

    /// <summary>Index in the animation system's list while the controller runs, else -1.</summary>
    internal int RunIndex { get; set; } = -1;

    /// <summary>
    /// Plays a state by name on a layer (-1: the lowest layer that has it) from a normalized time
    /// (0 the start, 1 the end of its clip). A missing state or layer logs a line and changes nothing.
    /// </summary>
    public void Play(string state, int layer = -1, float normalizedTime = StartOrKeep) => Enter(state, layer, normalizedTime, 0f);

    /// <summary>Like <see cref="Play"/>, blending from the current pose into the state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string state, float seconds, int layer = -1, float normalizedTime = StartOrKeep) =>
        Enter(state, layer, normalizedTime, float.IsFinite(seconds) && seconds > 0f ? seconds : 0f);

    public bool IsInState(string state, int layer = 0) => definition is not null && CurrentState(layer).Name == state;

    /// <summary>The name of the layer's current state ("" without a definition); during a blend, the state blended into.</summary>
    public string CurrentStateName(int layer = 0) => definition is null ? "" : CurrentState(layer).Name;

    /// <summary>Time played in the layer's current state, in lengths of its clip (1.5 = halfway through the second loop).</summary>
    public float NormalizedTime(int layer = 0)
    {
        if (definition is null) return 0f;
        var s = CurrentState(layer);
        return (float)(layers[layer].Time / s.Period);
    }

    public bool IsInTransition(int layer = 0) => definition is not null && CheckedLayer(layer).IsBlending;

    /// <summary>
    /// Finds the animated objects, components and event operations again, for when objects or
    /// components below were replaced after the controller's first frame.
    /// </summary>
    public void Rebind()
    {
        bindings = null;
        receivers = null;
        epoch++;
    }

    protected internal override void OnEnable() => Engine.Animation.Register(this);

    protected internal override void OnDisable()
    {
        Engine.Animation.Unregister(this);
        if (Enabled && !Object.ActiveInHierarchy) Rewind();
    }

    void Enter(string state, int layer, float normalizedTime, float blendSeconds)
    {
        if (!TryFindState(state, layer, out var li, out var si)) return;
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (layers[li].State == si) return;
            normalizedTime = 0f;
        }
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f) normalizedTime = 0f;
        if (blendSeconds > 0f) EnsureBound();
        EnterState(li, si, normalizedTime, blendSeconds);
    }

    bool TryFindState(string state, int layer, out int layerIndex, out int stateIndex)
    {
        layerIndex = stateIndex = -1;
        if (definition is null)
        {
            DebugLog.Warning($"Animation controller on '{Object.Path}' has no definition; cannot play '{state}'.");
            return false;
        }
        if (layer >= definition.Layers.Count || layer < -1)
        {
            DebugLog.Warning($"Animation controller on '{Object.Path}' ({definition.Name}) has no layer {layer}; cannot play '{state}'.");
            return false;
        }
        var from = layer < 0 ? 0 : layer;
        var to = layer < 0 ? definition.Layers.Count - 1 : layer;
        for (var i = from; i <= to; i++)
        {
            var s = definition.Layers[i].FindState(state);
            if (s < 0) continue;
            layerIndex = i;
            stateIndex = s;
            return true;
        }
        DebugLog.Warning($"Animation controller on '{Object.Path}' ({definition.Name}) has no state '{state}'{(layer < 0 ? "" : $" on layer {layer}")}.");
        return false;
    }

    void EnterState(int layer, int state, float normalizedTime, float blendSeconds)
    {
        var playback = layers[layer];
        var s = definition!.Layers[layer].States[state];
        playback.State = state;
        playback.Time = normalizedTime * s.Period;
        playback.Fresh = true;
        playback.Generation++;
        playback.BlendElapsed = 0f;
        playback.BlendDuration = blendSeconds > 0f && bindings is not null ? blendSeconds : 0f;
        if (playback.IsBlending) CapturePose(playback);
    }

    /// <summary>Every layer back to its default state from the start, every parameter to its default.</summary>
    void Rewind()
    {
        if (definition is null) return;
        for (var i = 0; i < parameters.Length; i++) parameters[i] = definition.Parameters[i].DefaultValue;
        for (var i = 0; i < layers.Length; i++) EnterState(i, definition.Layers[i].DefaultState, 0f, 0f);
    }

    AnimatorState CurrentState(int layer) => definition!.Layers[layer].States[CheckedLayer(layer).State];

    LayerPlayback CheckedLayer(int layer)
    {
        if ((uint)layer >= (uint)layers.Length) throw new ArgumentOutOfRangeException(nameof(layer), $"The controller on '{Object.Path}' has {layers.Length} layers.");
        return layers[layer];
    }
}
