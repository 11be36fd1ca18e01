/*
 * Builds the animation definition that the curtain's controller plays, with one clip for each of
 * its three states. The tracks find their targets by path below the object that carries the
 * controller, so "CurtainLeft", "Sign/Text" and the rest must match the names given in
 * Curtain.Build. The closing and opening clips end in events that name methods of AnimEventsNew, a
 * component on that same object, and so hand control back to the scene flow.
 */
using System.Numerics;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Flow;

/// <summary>
/// The loading curtain: two halves drawn in from the sides until they meet ("LoadingGameplayArriving",
/// ending in the event that loads "Transition") and drawn back ("LoadingGameplayDeparting", ending in
/// the event that hides the curtain). At rest the curtain is closed.
/// </summary>
public static class CurtainAnimations
{
    public const string ClosedState = "Closed";
    public const float ArrivingSeconds = 0.7f;
    public const float DepartingSeconds = 0.9f;
    const float DepartingHold = 0.2f;

    /// <summary>
    /// Each half has its pivot on its outer edge (x 0 and 1 in Curtain), so narrowing it to this
    /// width draws the fabric to its side of the screen.
    /// </summary>
    static readonly Vector3 Gathered = new(0.001f, 1f, 1f);

    /// <summary>
    /// Built on the first read, then the same instance serves the curtain of each scene.
    /// </summary>
    static readonly Lazy<AnimatorDefinition> Shared = new(Build);

    public static AnimatorDefinition Definition => Shared.Value;

    static AnimatorDefinition Build()
    {
        var closed = new AnimationClipBuilder(ClosedState);
        closed.LocalScale("CurtainLeft").Key(0f, Vector3.One);
        closed.LocalScale("CurtainRight").Key(0f, Vector3.One);
        closed.Alpha("Sign").Key(0f, 1f);
        closed.Alpha("Sign/Text").Key(0f, 1f);
        closed.Alpha("Valance").Key(0f, 1f);

        var arriving = new AnimationClipBuilder(MenuManager.ArrivingState);
        // The halves meet at 0.56 s (0.7 * 0.8), while the sign stays hidden until 0.42 s and is
        // full only at 0.7 s.
        arriving.LocalScale("CurtainLeft").Key(0f, Gathered).Key(ArrivingSeconds * 0.8f, Vector3.One, EasingCurve.EaseInOut);
        arriving.LocalScale("CurtainRight").Key(0f, Gathered).Key(ArrivingSeconds * 0.8f, Vector3.One, EasingCurve.EaseInOut);
        arriving.Alpha("Sign").Key(0f, 0f).Key(ArrivingSeconds * 0.6f, 0f).Key(ArrivingSeconds, 1f);
        arriving.Alpha("Sign/Text").Key(0f, 0f).Key(ArrivingSeconds * 0.6f, 0f).Key(ArrivingSeconds, 1f);
        arriving.Alpha("Valance").Key(0f, 0f).Key(ArrivingSeconds * 0.3f, 1f);
        // Placed at the last key's time, so the scene changes only once fabric and sign cover the
        // screen.
        arriving.Event(ArrivingSeconds, nameof(AnimEventsNew.LoadScene));

        var departing = new AnimationClipBuilder(MenuManager.DepartingState);
        // The repeated key at 0.2 s keeps the curtain shut for that long; without it the halves
        // would start to part at once.
        departing.LocalScale("CurtainLeft").Key(0f, Vector3.One).Key(DepartingHold, Vector3.One).Key(DepartingSeconds, Gathered, EasingCurve.EaseInOut);
        departing.LocalScale("CurtainRight").Key(0f, Vector3.One).Key(DepartingHold, Vector3.One).Key(DepartingSeconds, Gathered, EasingCurve.EaseInOut);
        departing.Alpha("Sign").Key(0f, 1f).Key(DepartingHold + 0.1f, 0f);
        departing.Alpha("Sign/Text").Key(0f, 1f).Key(DepartingHold + 0.1f, 0f);
        departing.Alpha("Valance").Key(0f, 1f).Key(DepartingSeconds * 0.7f, 1f).Key(DepartingSeconds, 0f);
        departing.Event(DepartingSeconds, nameof(AnimEventsNew.LoadingTurnOffObject));

        var definition = new AnimatorDefinitionBuilder("LoadingCurtain");
        definition.Layer("Base")
            .State(ClosedState, closed.Build())
            .State(MenuManager.ArrivingState, arriving.Build())
            .State(MenuManager.DepartingState, departing.Build());
        return definition.Build();
    }
}
