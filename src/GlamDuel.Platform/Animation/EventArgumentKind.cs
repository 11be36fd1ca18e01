namespace GlamDuel.Platform.Animation;

/// <summary>The one argument an animation event passes to its operation, if any.</summary>
public enum EventArgumentKind
{
    None,
    Int,
    Float,
    String,
}
