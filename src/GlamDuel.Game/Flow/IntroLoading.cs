using GlamDuel.Platform;

namespace GlamDuel.Game.Flow;

/// <summary>The intro scene's hand-over to the splash, called by an event of the intro.</summary>
public sealed class IntroLoading : Behaviour
{
    public void LoadSpashScreen() => Engine.Scenes.LoadScene(SceneNames.Splash);
}
