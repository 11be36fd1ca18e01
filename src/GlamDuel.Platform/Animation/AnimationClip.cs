namespace GlamDuel.Platform.Animation;

/// <summary>
/// Keyframed tracks and events over a length of time, looping or played once (a finished clip holds
/// its last pose). Clips are immutable and shared by every controller that plays them; build one
/// with <see cref="AnimationClipBuilder"/>.
/// </summary>
public sealed class AnimationClip
{
    internal AnimationClip(string name, float length, bool isLooping, PropertyTrack[] tracks, AnimationEvent[] events)
    {
        Name = name;
        Length = length;
        IsLooping = isLooping;
        Tracks = tracks;
        Events = events;
    }

    public string Name { get; }

    /// <summary>Seconds from the start to the end of the clip.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    public IReadOnlyList<PropertyTrack> Tracks { get; }

    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }

    /// <summary>
    /// The length that normalized time and looping count in: a clip without duration (a single pose,
    /// or nothing at all) counts as one second, so exit times and normalized time still advance.
    /// </summary>
    internal double Period => Length > 0f ? Length : 1.0;

    /// <summary>The time inside the clip at which a state that has played for <paramref name="stateTime"/> seconds samples it.</summary>
    internal float LocalTime(double stateTime)
    {
        if (Length <= 0f) return 0f;
        if (!IsLooping) return (float)Math.Min(stateTime, Length);
        return (float)(stateTime % Length);
    }

    public override string ToString() => Name;
}
