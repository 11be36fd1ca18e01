namespace GlamDuel.Platform.Animation;

/// <summary>How a transition condition compares its parameter with its threshold.</summary>
public enum ConditionTest
{
    /// <summary>A bool that is true, or a trigger that is set.</summary>
    IsTrue,
    IsFalse,
    Equal,
    NotEqual,
    Greater,
    Less,
}
