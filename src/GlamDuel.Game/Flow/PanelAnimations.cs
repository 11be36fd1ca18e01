/*
 * Builds one animator definition on first use and hands that same object to each pop-up panel's
 * AnimationController. Its clips address "AnimationHolder" and "Dim" by name, so those must match
 * the children that PopUps.Panel creates. The Menu.IsOpenParameter bool then moves a panel between
 * the three states.
 */
using System.Numerics;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Flow;

/// <summary>
/// The pop-ups' bounce: "IsOpen" true bounces the panel's "AnimationHolder" in over a dimmed screen,
/// false bounces it out. Every panel shares one definition.
/// </summary>
public static class PanelAnimations
{
    public const string ClosedState = "Closed";
    public const string CloseState = "Close";
    public const float OpenSeconds = 0.4f;
    public const float CloseSeconds = 0.3f;

    /// <summary>
    /// Lazy runs Build once even if SceneWarmUp's background thread and a scene build ask together;
    /// the later caller waits for the result.
    /// </summary>
    static readonly Lazy<AnimatorDefinition> Shared = new(Build);

    public static AnimatorDefinition Definition => Shared.Value;

    static AnimatorDefinition Build()
    {
        var closed = new AnimationClipBuilder(ClosedState);
        closed.LocalScale("AnimationHolder").Key(0f, Vector3.Zero);
        closed.Alpha("Dim").Key(0f, 0f);

        var open = new AnimationClipBuilder(Rate.OpenState);
        open.LocalScale("AnimationHolder").Key(0f, new Vector3(0.2f, 0.2f, 1f)).Key(OpenSeconds, Vector3.One, EasingCurve.Overshoot);
        // The dimming ends at 0.4 × 0.6 = 0.24 s, before the card settles.
        open.Alpha("Dim").Key(0f, 0f).Key(OpenSeconds * 0.6f, UiColors.Dim.A);

        var close = new AnimationClipBuilder(CloseState);
        // Swells to 1.08 by 0.3 × 0.35 = 0.105 s, then shrinks to nothing at 0.3 s.
        close.LocalScale("AnimationHolder")
            .Key(0f, Vector3.One)
            .Key(CloseSeconds * 0.35f, new Vector3(1.08f, 1.08f, 1f), EasingCurve.EaseOut)
            .Key(CloseSeconds, Vector3.Zero, EasingCurve.EaseIn);
        close.Alpha("Dim").Key(0f, UiColors.Dim.A).Key(CloseSeconds, 0f);

        var definition = new AnimatorDefinitionBuilder("PopUpPanel").Bool(Menu.IsOpenParameter);
        var layer = definition.Layer("Base")
            .State(ClosedState, closed.Build())
            .State(Rate.OpenState, open.Build())
            .State(CloseState, close.Build());
        // Closed has no transition for false, so a panel not yet opened doesn't play the closing
        // bounce.
        layer.Transition(ClosedState, Rate.OpenState).WhenBool(Menu.IsOpenParameter, true);
        layer.Transition(CloseState, Rate.OpenState).WhenBool(Menu.IsOpenParameter, true);
        layer.Transition(Rate.OpenState, CloseState).WhenBool(Menu.IsOpenParameter, false);
        return definition.Build();
    }
}
