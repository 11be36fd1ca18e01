namespace GlamDuel.Platform.Mathematics;

/// <summary>
/// A curve of keys joined by cubic Hermite segments, evaluated at a time. Before the first key and
/// after the last one the curve holds the end values. The presets run from 0 to 1 over the times
/// 0 to 1, so they also serve as the easing of an animation segment.
/// </summary>
public sealed class EasingCurve
{
    readonly CurveKey[] keys;

    /// <summary>A curve through the given keys; they are sorted by time, and at least one is needed.</summary>
    public EasingCurve(params CurveKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("An easing curve needs at least one key.", nameof(keys));
        foreach (var k in keys)
        {
            if (!float.IsFinite(k.Time) || !float.IsFinite(k.Value)) throw new ArgumentException("Curve keys need finite times and values.", nameof(keys));
        }
        // A stable sort keeps two keys at the same time in the given order: a jump.
        this.keys = [.. keys.OrderBy(static k => k.Time)];
    }

    public IReadOnlyList<CurveKey> Keys => keys;

    public float StartTime => keys[0].Time;

    public float EndTime => keys[^1].Time;

    /// <summary>Straight from (0, 0) to (1, 1).</summary>
    public static EasingCurve Linear { get; } = new(CurveKey.Smooth(0f, 0f, 1f), CurveKey.Smooth(1f, 1f, 1f));

    /// <summary>Starts slowly and speeds up (t squared).</summary>
    public static EasingCurve EaseIn { get; } = new(new CurveKey(0f, 0f, 0f, 0f), new CurveKey(1f, 1f, 2f, 2f));

    /// <summary>Starts fast and settles gently (1 - (1 - t) squared).</summary>
    public static EasingCurve EaseOut { get; } = new(new CurveKey(0f, 0f, 2f, 2f), new CurveKey(1f, 1f, 0f, 0f));

    /// <summary>Slow at both ends (smoothstep).</summary>
    public static EasingCurve EaseInOut { get; } = new(new CurveKey(0f, 0f), new CurveKey(1f, 1f));

    /// <summary>Shoots past the end to about 1.12 and settles back to 1: the pop of a panel or a button.</summary>
    public static EasingCurve Overshoot { get; } = new(new CurveKey(0f, 0f, 2.5f, 2.5f), new CurveKey(0.6f, 1.12f), new CurveKey(1f, 1f));

    /// <summary>Falls onto 1 and bounces three times, each bounce lower: a dropped item landing.</summary>
    public static EasingCurve Bounce { get; } = MakeBounce();

    /// <summary>The curve's value at a time; held flat outside the keys.</summary>
    public float Evaluate(float time)
    {
        if (float.IsNaN(time) || time <= keys[0].Time) return keys[0].Value;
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
        return Segment(keys[lo], keys[hi], time);
    }

    static float Segment(in CurveKey a, in CurveKey b, float time)
    {
        var span = b.Time - a.Time;
        if (span <= 0f || float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        var u = (time - a.Time) / span;
        var u2 = u * u;
        var u3 = u2 * u;
        var h00 = 2f * u3 - 3f * u2 + 1f;
        var h10 = u3 - 2f * u2 + u;
        var h01 = -2f * u3 + 3f * u2;
        var h11 = u3 - u2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }

    // Four parabolic arcs between the ground contacts; a Hermite segment whose tangents are the
    // parabola's slopes reproduces the parabola exactly.
    static EasingCurve MakeBounce()
    {
        const float d = 2.75f;
        return new EasingCurve(
            new CurveKey(0f, 0f, 0f, 0f),
            new CurveKey(1f / d, 1f, 5.5f, -2.75f),
            new CurveKey(2f / d, 1f, 2.75f, -1.375f),
            new CurveKey(2.5f / d, 1f, 1.375f, -0.6875f),
            new CurveKey(1f, 1f, 0.6875f, 0f));
    }
}
