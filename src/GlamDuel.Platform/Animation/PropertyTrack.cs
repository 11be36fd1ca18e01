using System.Numerics;

namespace GlamDuel.Platform.Animation;

/// <summary>
/// The keys of one property of one object below the animated object ("" is the animated object
/// itself, "A/B" a descendant), sorted by time.
/// </summary>
public sealed class PropertyTrack
{
    readonly TrackKey[] keys;

    internal PropertyTrack(string path, TrackProperty property, FloatProperty? floatProperty, TrackKey[] keys)
    {
        Path = path;
        Property = property;
        FloatProperty = floatProperty;
        this.keys = keys;
    }

    public string Path { get; }
    public TrackProperty Property { get; }

    /// <summary>The driven float, for <see cref="TrackProperty.Float"/> tracks.</summary>
    public FloatProperty? FloatProperty { get; }

    public IReadOnlyList<TrackKey> Keys => keys;

    public float EndTime => keys[^1].Time;

    /// <summary>The track's value at a time of its clip; the end values hold outside the keys.</summary>
    public Vector4 Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;

        var lo = 0;
        var hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        ref readonly var from = ref keys[lo];
        ref readonly var to = ref keys[hi];
        var span = to.Time - from.Time;
        if (span <= 0f) return to.Value;
        var u = (time - from.Time) / span;
        return to.Interpolation switch
        {
            Interpolation.Step => from.Value,
            Interpolation.Eased => Vector4.Lerp(from.Value, to.Value, to.Ease!.Evaluate(u)),
            _ => Vector4.Lerp(from.Value, to.Value, u),
        };
    }
}
