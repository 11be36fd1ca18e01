using GlamDuel.Platform;

namespace GlamDuel.Game.Home;

/// <summary>
/// A pointing hand that shows a player who has not picked yet where to tap; it goes away with the pick.
/// </summary>
public sealed class PickHint : Behaviour
{
    public HomeScreen? homeScreen;

    /// <summary>The hand, hidden until the wait is over; its animation plays while it is shown.</summary>
    public SceneObject? hand;

    public float delaySeconds = 4f;

    float waited;

    protected override void OnUpdate()
    {
        if (hand is null || homeScreen is null) return;
        if (homeScreen.CharacterSelected)
        {
            if (hand.ActiveSelf) hand.SetActive(false);
            return;
        }
        waited += Time.DeltaTime;
        if (waited >= delaySeconds && !hand.ActiveSelf) hand.SetActive(true);
    }
}
