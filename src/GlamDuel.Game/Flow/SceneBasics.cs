using GlamDuel.Game.Audio;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Accessories;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Game.Stations.Salon;
using GlamDuel.Game.Stations.Wardrobe;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Flow;

/// <summary>What every scene has besides its canvas: the camera and the long-lived game state.</summary>
public static class SceneBasics
{
    public static Camera MainCamera(Color background)
    {
        var camera = new SceneObject("Main Camera");
        return camera.AddComponent(new Camera { Background = background });
    }

    /// <summary>
    /// The game state's, the sound manager's and the ads manager's holders. Only the first of each ever created stays (across
    /// every later load); a copy in a later scene removes itself or, for the ads, stays idle, so any scene can be the first one run.
    /// </summary>
    public static void KeptServices()
    {
        new SceneObject("GlobalVariables").AddComponent(new GlobalVariables());
        SoundManagerBuilder.Build(null, GameClips.Shared);
        AdsManagerBuilder.Build(DeploymentSettings.Current);
    }

    /// <summary>The marker that logs a punk station's own start event; other scenes have none.</summary>
    public static void AnalyticsMarker(string sceneName)
    {
        Component? marker = sceneName switch
        {
            SceneNames.BeautySalonPunk => new BeautySaloonPunkF(),
            SceneNames.HairAndMakeUpPunk => new HairPunkF(),
            SceneNames.DressUpPunk => new DressUpPunkF(),
            SceneNames.AccessoriesPunk => new AccessoriesPunkF(),
            _ => null,
        };
        if (marker is not null) new SceneObject("Analytics").AddComponent(marker);
    }

    /// <summary>A backdrop over the whole canvas: the scene's picture, or its colour until the picture exists.</summary>
    public static SceneObject Backdrop(SceneObject canvas, string artId, Color color)
    {
        var backdrop = UiParts.Stretched(canvas, "Background");
        UiParts.Picture(backdrop, artId, color);
        return backdrop;
    }
}
