using GlamDuel.Game.State;
using GlamDuel.Platform;

namespace GlamDuel.Game.Flow;

/// <summary>
/// The splash: counts the app start, and three seconds later loads the home screen in the background,
/// or, when a makeover saved last time goes on, the scene it was going to. While the art is still
/// being prepared that scene waits for it, so it never opens with missing pictures. A program started
/// in another scene (for checking one station) shows the splash only until the art is ready, then
/// opens that scene instead.
/// </summary>
public sealed class SplashScene : Behaviour
{
    public const string AppStartedNumberKey = "appStartedNumber";
    const float SplashSeconds = 3f;

    /// <summary>The scene the splash opens: the home screen, unless the program was asked to start in another.</summary>
    public static string FirstScene { get; set; } = SceneNames.HomeScreen;

    int appStartedNumber;
    string sceneToLoad = "";

    /// <summary>The app starts counted since the rate prompt was last shown, this start included.</summary>
    public int AppStartedNumber => appStartedNumber;

    protected override void OnStart()
    {
        sceneToLoad = FirstScene == SceneNames.HomeScreen ? GlobalVariables.ResumeScene ?? FirstScene : FirstScene;
        var store = Engine.Settings;
        appStartedNumber = store.HasKey(AppStartedNumberKey) ? store.GetInt(AppStartedNumberKey) + 1 : 1;
        store.SetInt(AppStartedNumberKey, appStartedNumber);
        StartSequence(LoadAfterSplash());
    }

    IEnumerator<Wait> LoadAfterSplash()
    {
        if (FirstScene == SceneNames.HomeScreen) yield return Wait.Seconds(SplashSeconds);
        if (!ArtLoading.IsComplete) yield return Wait.Until(static () => ArtLoading.IsComplete);
        Engine.Scenes.LoadSceneAsync(sceneToLoad);
    }

    internal static void ResetClassState() => FirstScene = SceneNames.HomeScreen;
}
