using GlamDuel.Game.Flow;
using GlamDuel.Game.State;

namespace GlamDuel.Game;

/// <summary>The one place that returns all of the game's class-wide state to a fresh start.</summary>
public static class ClassState
{
    public static void ResetAll()
    {
        GlobalVariables.ResetClassState();
        SelectObject.ResetClassState();
    }
}
