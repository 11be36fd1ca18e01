using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// Sits on the selection mark of an entry in a scrolling tool or colour list and hides the entry's
/// sparkle while the entry is scrolled outside the part of the list between the panel's up and down
/// arrows, so no sparkle floats over the panel's frame.
/// </summary>
public sealed class SelectedParticleHandler : Component
{
    /// <summary>The side panel holding the arrows is this many levels above the selection mark.</summary>
    const int PanelLevelsUp = 5;

    /// <summary>The sparkle: the mark's second child.</summary>
    public SceneObject? particleHolder;

    /// <summary>The panel's "UpperArrow": above its height the sparkle hides.</summary>
    public SceneObject? topLimit;

    /// <summary>The panel's "LowerArrow": below its height the sparkle hides.</summary>
    public SceneObject? botLimit;

    protected override void OnCreate()
    {
        particleHolder = Transform.ChildCount > 1 ? Object.Child(1) : null;
        var panel = Object;
        for (var i = 0; i < PanelLevelsUp && panel is not null; i++) panel = panel.Parent;
        topLimit = panel?.Find("UpperArrow");
        botLimit = panel?.Find("LowerArrow");
        if (particleHolder is null || topLimit is null || botLimit is null)
            DebugLog.Log($"SelectedParticleHandler on {Object.Path}: no sparkle or no panel arrows, the sparkle is left alone");
    }

    protected override void OnUpdate()
    {
        if (!particleHolder.IsAlive() || !topLimit.IsAlive() || !botLimit.IsAlive()) return;
        var y = particleHolder!.Transform.Position.Y;
        var top = topLimit!.Transform.Position.Y;
        var bottom = botLimit!.Transform.Position.Y;
        if (particleHolder.ActiveSelf)
        {
            if (y < bottom || y > top) particleHolder.SetActive(false);
        }
        else if (y > bottom && y < top)
        {
            particleHolder.SetActive(true);
        }
    }
}
