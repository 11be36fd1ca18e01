/*
 * Checks the easing presets and hand-built curves by evaluating them directly, with no engine or
 * scene. Expected values come from the closed formulas of the shapes. Preset maps the names used
 * in test data to curves, and the remaining tests build curves from CurveKey values to pin down
 * key order, tangents and rejected input.
 */
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Tests.Animation;

public sealed class EasingCurveTests
{
    /// <summary>
    /// EaseIn is t squared and EaseOut is 1 - (1 - t) squared, so 0.9 gives 0.99. EaseInOut is 3t²
    /// - 2t³: at 0.25, 0.1875 - 0.03125 = 0.15625. Bounce consists of parabolas of factor 7.5625:
    /// it first touches 1 at 1/2.75, and the other fractions of 2.75 are the low points between
    /// touches.
    /// </summary>
    public static TheoryData<string, float, float> PresetValues => new()
    {
        { "Linear", 0.25f, 0.25f },
        { "EaseIn", 0.5f, 0.25f },
        { "EaseIn", 0.1f, 0.01f },
        { "EaseOut", 0.5f, 0.75f },
        { "EaseOut", 0.9f, 0.99f },
        { "EaseInOut", 0.5f, 0.5f },
        { "EaseInOut", 0.25f, 0.15625f },
        { "Bounce", 1f / 2.75f, 1f },
        { "Bounce", 1.5f / 2.75f, 0.75f },
        { "Bounce", 2.25f / 2.75f, 0.9375f },
        { "Bounce", 2.625f / 2.75f, 0.984375f },
        { "Bounce", 0.2f, 7.5625f * 0.04f },
    };

    [Theory]
    [MemberData(nameof(PresetValues))]
    public void Presets_follow_their_shapes(string preset, float time, float expected) =>
        Assert.Equal(expected, Preset(preset).Evaluate(time), 4);

    [Theory]
    [InlineData("Linear")]
    [InlineData("EaseIn")]
    [InlineData("EaseOut")]
    [InlineData("EaseInOut")]
    [InlineData("Overshoot")]
    [InlineData("Bounce")]
    public void Every_preset_runs_from_zero_to_one_and_holds_outside_its_keys(string preset)
    {
        var curve = Preset(preset);
        Assert.Equal(0f, curve.Evaluate(0f), 5);
        Assert.Equal(1f, curve.Evaluate(1f), 5);
        Assert.Equal(0f, curve.Evaluate(-3f), 5);
        Assert.Equal(1f, curve.Evaluate(7f), 5);
        // NaN compares false with everything, so it needs a defined result: the value of the first
        // key.
        Assert.Equal(0f, curve.Evaluate(float.NaN), 5);
    }

    [Fact]
    public void Overshoot_rises_without_dipping_past_one_and_settles_back()
    {
        var curve = EasingCurve.Overshoot;
        var previous = 0f;
        // Samples the rise in small steps up to 0.6, where the curve is near its peak. An early
        // dip between two keys would break the comparison with the previous sample.
        for (var t = 0.02f; t <= 0.6f; t += 0.02f)
        {
            var v = curve.Evaluate(t);
            Assert.True(v >= previous, $"the pop goes back down early at {t}");
            previous = v;
        }
        Assert.InRange(curve.Evaluate(0.6f), 1.1f, 1.15f);
        // By 0.8 the curve may have come down from the peak but must not have fallen below 1.
        Assert.InRange(curve.Evaluate(0.8f), 1f, 1.12f);
    }

    [Fact]
    public void Keys_are_joined_by_their_tangents_whatever_order_they_are_given_in()
    {
        // A straight rise of slope 2 from (1, 0) to (2, 2), then flat: keys listed backwards.
        var curve = new EasingCurve(new CurveKey(3f, 2f), CurveKey.Smooth(2f, 2f, 2f), CurveKey.Smooth(1f, 0f, 2f));
        // Halfway up a straight rise from 0 to 2. Start and end times of 1 and 3 confirm that the
        // keys were sorted.
        Assert.Equal(1f, curve.Evaluate(1.5f), 5);
        Assert.Equal(1f, curve.StartTime);
        Assert.Equal(3f, curve.EndTime);
        Assert.Equal(0f, curve.Evaluate(0.5f));
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key()
    {
        // The last argument is the outgoing tangent. Infinity turns the segment into a step: 1 up
        // to just before the next key, 5 exactly on it.
        var curve = new EasingCurve(new CurveKey(0f, 1f, 0f, float.PositiveInfinity), new CurveKey(1f, 5f));
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
    }

    [Fact]
    public void A_curve_needs_keys()
    {
        Assert.Throws<ArgumentException>(() => new EasingCurve());
        // A NaN time has no place in the order of keys, so it is refused like an empty list.
        Assert.Throws<ArgumentException>(() => new EasingCurve(new CurveKey(float.NaN, 0f)));
    }

    /// <summary>
    /// Attribute arguments must be constants, so the test data carries names instead of curve
    /// objects. An unknown name throws, so a typo can't pass unnoticed.
    /// </summary>
    static EasingCurve Preset(string name) => name switch
    {
        "Linear" => EasingCurve.Linear,
        "EaseIn" => EasingCurve.EaseIn,
        "EaseOut" => EasingCurve.EaseOut,
        "EaseInOut" => EasingCurve.EaseInOut,
        "Overshoot" => EasingCurve.Overshoot,
        "Bounce" => EasingCurve.Bounce,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };
}
