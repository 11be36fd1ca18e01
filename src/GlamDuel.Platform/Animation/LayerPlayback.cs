using System.Numerics;

namespace GlamDuel.Platform.Animation;

/// <summary>Where one layer of one controller is: its state, the time played in it, and any blend in progress.</summary>
internal sealed class LayerPlayback
{
    public int State;

    /// <summary>Seconds played in the state, counting every loop.</summary>
    public double Time;

    /// <summary>The state was just entered: its first evaluation samples its start and fires the events right there.</summary>
    public bool Fresh;

    /// <summary>Bumped on every entry of a state, so that events queued for a state that was left are dropped.</summary>
    public int Generation;

    public float BlendDuration;
    public float BlendElapsed;

    /// <summary>The pose at the moment a blend began, one entry per binding.</summary>
    public Vector4[]? BlendFrom;

    public bool IsBlending => BlendDuration > 0f;
}
