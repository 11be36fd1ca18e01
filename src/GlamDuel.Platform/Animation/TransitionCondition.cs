namespace GlamDuel.Platform.Animation;

/// <summary>One test of a parameter (by its index in the definition) that a transition needs.</summary>
public readonly record struct TransitionCondition(int Parameter, ConditionTest Test, double Threshold)
{
    internal bool Holds(double value) => Test switch
    {
        ConditionTest.IsTrue => value != 0.0,
        ConditionTest.IsFalse => value == 0.0,
        ConditionTest.Equal => value == Threshold,
        ConditionTest.NotEqual => value != Threshold,
        ConditionTest.Greater => value > Threshold,
        _ => value < Threshold,
    };
}
