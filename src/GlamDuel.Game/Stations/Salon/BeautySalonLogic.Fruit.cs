/*
 * Puts a chosen picture over both eyes and takes it off again. SetFruitOnEyes finds the sprite by
 * the selected entry's place in its list, shows it and hooks the removal to both step-change
 * events. RemoveFruitFromEyes hides the renderers and unhooks itself, so one step change ends the
 * cycle.
 */
using GlamDuel.Platform;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Salon;

public sealed partial class BeautySalonLogic
{
    /// <summary>A fruit entry's apply button: its slices lie on both eyes until tapped off or the step changes.</summary>
    public void SetFruitOnEyes()
    {
        var entry = UiEvents.Selected?.Parent;
        if (entry is null) return;
        var index = entry.Transform.SiblingIndex;
        // Unhooking first keeps one removal handler per event when a second fruit is chosen while
        // the first still lies there.
        UnsubscribeFruitRemoval();
        var fruit = index < fruitsForEyes.Count ? fruitsForEyes[index] : null;
        foreach (var eye in Eyes)
        {
            var sprite = eye.GetComponent<SpriteRenderer>();
            if (sprite is not null)
            {
                sprite.Sprite = fruit;
                sprite.Enabled = true;
            }
            if (eye.Transform.ChildCount > 0) eye.Child(0).SetActive(false);
        }
        if (bsm is null) return;
        removeFruitOnNext ??= RemoveFruitFromEyes;
        removeFruitOnPrevious ??= RemoveFruitFromEyes;
        bsm.OnNextScene += removeFruitOnNext;
        bsm.OnPreviousScene += removeFruitOnPrevious;
    }

    /// <summary>Takes the fruit off the eyes with a little puff; harmless when none lies there.</summary>
    public void RemoveFruitFromEyes()
    {
        // Read before the loop, which turns off the left renderer that FruitIsOnEyes checks; read
        // inside it, the right eye would get no puff.
        var on = FruitIsOnEyes;
        foreach (var eye in Eyes)
        {
            if (eye.Transform.ChildCount > 0)
            {
                var puff = eye.Child(0);
                puff.SetActive(true);
                if (on) puff.GetComponent<ParticleEffect>()?.Play(withChildren: true);
            }
            var sprite = eye.GetComponent<SpriteRenderer>();
            if (sprite is not null) sprite.Enabled = false;
        }
        UnsubscribeFruitRemoval();
    }

    /// <summary>Slices are drawn over the eyes.</summary>
    public bool FruitIsOnEyes => fruitLeftEye.GetComponent<SpriteRenderer>() is { Enabled: true };

    SceneObject[] Eyes => eyes ??= [fruitLeftEye, fruitRightEye];

    void UnsubscribeFruitRemoval()
    {
        // The delegates stay null until fruit is first applied, so an earlier call has nothing to
        // unhook.
        if (bsm is null || removeFruitOnNext is null || removeFruitOnPrevious is null) return;
        bsm.OnNextScene -= removeFruitOnNext;
        bsm.OnPreviousScene -= removeFruitOnPrevious;
    }
}
