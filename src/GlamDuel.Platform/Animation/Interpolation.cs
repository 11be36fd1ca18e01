namespace GlamDuel.Platform.Animation;

/// <summary>How a track arrives at a key from the key before it.</summary>
public enum Interpolation
{
    /// <summary>Holds the previous value and jumps at the key's time.</summary>
    Step,

    /// <summary>Moves at an even pace.</summary>
    Linear,

    /// <summary>Follows the key's easing curve (0 to 1 over the segment; it may overshoot).</summary>
    Eased,
}
