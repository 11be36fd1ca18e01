using GlamDuel.Game.Contest;
using GlamDuel.Game.Home;
using GlamDuel.Game.Stations.Accessories;
using GlamDuel.Game.Stations.Salon;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Scenes;

namespace GlamDuel.Game.Flow;

/// <summary>Every scene of the game by name and build index; the app starts with build index 0, the splash.</summary>
public static class GameScenes
{
    static readonly Color MakeUp = new(1f, 0.83f, 0.72f);
    static readonly Color Wardrobe = new(0.85f, 0.78f, 0.98f);

    /// <summary>The scene names in build-index order.</summary>
    public static readonly string[] Names =
    [
        SceneNames.Splash, SceneNames.HomeScreen, SceneNames.Transition,
        SceneNames.BeautySalon, SceneNames.HairAndMakeUp, SceneNames.DressUp, SceneNames.Accessories,
        SceneNames.BeautySalonPunk, SceneNames.HairAndMakeUpPunk, SceneNames.DressUpPunk, SceneNames.AccessoriesPunk,
        SceneNames.Battle,
    ];

    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneNames.Splash, 0, SplashSceneBuilder.Build);
        scenes.Register(SceneNames.HomeScreen, 1, HomeScreenBuilder.Build);
        scenes.Register(SceneNames.Transition, 2, TransitionSceneBuilder.Build);
        scenes.Register(SceneNames.BeautySalon, 3, () => BeautySalonScene.Build(SceneNames.BeautySalon));
        Station(scenes, SceneNames.HairAndMakeUp, 4, "Hair and Make-up", "backgrounds/makeup", MakeUp);
        Station(scenes, SceneNames.DressUp, 5, "Dress Up", "backgrounds/wardrobe", Wardrobe);
        scenes.Register(SceneNames.Accessories, 6, () => AccessoriesScene.Build(SceneNames.Accessories));
        scenes.Register(SceneNames.BeautySalonPunk, 7, () => BeautySalonScene.Build(SceneNames.BeautySalonPunk));
        Station(scenes, SceneNames.HairAndMakeUpPunk, 8, "Hair and Make-up", "backgrounds/makeup", MakeUp);
        Station(scenes, SceneNames.DressUpPunk, 9, "Dress Up", "backgrounds/wardrobe", Wardrobe);
        scenes.Register(SceneNames.AccessoriesPunk, 10, () => AccessoriesScene.Build(SceneNames.AccessoriesPunk));
        scenes.Register(SceneNames.Battle, 11, ContestScene.Build);
    }

    static void Station(SceneManager scenes, string name, int index, string title, string artId, Color backdrop, string button = "Next") =>
        scenes.Register(name, index, () => StandInScene.Build(name, title, artId, backdrop, button));
}
