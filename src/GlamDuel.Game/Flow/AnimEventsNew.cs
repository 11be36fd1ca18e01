using GlamDuel.Game.Audio;
using GlamDuel.Platform;

namespace GlamDuel.Game.Flow;

/// <summary>The operations that the curtain's and the scenes' animations call at their events.</summary>
public sealed class AnimEventsNew : Behaviour
{
    /// <summary>End of the curtain's closing: the small "Transition" scene takes over.</summary>
    public void LoadScene() => Engine.Scenes.LoadScene(SceneNames.Transition);

    /// <summary>End of the curtain's opening: the curtain ("LoadingMenu", two levels up) goes away.</summary>
    public void LoadingTurnOffObject() => Object.Parent?.Parent?.SetActive(false);

    public void ShowLeaderBoard() { }

    public void PhoneRinging() => SoundManager.Instance?.Play_PhoneNotification();

    public void PhoneSms() => SoundManager.Instance?.Play_PhoneSMS();
}
