using GlamDuel.Game.Home;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Game.Stations.Salon;
using GlamDuel.Game.Stations.Wardrobe;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Scenes;

namespace GlamDuel.Game.Flow;

/// <summary>Every scene of the game by name and build index; the app starts with build index 0, the splash.</summary>
public static class GameScenes
{
    static readonly Color Jewellery = new(0.98f, 0.9f, 0.7f);
    static readonly Color Stage = new(0.42f, 0.28f, 0.62f);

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
        scenes.Register(SceneNames.HairAndMakeUp, 4, () => HairAndMakeUpScene.Build(SceneNames.HairAndMakeUp));
        scenes.Register(SceneNames.DressUp, 5, () => DressUpScene.Build(SceneNames.DressUp));
        Station(scenes, SceneNames.Accessories, 6, "Accessories", "backgrounds/accessories", Jewellery, "Done!");
        scenes.Register(SceneNames.BeautySalonPunk, 7, () => BeautySalonScene.Build(SceneNames.BeautySalonPunk));
        scenes.Register(SceneNames.HairAndMakeUpPunk, 8, () => HairAndMakeUpScene.Build(SceneNames.HairAndMakeUpPunk));
        scenes.Register(SceneNames.DressUpPunk, 9, () => DressUpScene.Build(SceneNames.DressUpPunk));
        Station(scenes, SceneNames.AccessoriesPunk, 10, "Accessories", "backgrounds/accessories", Jewellery, "Done!");
        scenes.Register(SceneNames.Battle, 11, () => StandInScene.Build(SceneNames.Battle, "Fashion Battle", "backgrounds/contest", Stage, "New game"));
    }

    static void Station(SceneManager scenes, string name, int index, string title, string artId, Color backdrop, string button = "Next") =>
        scenes.Register(name, index, () => StandInScene.Build(name, title, artId, backdrop, button));
}
