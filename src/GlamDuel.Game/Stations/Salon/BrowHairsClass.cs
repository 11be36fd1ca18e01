using GlamDuel.Game.Audio;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Physics;

namespace GlamDuel.Game.Stations.Salon;

/// <summary>On a stray brow hair: the tweezers pluck it with a twinkle; any other tool leaves it.</summary>
public sealed class BrowHairsClass : Component
{
    public const string TweezersToolName = "Tweezers";
    public const string ExperienceKey = "Tweezers";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var copy = ToolCopy.Of(other);
        if (!ToolCopy.Is(copy, TweezersToolName)) return;
        if (copy!.Transform.ChildCount > 0) copy.Child(0).GetComponent<ParticleEffect>()?.Emit(1);
        Object.SetActive(false);
        SoundManager.Instance?.Play_EyebowsPop();
        GlobalVariables.AddXpToBuffer(ExperienceKey);
        GlobalVariables.numberOfItemsUsed++;
    }
}
