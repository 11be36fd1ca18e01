namespace GlamDuel.Game.Tests.Screens;

/// <summary>
/// The checks every screenful of the game passes, at every window shape. A problem names the moment,
/// the object's path and the measured figure.
/// <para>
/// How a scene comes under them: register it in the game's scene list (GameScenes) and it is toured
/// by <see cref="ScreenTour"/> at 1280 x 720, 2560 x 1080 and 1080 x 1920: as it opens, alone, at each
/// sub-scene when its manager steps through them (a <c>SubSceneStation</c>), with each pop-up panel
/// of its menu manager open. "Transition" shows the closed curtain. Run them alone with
/// <c>dotnet test --filter FullyQualifiedName~Screens</c>.
/// </para>
/// </summary>
static class ScreenChecks
{
    public static void Run(ScreenView view)
    {
        var texts = ShownTexts.Of(view);
        TextFitCheck.Run(view, texts);
        ContrastCheck.Run(view, texts);
        ArtCheck.Run(view);
        TargetCheck.Run(view);
        BannerCheck.Run(view, texts);
    }
}
