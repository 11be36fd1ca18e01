using GlamDuel.Platform;
using GlamDuel.Platform.Effects;

namespace GlamDuel.Game.Stations.Salon;

/// <summary>On a burst of sparkles over the face: every step the player finishes (a move to the next one) twinkles.</summary>
public sealed class FinishedStepSparkle : Component
{
    BeautySalonManager? manager;

    protected override void OnStart()
    {
        manager = SceneObject.Find(BeautySalonManager.ObjectName, includeHidden: true)?.GetComponent<BeautySalonManager>();
        if (manager is not null) manager.OnNextScene += Sparkle;
    }

    protected override void OnDestroy()
    {
        if (manager is not null) manager.OnNextScene -= Sparkle;
    }

    void Sparkle() => GetComponent<ParticleEffect>()?.Play(withChildren: true);
}
