using System.Numerics;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// The moves of the stepping stations' panels. Sub-scene panels lie over the whole canvas and turn
/// like the pages of a carousel: the next one slides in from the right while the current one leaves to
/// the left, and going back reverses both. The side menu slides in from the left edge and out again;
/// the end of its arrival calls "ReturnCanPlayAnimationToTrue" on its object, so its gate opens.
/// </summary>
public static class SubSceneAnimations
{
    public const string IdleState = "Idle";

    /// <summary>The operation that the end of the side menu's arrival calls.</summary>
    public const string GateEvent = "ReturnCanPlayAnimationToTrue";

    /// <summary>How far a panel off screen lies from its place, in canvas units: beyond the edge of even a very wide window.</summary>
    public const float OffScreen = 2600f;

    /// <summary>How far left of its place the side menu waits.</summary>
    public const float SideMenuOut = 560f;

    public const float PanelSeconds = 0.45f;
    public const float SideMenuSeconds = 0.4f;

    static readonly Lazy<AnimatorDefinition> Panels = new(BuildPanels);
    static readonly Lazy<AnimatorDefinition> SideMenu = new(BuildSideMenu);

    /// <summary>Shared by every sub-scene panel; a panel waiting for its turn is built <see cref="OffScreen"/> to the right.</summary>
    public static AnimatorDefinition PanelDefinition => Panels.Value;

    /// <summary>The side menu's two states; the menu is built <see cref="SideMenuOut"/> to the left.</summary>
    public static AnimatorDefinition SideMenuDefinition => SideMenu.Value;

    static AnimatorDefinition BuildPanels()
    {
        var definition = new AnimatorDefinitionBuilder("SubScenePanel");
        definition.Layer("Base")
            .State(IdleState)
            .State(SubSceneStates.Arrival, Slide(SubSceneStates.Arrival, OffScreen, 0f, EasingCurve.EaseOut))
            .State(SubSceneStates.Depart, Slide(SubSceneStates.Depart, 0f, -OffScreen, EasingCurve.EaseIn))
            .State(SubSceneStates.ArrivalReverse, Slide(SubSceneStates.ArrivalReverse, 0f, OffScreen, EasingCurve.EaseIn))
            .State(SubSceneStates.DepartReverse, Slide(SubSceneStates.DepartReverse, -OffScreen, 0f, EasingCurve.EaseOut));
        return definition.Build();
    }

    static AnimationClip Slide(string name, float fromX, float toX, EasingCurve ease)
    {
        var clip = new AnimationClipBuilder(name);
        clip.AnchoredPosition().Key(0f, new Vector2(fromX, 0f)).Key(PanelSeconds, new Vector2(toX, 0f), ease);
        return clip.Build();
    }

    static AnimatorDefinition BuildSideMenu()
    {
        var arriving = new AnimationClipBuilder(SubSceneStates.SideMenuArriving);
        arriving.AnchoredPosition()
            .Key(0f, new Vector2(-SideMenuOut, 0f))
            .Key(SideMenuSeconds, Vector2.Zero, EasingCurve.Overshoot);
        arriving.Event(SideMenuSeconds, GateEvent);

        var departing = new AnimationClipBuilder(SubSceneStates.SideMenuDeparting);
        departing.AnchoredPosition()
            .Key(0f, Vector2.Zero)
            .Key(SideMenuSeconds * 0.75f, new Vector2(-SideMenuOut, 0f), EasingCurve.EaseIn);

        var definition = new AnimatorDefinitionBuilder("SideMenu");
        definition.Layer("Base")
            .State(IdleState)
            .State(SubSceneStates.SideMenuArriving, arriving.Build())
            .State(SubSceneStates.SideMenuDeparting, departing.Build());
        return definition.Build();
    }
}
