using GlamDuel.Game.State.Timers;
using GlamDuel.Platform;

namespace GlamDuel.Game.Home;

/// <summary>
/// The lock over a variant that must be waited for. It sits on the lock's button beside its
/// <see cref="ButtonUnlockTimer"/>: while the wait runs, a tap is a locked tap; once the wait is over
/// the lock goes away (at the end of its unlocking animation, or at once when the wait ended while
/// the player was away) and the variant is tapped like the others.
/// </summary>
public sealed class NameLock : Behaviour
{
    public HomeScreen? homeScreen;

    /// <summary>The variant behind the lock.</summary>
    public int variant;

    /// <summary>What hides when the lock opens: the lock's veil, icon and time.</summary>
    public SceneObject? lockHolder;

    ButtonUnlockTimer? timer;

    /// <summary>The wait is still running.</summary>
    public bool IsLocked => timer is { IsWaiting: true };

    protected override void OnCreate() => timer = GetComponent<ButtonUnlockTimer>();

    protected override void OnStart()
    {
        if (!IsLocked) Unlocked();
    }

    /// <summary>The lock's button was tapped.</summary>
    public void Clicked()
    {
        if (homeScreen is null) return;
        if (IsLocked) homeScreen.LockedCharacterSelected();
        else homeScreen.SelectCharacter(variant);
    }

    /// <summary>The lock has opened: called by the end of the unlocking animation.</summary>
    public void Unlocked() => lockHolder?.SetActive(false);
}
