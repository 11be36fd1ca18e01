using GlamDuel.Game.Flow.StationBar;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Scenes;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

public static partial class StandInScene
{
    /// <summary>
    /// A stand-in station has a single step: as on a station's first step the previous arrow is
    /// hidden, and as on its last step the next arrow goes on to the next scene.
    /// </summary>
    static partial void PlaceButtonBar(SceneObject canvas)
    {
        var bar = ButtonBar.Build(canvas);
        // The badge rides in the bar beside the fold button, as in every station.
        LevelBar.Build(bar, LevelBar.BesideFoldButton);
        bar.Find("ButtonArrowLeft")!.SetActive(false);
        var next = bar.Find("ButtonArrowRight")!;
        var step = FindStandIn(canvas.Scene);
        if (step is null)
        {
            next.SetActive(false);
            return;
        }
        var button = next.GetComponent<Button>()!;
        button.AddSceneListener(canvas.GetComponent<MenuManager>()!.ButtonClickSound2);
        button.AddSceneListener(step.GoOn);
    }

    static StandInStation? FindStandIn(Scene? scene)
    {
        if (scene is null) return null;
        foreach (var root in scene.RootObjects)
            if (root.GetComponent<StandInStation>() is { } step) return step;
        return null;
    }
}
