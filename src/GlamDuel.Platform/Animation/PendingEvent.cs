namespace GlamDuel.Platform.Animation;

/// <summary>An event reached this frame on a layer, fired after the pose is written.</summary>
internal readonly record struct PendingEvent(int Layer, AnimationEvent Event, int Receiver);
