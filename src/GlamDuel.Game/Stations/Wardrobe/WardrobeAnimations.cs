using System.Numerics;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Stations.Wardrobe;

/// <summary>
/// The wardrobe's moves: panels sliding in from the right and back out, the category column popping
/// in, the zoom and effects buttons bouncing (their icon changes mid-bounce), the backdrop's flash,
/// and the tutorial hand tapping the dresses' button and then a dress.
/// </summary>
public static class WardrobeAnimations
{
    public const string IdleState = "Idle";

    /// <summary>How far right of its place a panel waits, in canvas units: past the right edge from its place in any layout, the one in the middle below her in an upright window too.</summary>
    public const float PanelOut = 1200f;

    public const float ArriveSeconds = 0.45f;
    public const float DepartSeconds = 0.5f;
    public const float BounceSeconds = 0.36f;

    /// <summary>When in its bounce a button's icon changes: when it is squashed smallest.</summary>
    public const float IconChangeSeconds = 0.12f;

    static readonly Lazy<AnimatorDefinition> PanelDefinition = new(BuildPanel);
    static readonly Lazy<AnimatorDefinition> ColumnDefinition = new(BuildColumn);
    static readonly Lazy<AnimatorDefinition> ZoomDefinition = new(() => Bouncing("ZoomButton", DressUpManager.ZoomClickedState, nameof(AnimEventsDressUp.ChangeZoomIcon)));
    static readonly Lazy<AnimatorDefinition> ParticlesDefinition = new(() => Bouncing("ParticlesButton", DressUpManager.ParticlesClickedState, nameof(AnimEventsDressUp.ChangeParticleIcon)));
    static readonly Lazy<AnimatorDefinition> BackdropDefinition = new(BuildBackdrop);

    public static AnimatorDefinition Panel => PanelDefinition.Value;
    public static AnimatorDefinition Column => ColumnDefinition.Value;
    public static AnimatorDefinition ZoomButton => ZoomDefinition.Value;
    public static AnimatorDefinition ParticlesButton => ParticlesDefinition.Value;
    public static AnimatorDefinition Backdrop => BackdropDefinition.Value;

    static AnimatorDefinition BuildPanel()
    {
        var arriving = new AnimationClipBuilder(DressUpManager.ArrivingState);
        arriving.AnchoredPosition().Key(0f, new Vector2(PanelOut, 0f)).Key(ArriveSeconds, Vector2.Zero, EasingCurve.Overshoot);
        var departing = new AnimationClipBuilder(DressUpManager.DepartingState);
        departing.AnchoredPosition().Key(0f, Vector2.Zero).Key(DepartSeconds, new Vector2(PanelOut, 0f), EasingCurve.EaseIn);
        var definition = new AnimatorDefinitionBuilder("CategoryPanel");
        definition.Layer("Base").State(IdleState).State(DressUpManager.ArrivingState, arriving.Build()).State(DressUpManager.DepartingState, departing.Build());
        return definition.Build();
    }

    static AnimatorDefinition BuildColumn()
    {
        var arriving = new AnimationClipBuilder(DressUpManager.CategoriesArrivingState);
        // The buttons pop in; the column itself keeps the size a tall window gives it.
        arriving.LocalScale("CategoriesIconsHolder").Key(0f, new Vector3(0.6f, 0.6f, 1f)).Key(0.4f, Vector3.One, EasingCurve.Overshoot);
        var definition = new AnimatorDefinitionBuilder("CategoriesColumn");
        definition.Layer("Base").State(IdleState).State(DressUpManager.CategoriesArrivingState, arriving.Build());
        return definition.Build();
    }

    /// <summary>A squash and a spring back, with the icon's event at the squash.</summary>
    static AnimatorDefinition Bouncing(string name, string state, string iconEvent)
    {
        var clip = new AnimationClipBuilder(state);
        clip.LocalScale()
            .Key(0f, Vector3.One)
            .Key(IconChangeSeconds, new Vector3(0.8f, 0.8f, 1f), EasingCurve.EaseOut)
            .Key(BounceSeconds, Vector3.One, EasingCurve.Overshoot);
        clip.Event(IconChangeSeconds, iconEvent);
        var definition = new AnimatorDefinitionBuilder(name);
        definition.Layer("Base").State(IdleState).State(state, clip.Build());
        return definition.Build();
    }

    /// <summary>A soft white flash over the boutique that fades away.</summary>
    static AnimatorDefinition BuildBackdrop()
    {
        var fade = new AnimationClipBuilder(DressUpManager.BackgroundFadeOutState);
        fade.Alpha("Flash").Key(0f, 0.6f).Key(0.6f, 0f, EasingCurve.EaseOut);
        var definition = new AnimatorDefinitionBuilder("WardrobeBackdrop");
        definition.Layer("Base").State(IdleState).State(DressUpManager.BackgroundFadeOutState, fade.Build());
        return definition.Build();
    }
}
