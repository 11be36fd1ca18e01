using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Animation;

/// <summary>Adds the keys of one track of a clip under construction.</summary>
public sealed class TrackBuilder<T> : ITrackSource
{
    readonly List<TrackKey> keys = [];
    readonly Func<T, Vector4> encode;

    internal TrackBuilder(string path, TrackProperty property, FloatProperty? floatProperty, Func<T, Vector4> encode)
    {
        Path = path;
        Property = property;
        FloatProperty = floatProperty;
        this.encode = encode;
    }

    public string Path { get; }
    public TrackProperty Property { get; }
    public FloatProperty? FloatProperty { get; }

    /// <summary>A key reached from the previous one by <paramref name="interpolation"/> (a shown/hidden track always steps).</summary>
    public TrackBuilder<T> Key(float time, T value, Interpolation interpolation = Interpolation.Linear)
    {
        if (interpolation == Interpolation.Eased) throw new ArgumentException("An eased key needs its easing curve.", nameof(interpolation));
        return AddKey(time, value, interpolation, null);
    }

    /// <summary>A key reached from the previous one along an easing curve from 0 to 1.</summary>
    public TrackBuilder<T> Key(float time, T value, EasingCurve ease)
    {
        ArgumentNullException.ThrowIfNull(ease);
        return AddKey(time, value, Interpolation.Eased, ease);
    }

    TrackBuilder<T> AddKey(float time, T value, Interpolation interpolation, EasingCurve? ease)
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), "A key time is zero or more seconds.");
        if (Property == TrackProperty.Shown) (interpolation, ease) = (Interpolation.Step, null);
        keys.Add(new TrackKey(time, encode(value), interpolation, ease));
        return this;
    }

    PropertyTrack ITrackSource.Build(string clipName)
    {
        if (keys.Count == 0) throw new InvalidOperationException($"The {Property} track of '{Path}' in clip '{clipName}' has no keys.");
        return new PropertyTrack(Path, Property, FloatProperty, [.. keys.OrderBy(static k => k.Time)]);
    }
}
