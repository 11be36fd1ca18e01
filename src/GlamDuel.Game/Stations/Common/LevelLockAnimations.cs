using System.Numerics;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// The level lock of an item slot answers a tap as the locked girl on home does: the padlock swings
/// and swells and the level it opens at pops up large ("LevelLockTapped"), then all rests again.
/// </summary>
public static class LevelLockAnimations
{
    public const string RestState = "LevelLockRest";
    public const string TappedState = "LevelLockTapped";
    public const float TappedSeconds = 0.8f;

    public const string PadlockPath = "LevelUnlock/Padlock";
    public const string BadgePath = "LevelUnlock/Badge";
    public const string NumberPath = "LevelUnlock/TextNumber";

    static readonly Lazy<AnimatorDefinition> Definition = new(Build);

    /// <summary>For the lock overlay of an item locked by level.</summary>
    public static AnimatorDefinition LockDefinition => Definition.Value;

    static Vector3 Scale(float s) => new(s, s, 1f);

    static AnimatorDefinition Build()
    {
        var rest = new AnimationClipBuilder(RestState).Looping().Length(1f);
        rest.LocalScale(PadlockPath).Key(0f, Scale(1f)).Key(1f, Scale(1f));

        var tapped = new AnimationClipBuilder(TappedState);
        tapped.Rotation(PadlockPath).Key(0f, 0f).Key(0.08f, -18f).Key(0.18f, 16f).Key(0.28f, -12f).Key(0.38f, 8f).Key(0.48f, -4f).Key(0.56f, 0f);
        tapped.LocalScale(PadlockPath).Key(0f, Scale(1f)).Key(0.12f, Scale(1.2f), EasingCurve.EaseOut).Key(0.56f, Scale(1f), EasingCurve.EaseInOut);
        foreach (var path in new[] { BadgePath, NumberPath })
            tapped.LocalScale(path).Key(0f, Scale(1f)).Key(0.16f, Scale(1.45f), EasingCurve.Overshoot).Key(0.55f, Scale(1.45f))
                .Key(TappedSeconds, Scale(1f), EasingCurve.EaseInOut);

        var definition = new AnimatorDefinitionBuilder("LevelLock");
        var layer = definition.Layer("Base")
            .State(RestState, rest.Build())
            .State(TappedState, tapped.Build());
        layer.Transition(TappedState, RestState).AtExitTime(1f).Blend(0.1f);
        return definition.Build();
    }
}
