using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Animation;

/// <summary>
/// Builds an <see cref="AnimationClip"/> in code: one track per property and object path, keys added
/// in any order, events at times. The clip's length is the last key or event unless set longer.
/// </summary>
public sealed class AnimationClipBuilder(string name)
{
    readonly List<ITrackSource> tracks = [];
    readonly List<AnimationEvent> events = [];
    float length;
    bool looping;

    /// <summary>Plays the clip in a loop instead of once.</summary>
    public AnimationClipBuilder Looping(bool value = true)
    {
        looping = value;
        return this;
    }

    /// <summary>Sets the clip's length; keys and events later than it still lengthen the clip.</summary>
    public AnimationClipBuilder Length(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds), "A clip length is a time of zero or more seconds.");
        length = seconds;
        return this;
    }

    public TrackBuilder<Vector3> LocalPosition(string path = "") => Add<Vector3>(path, TrackProperty.LocalPosition, null, static v => new Vector4(v, 0f));

    public TrackBuilder<Vector2> AnchoredPosition(string path = "") => Add<Vector2>(path, TrackProperty.AnchoredPosition, null, static v => new Vector4(v, 0f, 0f));

    public TrackBuilder<Vector3> LocalScale(string path = "") => Add<Vector3>(path, TrackProperty.LocalScale, null, static v => new Vector4(v, 0f));

    /// <summary>Rotation about z in degrees.</summary>
    public TrackBuilder<float> Rotation(string path = "") => Add<float>(path, TrackProperty.Rotation, null, static v => new Vector4(v, 0f, 0f, 0f));

    public TrackBuilder<Color> Color(string path = "") => Add<Color>(path, TrackProperty.Color, null, static c => new Vector4(c.R, c.G, c.B, c.A));

    public TrackBuilder<float> Alpha(string path = "") => Add<float>(path, TrackProperty.Alpha, null, static v => new Vector4(v, 0f, 0f, 0f));

    /// <summary>Shows or hides the object at each key's time.</summary>
    public TrackBuilder<bool> Shown(string path = "") => Add<bool>(path, TrackProperty.Shown, null, static v => new Vector4(v ? 1f : 0f, 0f, 0f, 0f));

    /// <summary>Drives a float of a component on the object through its accessors.</summary>
    public TrackBuilder<float> Float(string path, FloatProperty property)
    {
        ArgumentNullException.ThrowIfNull(property);
        return Add<float>(path, TrackProperty.Float, property, static v => new Vector4(v, 0f, 0f, 0f));
    }

    public AnimationClipBuilder Event(float time, string operation) => AddEvent(time, operation, EventArgumentKind.None, 0, 0f, null);

    public AnimationClipBuilder Event(float time, string operation, int argument) => AddEvent(time, operation, EventArgumentKind.Int, argument, 0f, null);

    public AnimationClipBuilder Event(float time, string operation, float argument) => AddEvent(time, operation, EventArgumentKind.Float, 0, argument, null);

    public AnimationClipBuilder Event(float time, string operation, string argument)
    {
        ArgumentNullException.ThrowIfNull(argument);
        return AddEvent(time, operation, EventArgumentKind.String, 0, 0f, argument);
    }

    public AnimationClip Build()
    {
        var built = new PropertyTrack[tracks.Count];
        var end = length;
        for (var i = 0; i < built.Length; i++)
        {
            built[i] = tracks[i].Build(name);
            end = Math.Max(end, built[i].EndTime);
        }
        // Stable, so that events at the same time fire in the order they were added.
        var sortedEvents = events.OrderBy(static e => e.Time).ToArray();
        if (sortedEvents.Length > 0) end = Math.Max(end, sortedEvents[^1].Time);
        return new AnimationClip(name, end, looping, built, sortedEvents);
    }

    TrackBuilder<T> Add<T>(string path, TrackProperty property, FloatProperty? floatProperty, Func<T, Vector4> encode)
    {
        ArgumentNullException.ThrowIfNull(path);
        foreach (var t in tracks)
        {
            if (t.Path == path && t.Property == property && t.FloatProperty == floatProperty)
                throw new InvalidOperationException($"Clip '{name}' already has a {property} track for '{path}'.");
        }
        var track = new TrackBuilder<T>(path, property, floatProperty, encode);
        tracks.Add(track);
        return track;
    }

    AnimationClipBuilder AddEvent(float time, string operation, EventArgumentKind kind, int i, float f, string? s)
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), "An event time is zero or more seconds.");
        ArgumentException.ThrowIfNullOrEmpty(operation);
        events.Add(new AnimationEvent(time, operation, kind, i, f, s));
        return this;
    }
}
