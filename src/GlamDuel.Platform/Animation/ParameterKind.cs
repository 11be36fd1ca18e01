namespace GlamDuel.Platform.Animation;

public enum ParameterKind
{
    Bool,
    Int,
    Float,

    /// <summary>A bool that a transition using it resets when it fires.</summary>
    Trigger,
}
