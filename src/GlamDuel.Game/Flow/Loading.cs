using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Scenes;

namespace GlamDuel.Game.Flow;

/// <summary>
/// The "Transition" scene's loader: a second behind the closed curtain, then the scene that was asked for.
/// That scene is built in the background as the second begins and switched in when it is over, so the frame
/// that switches it in does not also build it; nothing of it is created, run or drawn before then.
/// </summary>
public sealed class Loading : Behaviour
{
    SceneLoadOperation? ahead;

    protected override void OnStart()
    {
        ahead = BuildAhead(MenuManager.nameOfSceneToLoad);
        Invoke(Load, 1f);
    }

    public void Load()
    {
        var name = MenuManager.nameOfSceneToLoad ?? "";
        if (ahead is { IsDone: false } built && built.SceneName == name)
        {
            built.AllowSceneActivation = true;
            return;
        }
        try
        {
            Engine.Scenes.LoadScene(name);
        }
        catch (SceneNotFoundException e)
        {
            // Never leave a child behind a closed curtain: an unknown scene goes home instead.
            DebugLog.Log("Can't load scene: " + e.Message);
            Engine.Scenes.LoadScene(SceneNames.HomeScreen);
        }
    }

    /// <summary>Starts building the scene to come while the curtain is closed; none for a name that is no scene (the load then says so).</summary>
    SceneLoadOperation? BuildAhead(string? name)
    {
        if (string.IsNullOrEmpty(name) || !Engine.Scenes.IsRegistered(name)) return null;
        var op = Engine.Scenes.LoadSceneAsync(name);
        op.AllowSceneActivation = false;
        return op;
    }
}
