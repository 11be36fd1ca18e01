using System.Numerics;
using GlamDuel.Game.State.Timers;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Home;

/// <summary>
/// The name holders' life: the banner sways gently ("NameIdle"), pops when its girl is picked
/// ("NameClicked") and the lock shakes when a locked girl is tapped ("NameLockedClicked"). The lock
/// itself bobs while it waits ("NameLockedIdle") and springs open at the end ("NameLockedUnlocking").
/// </summary>
public static class NameAnimations
{
    public const string IdleState = "NameIdle";
    public const float ClickedSeconds = 0.6f;
    public const float LockedClickedSeconds = 0.9f;
    public const float UnlockingSeconds = 0.8f;

    public const string BannerPath = "Banner";
    public const string LockShakePath = "LockHolder";
    public const string LockIconPath = "LockHolder/NameLocked/Lock";
    public const string TimerPillPath = "LockHolder/NameLocked/TimerPill";
    public const string LockPath = "Lock";
    public const string VeilPath = "Veil";
    public const string TimerPath = "TimerPill";

    static readonly Lazy<AnimatorDefinition> Holder = new(() => BuildHolder(withLock: false));
    static readonly Lazy<AnimatorDefinition> LockedHolder = new(() => BuildHolder(withLock: true));
    static readonly Lazy<AnimatorDefinition> Lock = new(BuildLock);
    static readonly Lazy<AnimatorDefinition> Hand = new(BuildHand);

    public const string HandTappingState = "HandTapping";

    /// <summary>For the hint's hand: it fades in, then taps again and again.</summary>
    public static AnimatorDefinition HandDefinition => Hand.Value;

    /// <summary>For a name holder: its banner.</summary>
    public static AnimatorDefinition HolderDefinition => Holder.Value;

    /// <summary>For the name holder of a locked variant: its banner and its lock.</summary>
    public static AnimatorDefinition LockedHolderDefinition => LockedHolder.Value;

    /// <summary>For the lock's button.</summary>
    public static AnimatorDefinition LockDefinition => Lock.Value;

    static Vector3 Scale(float s) => new(s, s, 1f);

    static AnimatorDefinition BuildHolder(bool withLock)
    {
        var idle = new AnimationClipBuilder(IdleState).Looping().Length(3f);
        idle.Rotation(BannerPath).Key(0f, -1.2f, EasingCurve.EaseInOut).Key(1.5f, 1.2f, EasingCurve.EaseInOut).Key(3f, -1.2f, EasingCurve.EaseInOut);
        idle.LocalScale(BannerPath).Key(0f, Scale(1f)).Key(0.75f, Scale(1.03f), EasingCurve.EaseInOut).Key(1.5f, Scale(1f), EasingCurve.EaseInOut)
            .Key(2.25f, Scale(1.03f), EasingCurve.EaseInOut).Key(3f, Scale(1f), EasingCurve.EaseInOut);

        var clicked = new AnimationClipBuilder(HomeScreen.NameClickedState);
        clicked.LocalScale(BannerPath).Key(0f, Scale(1f)).Key(0.18f, Scale(1.28f), EasingCurve.EaseOut).Key(ClickedSeconds, Scale(1.15f), EasingCurve.Overshoot);
        clicked.Rotation(BannerPath).Key(0f, 0f).Key(0.12f, -5f).Key(0.26f, 4f).Key(0.4f, -2f).Key(ClickedSeconds, 0f);

        // A free variant's holder shrugs its banner instead; only a locked variant's has a lock to shake.
        var lockedClicked = new AnimationClipBuilder(HomeScreen.NameLockedClickedState);
        lockedClicked.Rotation(BannerPath).Key(0f, 0f).Key(0.1f, -3f).Key(0.2f, 3f).Key(0.4f, 0f);
        if (withLock)
        {
            // The whole lock rattles sideways like a locked door, the padlock swings and swells, and the
            // time left pops up large, so a child sees both that she must wait and for how long.
            lockedClicked.AnchoredPosition(LockShakePath)
                .Key(0f, Vector2.Zero).Key(0.06f, new Vector2(-26f, 0f)).Key(0.14f, new Vector2(24f, 0f)).Key(0.22f, new Vector2(-20f, 0f))
                .Key(0.3f, new Vector2(16f, 0f)).Key(0.38f, new Vector2(-10f, 0f)).Key(0.46f, new Vector2(6f, 0f)).Key(0.54f, Vector2.Zero);
            lockedClicked.Rotation(LockIconPath).Key(0f, 0f).Key(0.08f, -20f).Key(0.18f, 18f).Key(0.28f, -14f).Key(0.38f, 10f).Key(0.48f, -5f).Key(0.56f, 0f);
            lockedClicked.LocalScale(LockIconPath).Key(0f, Scale(1f)).Key(0.12f, Scale(1.3f), EasingCurve.EaseOut).Key(0.56f, Scale(1f), EasingCurve.EaseInOut);
            lockedClicked.LocalScale(TimerPillPath).Key(0f, Scale(1f)).Key(0.16f, Scale(1.4f), EasingCurve.Overshoot).Key(0.62f, Scale(1.4f))
                .Key(LockedClickedSeconds, Scale(1f), EasingCurve.EaseInOut);
        }

        var definition = new AnimatorDefinitionBuilder(withLock ? "LockedNameHolder" : "NameHolder");
        var layer = definition.Layer("Base")
            .State(IdleState, idle.Build())
            .State(HomeScreen.NameClickedState, clicked.Build())
            .State(HomeScreen.NameLockedClickedState, lockedClicked.Build());
        layer.Transition(HomeScreen.NameLockedClickedState, IdleState).AtExitTime(1f).Blend(0.2f);
        return definition.Build();
    }

    static AnimatorDefinition BuildLock()
    {
        var waiting = new AnimationClipBuilder(ButtonUnlockTimer.LockedIdleState).Looping().Length(2f);
        waiting.AnchoredPosition(LockPath).Key(0f, LockRest, EasingCurve.EaseInOut).Key(1f, LockRest + new Vector2(0f, 12f), EasingCurve.EaseInOut).Key(2f, LockRest, EasingCurve.EaseInOut);

        var unlocking = new AnimationClipBuilder(ButtonUnlockTimer.UnlockingState);
        unlocking.LocalScale(LockPath).Key(0f, Scale(1f)).Key(0.3f, Scale(1.35f), EasingCurve.EaseOut).Key(UnlockingSeconds, Scale(0f), EasingCurve.EaseIn);
        unlocking.Rotation(LockPath).Key(0f, 0f).Key(UnlockingSeconds, 25f, EasingCurve.EaseIn);
        unlocking.Alpha(VeilPath).Key(0f, 1f).Key(UnlockingSeconds, 0f);
        unlocking.Alpha(TimerPath).Key(0f, 1f).Key(0.3f, 0f);
        unlocking.Event(UnlockingSeconds, nameof(NameLock.Unlocked));

        var definition = new AnimatorDefinitionBuilder("NameLock");
        definition.Layer("Base")
            .State(ButtonUnlockTimer.LockedIdleState, waiting.Build())
            .State(ButtonUnlockTimer.UnlockingState, unlocking.Build());
        return definition.Build();
    }

    static AnimatorDefinition BuildHand()
    {
        var appear = new AnimationClipBuilder("HandAppearing");
        appear.Alpha().Key(0f, 0f).Key(0.3f, 1f);
        appear.LocalScale().Key(0f, Scale(0.6f)).Key(0.3f, Scale(1f), EasingCurve.Overshoot);

        var tapping = new AnimationClipBuilder(HandTappingState).Looping().Length(1.2f);
        tapping.LocalScale().Key(0f, Scale(1f)).Key(0.35f, Scale(1f)).Key(0.5f, Scale(0.86f), EasingCurve.EaseIn).Key(0.7f, Scale(1f), EasingCurve.EaseOut).Key(1.2f, Scale(1f));
        tapping.Alpha().Key(0f, 1f);

        var definition = new AnimatorDefinitionBuilder("HintHand");
        var layer = definition.Layer("Base").State("HandAppearing", appear.Build()).State(HandTappingState, tapping.Build());
        layer.Transition("HandAppearing", HandTappingState).AtExitTime(1f);
        return definition.Build();
    }

    /// <summary>Where the padlock rests on the veil, from the lock button's centre.</summary>
    public static readonly Vector2 LockRest = new(0f, 90f);
}
