/*
 * Resolves the definition's keys against the controller's object and, when a blend starts, copies
 * the live property values as the pose to blend from.
 */
namespace GlamDuel.Platform.Animation;

public sealed partial class AnimationController
{
    /// <summary>Resolves every animated property and event operation of the definition once.</summary>
    void EnsureBound()
    {
        if (bindings is not null || definition is null) return;
        var keys = definition.BindingKeys;
        var bound = new PropertyBinding[keys.Length];
        for (var i = 0; i < keys.Length; i++) bound[i] = PropertyBinding.Resolve(Object, keys[i], definition.Name);
        var events = definition.EventKeys;
        var found = new EventReceiver?[events.Length];
        for (var i = 0; i < events.Length; i++) found[i] = EventReceiver.Resolve(Object, events[i], definition.Name);
        // Both fields are set only once all keys are resolved, so an exception on the way leaves
        // bindings null and the next call starts over.
        bindings = bound;
        receivers = found;
    }

    void CapturePose(LayerPlayback playback)
    {
        // Bindings must exist here; EnterState checks that before it starts a blend.
        var all = bindings!;
        if (playback.BlendFrom is null || playback.BlendFrom.Length != all.Length) playback.BlendFrom = new System.Numerics.Vector4[all.Length];
        for (var i = 0; i < all.Length; i++)
            if (all[i].IsValid) playback.BlendFrom[i] = all[i].Read();
    }
}
