using GlamDuel.Platform;

namespace GlamDuel.Game.Flow;

/// <summary>
/// The level-up pop-up "PopUps/PopUpLevelUp". While it is shown, scene changes wait for the player
/// to dismiss it; hiding the panel clears the flag.
/// </summary>
public sealed class PopUpLevelUp : Behaviour
{
    /// <summary>The pop-up is open; a change of scene waits for its exit button.</summary>
    public bool popUpLevelUpShown;

    protected override void OnDisable() => popUpLevelUpShown = false;
}
