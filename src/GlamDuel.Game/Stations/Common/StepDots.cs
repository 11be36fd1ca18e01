using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>A row of dots under a stepping station's panels, one per step: the steps done and the current one are lit.</summary>
public sealed class StepDots : Component
{
    public SubSceneStation? station;
    public Color lit = new(0.93f, 0.38f, 0.62f);
    public Color unlit = new(1f, 1f, 1f, 0.75f);

    int shown = -1;

    protected override void OnUpdate()
    {
        if (station is null || station.currentNubOfScene == shown) return;
        shown = station.currentNubOfScene;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var image = Object.Child(i).GetComponent<Image>();
            if (image is not null) image.Color = i <= shown ? lit : unlit;
        }
    }
}
