/*
 * Ties each scene name to its build index and to the function that builds the scene. The order is
 * written down twice, as positions in the name array and as explicit numbers in the registration,
 * so a scene added or moved must change in both. The two girls' station scenes share four
 * builders, which receive the scene name to tell them apart.
 */
using GlamDuel.Game.Contest;
using GlamDuel.Game.Home;
using GlamDuel.Game.Stations.Accessories;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Game.Stations.Salon;
using GlamDuel.Game.Stations.Wardrobe;
using GlamDuel.Platform.Scenes;

namespace GlamDuel.Game.Flow;

/// <summary>Every scene of the game by name and build index; the app starts with build index 0, the splash.</summary>
public static class GameScenes
{
    /// <summary>The scene names in build-index order.</summary>
    public static readonly string[] Names =
    [
        SceneNames.Splash, SceneNames.HomeScreen, SceneNames.Transition,
        SceneNames.BeautySalon, SceneNames.HairAndMakeUp, SceneNames.DressUp, SceneNames.Accessories,
        SceneNames.BeautySalonPunk, SceneNames.HairAndMakeUpPunk, SceneNames.DressUpPunk, SceneNames.AccessoriesPunk,
        SceneNames.Battle,
    ];

    /// <summary>
    /// Hands over builders as delegates, not finished scenes; each index equals the name's position
    /// in Names, for example Battle is 11 in both.
    /// </summary>
    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneNames.Splash, 0, SplashSceneBuilder.Build);
        scenes.Register(SceneNames.HomeScreen, 1, HomeScreenBuilder.Build);
        scenes.Register(SceneNames.Transition, 2, TransitionSceneBuilder.Build);
        // Wrapped in a lambda because this builder takes the scene name, unlike those above.
        scenes.Register(SceneNames.BeautySalon, 3, () => BeautySalonScene.Build(SceneNames.BeautySalon));
        scenes.Register(SceneNames.HairAndMakeUp, 4, () => HairAndMakeUpScene.Build(SceneNames.HairAndMakeUp));
        scenes.Register(SceneNames.DressUp, 5, () => DressUpScene.Build(SceneNames.DressUp));
        scenes.Register(SceneNames.Accessories, 6, () => AccessoriesScene.Build(SceneNames.Accessories));
        // The punk stations repeat the order of indices 3 to 6, each four higher: DressUp is 5 and
        // DressUpPunk 9.
        scenes.Register(SceneNames.BeautySalonPunk, 7, () => BeautySalonScene.Build(SceneNames.BeautySalonPunk));
        scenes.Register(SceneNames.HairAndMakeUpPunk, 8, () => HairAndMakeUpScene.Build(SceneNames.HairAndMakeUpPunk));
        scenes.Register(SceneNames.DressUpPunk, 9, () => DressUpScene.Build(SceneNames.DressUpPunk));
        scenes.Register(SceneNames.AccessoriesPunk, 10, () => AccessoriesScene.Build(SceneNames.AccessoriesPunk));
        scenes.Register(SceneNames.Battle, 11, ContestScene.Build);
    }
}
