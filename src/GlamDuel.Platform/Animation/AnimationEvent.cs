namespace GlamDuel.Platform.Animation;

/// <summary>
/// A call of a named operation, at a time of a clip, on the components of the animated object that
/// have it (an instance method returning nothing, with no parameter or the one matching the argument).
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string operation, EventArgumentKind argumentKind, int intArgument, float floatArgument, string? stringArgument)
    {
        Time = time;
        Operation = operation;
        ArgumentKind = argumentKind;
        IntArgument = intArgument;
        FloatArgument = floatArgument;
        StringArgument = stringArgument;
    }

    public float Time { get; }
    public string Operation { get; }
    public EventArgumentKind ArgumentKind { get; }
    public int IntArgument { get; }
    public float FloatArgument { get; }
    public string? StringArgument { get; }

    public override string ToString() => $"{Operation} at {Time}s";
}
