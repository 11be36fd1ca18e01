using GlamDuel.Game.Audio;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Physics;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// On a face target of the salon: while a sponge or the green cream touches it, the cream sound
/// plays; while a hand tool touches it, the shampoo sound plays. The tool is told by the name of
/// the copy riding first in the drag holder, which is the touching point of action's parent.
/// </summary>
public sealed class PlaySoundOnColliderEnter : Component
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var holder = other.Object.Parent;
        var tool = holder is { Transform.ChildCount: > 0 } ? holder.Child(0).Name : "";
        var key = holder?.Name ?? "";
        var sounds = SoundManager.Instance;
        if (tool.Contains("Sponge", StringComparison.Ordinal) || tool.Contains("Green", StringComparison.Ordinal))
        {
            sounds?.Play_ApplyCreme();
            GlobalVariables.AddXpToBuffer(key);
        }
        if (tool.Contains("Hand", StringComparison.Ordinal))
        {
            sounds?.Play_ApplyShampoo();
            GlobalVariables.AddXpToBuffer(key);
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var sounds = SoundManager.Instance;
        sounds?.Stop_ApplyCreme();
        sounds?.Stop_ApplyShampoo();
    }
}
