/*
 * Forwards to the clock of whichever engine is current at the moment of the call. Times since
 * start are narrowed from double to float, so they get coarser as they grow.
 */
namespace GlamDuel.Platform;

/// <summary>The running engine's clock, for game code.</summary>
public static class Time
{
    public static float DeltaTime => Engine.Current.Clock.DeltaTime;
    public static float UnscaledDeltaTime => Engine.Current.Clock.UnscaledDeltaTime;
    public static float TimeSinceStart => (float)Engine.Current.Clock.Time;
    public static float RealTimeSinceStart => (float)Engine.Current.Clock.RealTime;
    public static int FrameCount => Engine.Current.Clock.FrameCount;

    public static float TimeScale
    {
        get => Engine.Current.Clock.TimeScale;
        set => Engine.Current.Clock.TimeScale = value;
    }
}
