using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Scenes;

namespace GlamDuel.Game.Flow;

/// <summary>The "Transition" scene's loader: a second behind the closed curtain, then the scene that was asked for.</summary>
public sealed class Loading : Behaviour
{
    protected override void OnStart() => Invoke(Load, 1f);

    public void Load()
    {
        try
        {
            Engine.Scenes.LoadScene(MenuManager.nameOfSceneToLoad ?? "");
        }
        catch (SceneNotFoundException e)
        {
            // Never leave a child behind a closed curtain: an unknown scene goes home instead.
            DebugLog.Log("Can't load scene: " + e.Message);
            Engine.Scenes.LoadScene(SceneNames.HomeScreen);
        }
    }
}
