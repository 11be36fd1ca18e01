using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Animation;

/// <summary>
/// One key of a track: the value at a time and how the track gets there from the previous key.
/// Values of every kind are kept as four floats (a float in x, a 2D position in x and y, a colour as r, g, b, a).
/// </summary>
public readonly record struct TrackKey(float Time, Vector4 Value, Interpolation Interpolation, EasingCurve? Ease);
