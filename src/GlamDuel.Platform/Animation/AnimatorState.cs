namespace GlamDuel.Platform.Animation;

/// <summary>A named state of a layer: the clip it plays (none for an empty state), its speed and the transitions leaving it.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, int layer, int index, AnimationClip? clip, float speed)
    {
        Name = name;
        Layer = layer;
        Index = index;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public int Layer { get; }
    public int Index { get; }

    /// <summary>The clip played, or null for a state that drives nothing (it still counts time, one second per loop).</summary>
    public AnimationClip? Clip { get; }

    public float Speed { get; }

    public IReadOnlyList<AnimatorTransition> Transitions { get; internal set; } = [];

    /// <summary>Index of <see cref="Clip"/> among the definition's clips, or -1.</summary>
    internal int ClipIndex { get; set; } = -1;

    internal double Period => Clip?.Period ?? 1.0;

    internal bool IsLooping => Clip?.IsLooping ?? false;

    public override string ToString() => Name;
}
